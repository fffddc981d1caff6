namespace Tumblekeep.Engine.Scenes;

/// <summary>One run of the game. A host feeds it time and pointer input, and takes pictures and sounds from it.</summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic] private static World? current;

    private readonly WorldOptions options;
    private readonly Dictionary<Type, object> locals = [];
    private bool hasQuit;

    /// <summary>Loads the content and becomes this thread's current world.</summary>
    /// <exception cref="ContentException">The content has faults.</exception>
    public World(WorldOptions options)
    {
        this.options = options;
        current = this;
        RulesRandom = new RandomStream(options.Seed, stream: 1);
        CosmeticRandom = new RandomStream(options.Seed, stream: 2);
        Scenes = new SceneLoader(this);
        Stage = new Stage(this);
        Input = new PointerInput(Stage);
        Audio = new AudioEngine(this);
        // The assets are this world's while they load, so that a rule of one can look at the others.
        AssetLoader.Load(options.Content, Assets);
    }

    public static World Current => current ?? throw new InvalidOperationException("No world runs on this thread.");

    public GameContent Content => options.Content;
    public string DataFolder => options.DataFolder;
    public bool IsDevelopment => options.IsDevelopment;
    public TimeProvider Calendar => options.Calendar;
    public ILogSink Log => options.Log;

    public Clock Clock { get; } = new();
    public RandomStream RulesRandom { get; }
    public RandomStream CosmeticRandom { get; }
    public AssetLibrary Assets { get; } = new();
    public SceneLoader Scenes { get; }
    public Stage Stage { get; }
    public PointerInput Input { get; }
    public AudioEngine Audio { get; }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>What the process should exit with when the window closes.</summary>
    public int ExitCode { get; private set; }

    /// <summary>The current world's one instance of <typeparamref name="T"/>: the home of state that would otherwise be static.</summary>
    public static T Local<T>() where T : class, new()
    {
        var locals = Current.locals;
        if (!locals.TryGetValue(typeof(T), out var local))
            locals[typeof(T)] = local = new T();
        return (T)local;
    }

    public string? Setting(string name) => options.Settings(name) is { Length: > 0 } value ? value : null;

    /// <summary>Marks the run as failed, and says why. The window stays open, so that the player can be told too.</summary>
    public void Fail(string reason)
    {
        ExitCode = 1;
        Log.Write(LogLevel.Error, reason);
        options.OnFailure?.Invoke(reason);
    }

    public void SetPaused(bool paused)
    {
        current = this;
        Input.Cancel();
        foreach (var component in FindAll<Component>())
            component.NotifyPause(paused);
    }

    /// <summary>Quits: tells every component, destroys every node and disposes of the locals that need it.</summary>
    public void Dispose()
    {
        if (hasQuit) return;
        hasQuit = true;
        current = this;
        // A scene hears of the quit before the managers that outlive scenes, so that its own quit step can still reach them.
        foreach (var component in RootList.Where(static root => root.IsAlive()).OrderBy(static root => root.SurvivesScenes)
                     .SelectMany(static root => root.GetAllInChildren<Component>(includeInactive: true)).ToArray())
            component.NotifyQuit();
        DestroyRoots(_ => true);
        foreach (var local in locals.Values.OfType<IDisposable>().ToArray())
            local.Dispose();
    }
}
