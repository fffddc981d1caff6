namespace Tumblekeep.Bench;

/// <summary>Shows a scripted game in the window, timing each whole frame and measuring what it paints.</summary>
internal sealed class Showing : IDisposable
{
    private readonly Host host;

    public Showing(GameWindow window, Play game)
    {
        host = new Host(window, game.World);
        var picture = new DrawList();
        Action frame = () =>
        {
            game.World.Step(game.FrameTime, picture);
            host.Present(picture);
        };
        game.RunFrame = () =>
        {
            Frames.Time(frame);
            Fill.Add(Coverage.Of(picture));
        };
    }

    public Timings Frames { get; } = [];

    /// <summary>Each frame's painted area, in screens.</summary>
    public List<double> Fill { get; } = [];

    public void Dispose() => host.Dispose();
}
