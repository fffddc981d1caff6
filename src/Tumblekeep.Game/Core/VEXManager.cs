namespace Tumblekeep.Game.Core;

/// <summary>The application root: owns the long-lived managers and brings them up in order.</summary>
public sealed class VEXManager : PersistentSingleton<VEXManager>
{
    public const string INIT_SCENE = "InitScene";
    public const string MENU_SCENE = "MenuScene";
    public const string GAME_SCENE = "GameScene";
    public const string VIDEO_1_LOCATION = "Video/Intro1.mp4";
    public const string VIDEO_2_LOCATION = "Video/Intro2.mp4";

    public LoadManager loadManager = null!;
    public SettingsManager settingsManager = null!;
    public SavedDataManager savedDataManager = null!;
    public EconomyManager economyManager = null!;
    public GearManager gearManager = null!;
    public UserLevelManager userLevelManager = null!;
    public EnergyRecoveryManager energyRecoveryManager = null!;
    public SummonManager summonManager = null!;
    public DebugSetting debugSetting = null!;
    public FtueManager ftueManager = null!;
    public SoundManager soundManager = null!;
    public AnalyticManager analyticManager = null!;
    public MissionManager missionManager = null!;

    private bool isInitializating;
    private bool musicInitializated;

    /// <summary>Raised once, when start-up has finished.</summary>
    public event Action? OnVEXManagerReady;

    public static bool isReady => World.Local<Flags>().IsReady;

    /// <summary>The master gate of the named traces; see <see cref="Debug.Traces"/>.</summary>
    public static bool enableDebug
    {
        get => World.Local<Flags>().EnableDebug;
        set => World.Local<Flags>().EnableDebug = value;
    }

    /// <summary>The folder of the saved game and the owned heroes, ending in a slash.</summary>
    public static string JSON_PERSISTENT_FULL_PATH => World.Current.DataFolder + "/Json/";

    /// <summary>
    /// Calls back now if start-up is over. If not, begins it and calls back at its end, unless the listener is gone by then.
    /// </summary>
    public static void WhenReady(Component listener, Action callback)
    {
        if (isReady)
        {
            callback();
            return;
        }

        Instance.Init();
        Instance.OnVEXManagerReady += () =>
        {
            if (listener.IsAlive()) callback();
        };
    }

    /// <summary>Begins start-up, unless it has begun already.</summary>
    public void Init()
    {
        if (isInitializating || isReady) return;
        isInitializating = true;
        musicInitializated = false;
        CheckDebug();
        StartRoutine(InitAsyncVEXManager());
    }

    public void Play(string name) => World.Current.Audio.Post(name, Node);

    protected override void OnQuit()
    {
        savedDataManager.RetryFailedSave();
        base.OnQuit();
    }

    private static void CheckDebug() => Debug.enableDebug = enableDebug = false;

    private IEnumerator InitAsyncVEXManager()
    {
        yield return settingsManager.Init();
        World.Current.TargetFrameRate = settingsManager.Get.framesPerSecond;

        if (!savedDataManager.Init()) yield break;
        economyManager.Init();
        gearManager.Init();
        userLevelManager.Init();
        energyRecoveryManager.Init();
        summonManager.Init();
        missionManager.Init();
        ftueManager.Init();
        analyticManager.Init(null, []);
        soundManager.Init(_ => musicInitializated = true);

        while (!musicInitializated) yield return null;
        yield return null;

        World.Local<Flags>().IsReady = true;
        if (savedDataManager.IsFirstRun) savedDataManager.Save();
        OnVEXManagerReady?.Invoke();
    }

    private sealed class Flags
    {
        public bool IsReady;
        public bool EnableDebug;
    }
}
