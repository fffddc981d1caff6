namespace Tumblekeep.Testing;

/// <summary>Something went wrong in the game under test.</summary>
public sealed class GameFailure(string message) : Exception(message);

/// <summary>
/// An empty world with the real content, on a data folder of its own. An exception or error that the game logs
/// fails the test at the end of that frame, unless the test takes it with <see cref="TakeErrors"/>.
/// </summary>
public class TestWorld : IDisposable, ILogSink
{
    private readonly List<string> failures = [];
    private readonly WorldOptions options;
    private int runs;

    public TestWorld(ulong seed = 1, GameContent? content = null, bool isDevelopment = false)
    {
        Seed = seed;
        try
        {
            options = new WorldOptions(content ?? Repository.Content, DataFolder, this)
            {
                Seed = seed,
                IsDevelopment = isDevelopment,
                Calendar = Calendar,
                Settings = Settings.GetValueOrDefault,
            };
            World = new World(options);
        }
        catch (Exception exception)
        {
            // No one disposes of what a constructor never gave back.
            Directory.Delete(DataFolder, recursive: true);
            if (exception is ContentException faults) throw Repository.Faulted(faults);
            throw;
        }
    }

    public World World { get; private set; }
    public ulong Seed { get; }
    public string DataFolder { get; } = Directory.CreateTempSubdirectory("tumblekeep-").FullName;
    public TestCalendar Calendar { get; } = new();

    /// <summary>Stands in for the environment.</summary>
    public Dictionary<string, string> Settings { get; } = [];

    public List<(LogLevel Level, string Message)> Log { get; } = [];
    public float FrameTime { get; set; } = 1 / 60f;

    /// <summary>Lets logged errors, but never exceptions, wait for <see cref="TakeErrors"/> instead of failing the frame.</summary>
    public bool ExpectsErrors { get; set; }

    /// <summary>When set, every frame is drawn into it.</summary>
    public DrawList? Picture { get; set; }

    /// <summary>When set, it runs each frame in place of a plain step of the world; the benchmark times frames this way.</summary>
    public Action? RunFrame { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Calendar.Now += TimeSpan.FromSeconds(FrameTime);
            if (RunFrame != null) RunFrame();
            else World.Step(FrameTime, Picture);
            if (failures.Count > 0 && (!ExpectsErrors || failures.Exists(line => line.StartsWith("[Exception]"))))
                throw Failure(string.Join('\n', TakeErrors()));
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Steps until the condition holds, and fails, saying what was awaited, if game time runs out first.</summary>
    public void StepUntil(
        Func<bool> condition, float seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var left = seconds; !condition(); left -= FrameTime)
        {
            if (left <= 0) throw Stuck($"Gave up after {seconds} s waiting for {what}.");
            Step();
        }
    }

    /// <summary>The errors and exceptions logged since the last call, which then no longer fail the test.</summary>
    public List<string> TakeErrors()
    {
        List<string> taken = [.. failures];
        failures.Clear();
        return taken;
    }

    /// <summary>Quits, and makes a new empty world on the same data folder and calendar.</summary>
    public void Reopen(Action? whileClosed = null)
    {
        World.Dispose();
        whileClosed?.Invoke();
        World = new World(options with { Seed = Seed + ((ulong)++runs << 32) });
    }

    public GameFailure Failure(string message) => new($"Seed {Seed}, frame {World.Clock.Frame}: {message}");

    /// <summary>A failure that goes on to say what the game is doing.</summary>
    public GameFailure Stuck(string message) => Failure($"{message}\n{Describe()}");

    public void Dispose()
    {
        try
        {
            World.Dispose();
        }
        finally
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        GC.SuppressFinalize(this);

        // Throwing while another exception unwinds would hide it.
        if (failures.Count > 0 && System.Runtime.InteropServices.Marshal.GetExceptionPointers() == 0)
            throw Failure(string.Join('\n', TakeErrors()));
    }

    void ILogSink.Write(LogLevel level, string message)
    {
        Log.Add((level, message));
        if (level >= LogLevel.Error) failures.Add($"[{level}] {message}");
    }

    /// <summary>What the game is doing, for the message of a wait that ran out.</summary>
    protected virtual string Describe() => string.Join('\n', World.FindAll<Animator>()
        .Where(animator => animator.StateName is not ("" or "Play"))
        .Select(animator => $"  {animator.Node.Path}: {animator.StateName} "
            + string.Join(' ', animator.PendingTriggers.Select(trigger => $"[{trigger}]"))));
}
