namespace Tumblekeep.Game.Tests;

public class DrawListTests
{
    [Fact]
    public void Through_the_boss_fight_the_dice_drawn_from_what_they_kept_are_drawn_as_afresh()
    {
        using var game = Play.InFight(() =>
        {
            var level = Skirmish.Level(Skirmish.FullParty, 10);
            level.encounter = Assets.All<Setting>().Single().campaingMaps[^1].mapNodes.OfType<BossLevelNode>().Last().level.encounter;
            level.encounter[^1].background = level.encounter[0].background;
            level.encounter = level.encounter[^1..];
            return level;
        });
        var (kept, afresh, scratch) = (new DrawList(), new DrawList(), new DrawList());
        var (frame, compared) = (0, 0);
        game.RunFrame = () =>
        {
            // As in the game, each frame is drawn from what the dice kept of the frame before.
            game.World.Step(game.FrameTime, kept);
            frame++;

            // A change of outline is one of the things that a solid must notice; changing it back draws the frame anew.
            var solids = game.World.FindAll<MeshRenderer>().Where(solid => solid.IsRunning).ToArray();
            foreach (var solid in solids)
                solid.OutlineWidth += 1;
            game.World.Stage.Draw(scratch);
            foreach (var solid in solids)
                solid.OutlineWidth -= 1;
            game.World.Stage.Draw(afresh);

            Assert.Equal(afresh.Batches.ToArray(), kept.Batches.ToArray());
            Assert.True(afresh.Vertices.SequenceEqual(kept.Vertices), $"Frame {frame}: the dice differ from the ones drawn afresh.");
            compared++;
        };
        game.FightUntil(() => game.Showing is WindowId.WinPopup or WindowId.LosePopup);

        Assert.True(compared > 500, $"Only {compared} frames were compared.");
    }
}
