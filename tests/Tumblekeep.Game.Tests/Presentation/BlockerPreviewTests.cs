using Tumblekeep.Game.Tests.Combat;
using static Tumblekeep.Game.Tests.Combat.Make;

namespace Tumblekeep.Game.Tests;

public sealed class BlockerPreviewTests
{
    [Fact]
    public void Kept_blows_that_the_obstacle_under_the_Keeper_will_take_turn_it_red_and_leave_its_count_to_its_hits()
    {
        using var fight = Fight.Start(() => Level(Dice("Attack Attack Attack"), Wave(Dummy(), Dummy()).With(Obstacle(0, 2))));
        var view = World.Current.Find<SpriteRegularBlockerRenderer>()!;
        var hits = view.textmesh!;
        Assert.Empty(view.Node.GetAllInChildren<LineRenderer>(includeInactive: true));

        fight.Toggle(0);
        Assert.Equal(("2", Color.Red), (hits.Value, view.spriteRenderer.Color));
        fight.Toggle(1, 2);
        // Aiming elsewhere withdraws and remakes every preview.
        fight.Player.SetTarget(fight.Enemies[1]);
        fight.Game.Step();
        Assert.Equal(("2", Color.Red), (hits.Value, view.spriteRenderer.Color));
        // A released blow's preview paints it white, but one kept blow still comes here.
        fight.Toggle(2, 1);
        Assert.Equal(("2", Color.Red), (hits.Value, view.spriteRenderer.Color));
        fight.Toggle(0);
        Assert.Equal(("2", Color.White), (hits.Value, view.spriteRenderer.Color));

        // Two of the three blows break it, and the third reaches the enemy: 10, and half again for three of a kind.
        fight.Round();
        Assert.False(view.IsAlive());
        Assert.Equal([1000, 985], fight.EnemyLife);
    }

    [Fact]
    public void A_step_onto_an_obstacle_turns_it_red_for_the_kept_blows_and_a_landed_blow_counts_it_down()
    {
        using var fight = Fight.Start(() => Level([Die("Attack"), Die("Move", worth: 1)], Wave(Dummy()).With(Obstacle(1, 2))));
        var view = World.Current.Find<SpriteRegularBlockerRenderer>()!;
        var hits = view.textmesh!;

        fight.Toggle(0);
        Assert.Equal(("2", Color.White), (hits.Value, view.spriteRenderer.Color));
        fight.Toggle(1);
        Assert.Equal(("2", Color.Red), (hits.Value, view.spriteRenderer.Color));
        fight.Toggle(1);
        Assert.Equal(("2", Color.White), (hits.Value, view.spriteRenderer.Color));

        fight.Toggle(1);
        fight.Round();
        Assert.Equal("1", hits.Value);
    }
}
