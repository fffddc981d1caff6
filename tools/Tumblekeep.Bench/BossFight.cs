namespace Tumblekeep.Bench;

/// <summary>The campaign's last wave, fought by five heroes: once in the window, and the same frames again without drawing.</summary>
internal sealed record BossFight(Timings Frames, Timings Updates, double IdleBytesPerFrame, double Fill)
{
    private const int IdleFrames = 300;
    private const int HeroLevel = 10;

    public static BossFight Measure(GameWindow window)
    {
        Timings frames, updates = [];
        double idleBytes, fill;
        using (var game = Begin())
        using (var showing = new Showing(window, game))
        {
            game.UntilDeciding().Idle(2);
            showing.Frames.EnsureCapacity(100_000);
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(IdleFrames);
            idleBytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)IdleFrames;

            showing.Frames.Clear();
            showing.Fill.Clear();
            Fight(game);
            frames = showing.Frames;
            fill = showing.Fill.Average();
        }

        using (var game = Begin())
        {
            game.UntilDeciding().Idle(2).Step(IdleFrames);
            game.RunFrame = () => updates.Time(() => game.World.Step(game.FrameTime));
            Fight(game);
        }
        return new BossFight(frames, updates, idleBytes, fill);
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
