using Tumblekeep.Game.Tests.Combat;
using static Tumblekeep.Game.Tests.Combat.Make;

namespace Tumblekeep.Game.Tests;

public sealed class BlockerPreviewTests
{
    [Fact]
    public void Kept_blows_that_the_Keepers_obstacle_will_take_are_aimed_at_it_and_count_it_down()
    {
        using var fight = Fight.Start(() => Level(Dice("Attack Attack Attack"), Wave(Dummy(), Dummy()).With(Obstacle(0, 2))));
        var view = World.Current.Find<SpriteRegularBlockerRenderer>()!;
        var (aim, hits) = (view.aimLine!, view.textmesh!);
        Assert.False(aim.Node.IsActiveInWorld);

        fight.Toggle(0);
        Assert.True(aim.Node.IsActiveInWorld);
        var (from, to) = (aim.Points[0], aim.Points[^1]);
        Assert.Equal(fight.Enemies[0].iVisualCreature.centerTransform.Position, from);
        Assert.InRange(Vector3.Distance(to, hits.Node.Position), 1, 60);
        Assert.Equal(Vector3.Distance(from, hits.Node.Position), Vector3.Distance(from, to) + Vector3.Distance(to, hits.Node.Position), 1);
        Assert.Equal(("1", Color.Red), (hits.Value, view.spriteRenderer.Color));

        fight.Toggle(1, 2);
        Assert.Equal("0", hits.Value);
        // Aiming elsewhere withdraws and remakes every preview, and the count stays.
        fight.Player.SetTarget(fight.Enemies[1]);
        fight.Game.Step();
        Assert.Equal(("0", fight.Enemies[1].iVisualCreature.centerTransform.Position), (hits.Value, aim.Points[0]));
        fight.Toggle(2, 1);
        Assert.Equal(("1", Color.Red), (hits.Value, view.spriteRenderer.Color));
        fight.Toggle(0);
        Assert.Equal(("2", Color.White, false), (hits.Value, view.spriteRenderer.Color, aim.Node.IsActiveInWorld));

        // Two of the three blows break it, and the third reaches the enemy: 10, and half again for three of a kind.
        fight.Round();
        Assert.False(view.IsAlive());
        Assert.Equal([1000, 985], fight.EnemyLife);
    }
}
