namespace Tumblekeep.Bench;

/// <summary>The home screen at rest, as a player with some progress sees it between fights.</summary>
internal sealed record HomeScreen(Timings Frames, double Fill)
{
    private const int FramesAtRest = 300;

    public static HomeScreen Measure(GameWindow window)
    {
        using var game = Play.From(Saves.Wealthy);
        using var showing = new Showing(window, game);
        game.Idle(1);
        showing.Clear();
        game.Step(FramesAtRest);
        return new HomeScreen(showing.Frames, showing.Fill.Average());
    }
}
