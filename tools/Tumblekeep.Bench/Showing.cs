namespace Tumblekeep.Bench;

/// <summary>Shows a scripted game in the window, timing each whole frame and measuring what it paints.</summary>
internal sealed class Showing : IDisposable
{
    private readonly Host host;

    public Showing(GameWindow window, Play game)
    {
        host = new Host(window, game.World);
        var picture = new DrawList();
        game.RunFrame = () =>
        {
            var start = Stopwatch.GetTimestamp();
            game.World.Step(game.FrameTime, picture);
            var stepped = Stopwatch.GetTimestamp();
            host.Present(picture);
            Frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            Steps.Add(Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds);
            Submits.Add(Stopwatch.GetElapsedTime(stepped).TotalMilliseconds);
            Fill.Add(Coverage.Of(picture));
            Counts.Add(host.LastFrame);
        };
    }

    public Timings Frames { get; } = [];

    /// <summary>Each frame's update and the building of its draw list.</summary>
    public Timings Steps { get; } = [];

    /// <summary>Each frame's drawing, from the list to the screen.</summary>
    public Timings Submits { get; } = [];

    public List<DrawCounts> Counts { get; } = [];

    /// <summary>Each frame's painted area, in screens.</summary>
    public List<double> Fill { get; } = [];

    /// <summary>Makes room for the frames to come, so that measuring them allocates nothing.</summary>
    public void EnsureCapacity(int frames)
    {
        Frames.EnsureCapacity(frames);
        Steps.EnsureCapacity(frames);
        Submits.EnsureCapacity(frames);
        Fill.EnsureCapacity(frames);
        Counts.EnsureCapacity(frames);
    }

    /// <summary>Forgets the frames measured so far.</summary>
    public void Clear()
    {
        Frames.Clear();
        Steps.Clear();
        Submits.Clear();
        Fill.Clear();
        Counts.Clear();
    }

    public void Dispose() => host.Dispose();
}
