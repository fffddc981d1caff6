/*
 * Starts the menu scene and decides which scenery is visible. OnCreate waits for VEXManager, then
 * Initialize subscribes to window events, starts tutorials, missions and music, and launches the
 * routine that opens the windows. From then on the window events hide the sceneries behind the
 * hero list and bring the village back after it. OnDestroy removes the same two subscriptions.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>The root of the menu scene: brings the menus up and switches between the sceneries behind them.</summary>
public sealed class HomeMain : Singleton<HomeMain>
{
    public const int HOME_SCENARIO = 0;
    public const int SUMMON_SCENARIO = 1;

    public AbstractAudioClip? mainMenuMusic;
    public MissionType missionTypeToStartListening = null!;
    public List<Node> scenearios = [];
    public CameraController summonCameraController = null!;
    public CameraTarget summonCameraTarget = null!;
    public SummonController summonController = null!;
    public Template?[] tutorials = [];

    public enum SummoningType { Not_defined, Clan, Special }

    public SummoningType DiceBeingSummoningType { get; private set; }

    private static WindowManager Windows => WindowManager.Instance;

    /// <summary>Opens a window, unless another is still on its way in or out.</summary>
    public void OpenMenu(WindowId id, AbstractAudioClip? elementAudio)
    {
        // The sound plays before the navigation is attempted, so it is heard even when the window
        // doesn't open.
        elementAudio?.Play(Node);
        Windows.NavigateTo(id, null, NavigationActionPriority.ExecuteIfReady);
    }

    public void ActivateScenario(int index)
    {
        // At most one scenery stays active. An index that matches no position, such as -1, turns
        // all of them off.
        foreach (var (position, scenario) in scenearios.Index()) scenario.Active = position == index;
    }

    public void DeactivateAllScenario() => ActivateScenario(-1);

    public void StartSummoning(SummoningType type)
    {
        // Stored before the animation starts, so that code running during it can already read the
        // type.
        DiceBeingSummoningType = type;
        summonController.StartSummonAnimation(type);
    }

    protected override void OnCreate()
    {
        VEXManager.WhenReady(this, Initialize);

        // The scene was started directly.
        if (!Windows.Initialized) Windows.Init(WindowId.Home);
    }

    protected override void OnDestroy()
    {
        // The window manager may be gone already when the scene is torn down, so it is touched
        // only while valid. Removing a handler that was never added does nothing, which covers a
        // scene destroyed before Initialize ran.
        if (WindowManager.IsInstanceValid)
        {
            Windows.OnWindowShown -= OnWindowShown;
            Windows.OnWindowHidden -= OnWindowHidden;
        }
        base.OnDestroy();
    }

    private static IEnumerator OpenWindows()
    {
        // Waits one frame before opening anything.
        yield return null;
        var board = BlackBoard.Instance;
        if (!Windows.IsOpen(WindowId.Home)) Windows.NavigateTo(WindowId.Home);
        VEXManager.Instance.loadManager.MenuReady();
        board.cameFromGame = false;
        // Home is opened first, so a different requested window comes after it. If Home itself was
        // requested, there is nothing more to open.
        if (board.menuWindowId != WindowId.Home) Windows.NavigateTo(board.menuWindowId);
    }

    private void Initialize()
    {
        Windows.OnWindowShown += OnWindowShown;
        Windows.OnWindowHidden += OnWindowHidden;
        AbstractTutorial.StartPending(tutorials);
        VEXManager.Instance.missionManager.StartMonitoringMissions(missionTypeToStartListening);
        mainMenuMusic?.Play(Node);
        StartRoutine(OpenWindows());
    }

    private void OnWindowShown(Window window)
    {
        if (window.WindowId == WindowId.HeroList) DeactivateAllScenario();
    }

    private void OnWindowHidden(Window window)
    {
        // The village returns only if Home is now the current window; when the hero list gave way
        // to another screen, the sceneries are left as they are.
        if (window.WindowId == WindowId.HeroList && Windows.CurrentWindow.WindowId == WindowId.Home) ActivateScenario(HOME_SCENARIO);
    }
}
