namespace Tumblekeep.Game.Ui;

/// <summary>The title screen. Once the game has started up it goes on to the menus, or to a new player's first level.</summary>
public sealed class SplashWindowLogic : WindowLogic
{
    public float splashShowTime = 1;
    public AbstractAudioClip? splashAudioClip;
    public string ftueStep = "001_splash";

    private bool canLaunchNextScene;

    protected override void WindowPreShow(Window window, bool forward) => VEXManager.WhenReady(this, Launch);

    protected override void WindowShown(Window window) => StartRoutine(LaunchNextScene());

    private void Launch()
    {
        AnalyticManager.Event<FtueInteractionEvent>().SendEvent(ftueStep);
        splashAudioClip?.Play(Node);
        canLaunchNextScene = true;
    }

    private IEnumerator LaunchNextScene()
    {
        yield return Wait.Seconds(splashShowTime);
        while (!canLaunchNextScene) yield return null;

        BlackBoard.Instance.menuWindowId = WindowId.Home;
        if (!Splash.CanLoadCampaing)
        {
            BlackBoard.Instance.level = Splash.FtueLevel;
            Savegame.Current.progression.EnterOnMapAt(0);
            SavedDataManager.SaveNow();
        }

        var payload = Splash.CanLoadCampaing ? LoadManager.MenuPayload() : LoadManager.GamePayload();
        payload.parameters.Add(Splash.CanLoadCampaing);
        WindowManager.Instance.NavigateTo(WindowId.LoadingPopup, payload);
    }
}

/// <summary>What the title screen needs to know of the first-time map.</summary>
public static class Splash
{
    public static bool CanLoadCampaing => Savegame.Current.progression.IsMapCompleteAt(0);

    public static AbstractLevel FtueLevel => Setting.Current.campaingMaps[0].mapNodes[0].level;
}
