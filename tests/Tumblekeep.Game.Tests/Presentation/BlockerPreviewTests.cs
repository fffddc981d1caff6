using Tumblekeep.Game.Tests.Combat;
using static Tumblekeep.Game.Tests.Combat.Make;

namespace Tumblekeep.Game.Tests;

public sealed class BlockerPreviewTests
{
    [Fact]
    public void Kept_blows_that_the_obstacle_under_the_Keeper_will_take_count_it_down_and_turn_it_red()
    {
        using var fight = Fight.Start(() => Level(Dice("Attack Attack Attack"), Wave(Dummy(), Dummy()).With(Obstacle(0, 2))));
        var view = World.Current.Find<SpriteRegularBlockerRenderer>()!;
        var hits = view.textmesh!;

        fight.Toggle(0);
        Assert.Equal(("1", Color.Red), (hits.Value, view.spriteRenderer.Color));
        // It stands at his feet, where a line from him to it would be a smear across his figure.
        Assert.False(view.aimLine!.Node.IsActiveInWorld);

        fight.Toggle(1, 2);
        Assert.Equal("0", hits.Value);
        // Aiming elsewhere withdraws and remakes every preview, and the count stays.
        fight.Player.SetTarget(fight.Enemies[1]);
        fight.Game.Step();
        Assert.Equal("0", hits.Value);
        fight.Toggle(2, 1);
        Assert.Equal(("1", Color.Red), (hits.Value, view.spriteRenderer.Color));
        fight.Toggle(0);
        Assert.Equal(("2", Color.White), (hits.Value, view.spriteRenderer.Color));

        // Two of the three blows break it, and the third reaches the enemy: 10, and half again for three of a kind.
        fight.Round();
        Assert.False(view.IsAlive());
        Assert.Equal([1000, 985], fight.EnemyLife);
    }

    [Fact]
    public void A_step_onto_an_obstacle_aims_the_Keepers_kept_blows_from_him_to_it()
    {
        using var fight = Fight.Start(() => Level([Die("Attack"), Die("Move", worth: 1)], Wave(Dummy()).With(Obstacle(1, 2))));
        var view = World.Current.Find<SpriteRegularBlockerRenderer>()!;
        var (aim, hits) = (view.aimLine!, view.textmesh!);

        fight.Toggle(0);
        Assert.Equal(("2", false), (hits.Value, aim.Node.IsActiveInWorld));

        fight.Toggle(1);
        Assert.Equal(("1", Color.Red, true), (hits.Value, view.spriteRenderer.Color, aim.Node.IsActiveInWorld));
        var (from, to) = (aim.Points[0], aim.Points[^1]);
        Assert.Equal(fight.Player.iVisualCreature.centerTransform.Position, from);
        // It stops at the rim of the count, on the way to it.
        Assert.InRange(Vector3.Distance(to, hits.Node.Position), 1, 60);
        Assert.Equal(Vector3.Distance(from, hits.Node.Position), Vector3.Distance(from, to) + Vector3.Distance(to, hits.Node.Position), 1);

        fight.Toggle(1);
        Assert.Equal(("2", Color.White, false), (hits.Value, view.spriteRenderer.Color, aim.Node.IsActiveInWorld));
    }
}
