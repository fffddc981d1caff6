namespace Tumblekeep.Bench;

/// <summary>The campaign's last wave, fought by five heroes: once in the window, and the same frames again without drawing.</summary>
/// <param name="Steps">Each shown frame's update and building of its draw list.</param>
/// <param name="Submits">Each shown frame's drawing of its list.</param>
/// <param name="Updates">Each frame's update alone, from the run without drawing.</param>
internal sealed record BossFight(
    Timings Frames, Timings Steps, Timings Submits, Timings Updates, double IdleBytesPerFrame, double Fill, List<DrawCounts> Counts)
{
    private const int IdleFrames = 300;
    private const int HeroLevel = 10;

    public static BossFight Measure(GameWindow window)
    {
        Timings frames, steps, submits, updates = [];
        List<DrawCounts> counts;
        double idleBytes, fill;
        using (var game = Begin())
        using (var showing = new Showing(window, game))
        {
            game.UntilDeciding().Idle(2);
            showing.EnsureCapacity(100_000);
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(IdleFrames);
            idleBytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)IdleFrames;

            showing.Clear();
            Fight(game);
            (frames, steps, submits, counts) = (showing.Frames, showing.Steps, showing.Submits, showing.Counts);
            fill = showing.Fill.Average();
        }

        using (var game = Begin())
        {
            game.UntilDeciding().Idle(2).Step(IdleFrames);
            game.RunFrame = () => updates.Time(() => game.World.Step(game.FrameTime));
            Fight(game);
        }
        return new BossFight(frames, steps, submits, updates, idleBytes, fill, counts);
    }

    public static Play Begin() => Play.InFight(() =>
    {
        var level = Skirmish.Level(Skirmish.FullParty, HeroLevel);
        level.encounter = Assets.All<Setting>().Single().campaingMaps[^1].mapNodes.OfType<BossLevelNode>().Last().level.encounter;
        level.encounter[^1].background = level.encounter[0].background;
        level.encounter = level.encounter[^1..];
        return level;
    });

    private static void Fight(Play game) => game.FightUntil(() => game.Showing is WindowId.WinPopup or WindowId.LosePopup);
}
