/*
 * Covers the ring of stones the player stands on: the signed distance between two stones, walking
 * by tap or by die, pick-ups, blockers and the mesh drawn under the ring. The distance and mesh
 * tests build their own layout, while the others play on a five-stone board and read position,
 * life and energy afterwards.
 */
using static Tumblekeep.Game.Tests.Combat.Make;

namespace Tumblekeep.Game.Tests.Combat;

public class BoardTests
{
    /// <summary>
    /// The expected values fit a limit of half the ring rounded to the even number: 2 for three
    /// stones, 2 for five, 4 for seven. A longer forward walk turns into a negative, backward one,
    /// so 0 to 3 on five stones is -2.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 1, 2 })]
    [InlineData(0, new[] { 0, 1, 2, -2, -1 })]
    [InlineData(4, new[] { 1, 2, -2, -1, 0 })]
    [InlineData(0, new[] { 0, 1, 2, 3, 4, -2, -1 })]
    public void A_paid_walk_goes_round_the_end_only_beyond_half_the_ring(int from, int[] steps)
    {
        // The array is left full of nulls, so StepsBetween can rely on nothing but its length.
        var ring = new LayoutPositions { layoutCombatPositions = new LayoutCombatPosition[steps.Length] };

        Assert.Equal(steps, steps.Select((_, to) => ring.StepsBetween(from, to)));
    }

    [Fact]
    public void A_tap_pays_for_the_walk_and_collects_what_lies_at_its_end_once()
    {
        using var fight = Fight.Start(() => Level(Dice("Blank"), Wave(Enemy(Die("Move"))).With(
            new() { index = 4, boardItem = Pickup(RestoreBoardItem.TypeOfAttribute.ENR, 20) },
            new() { index = 3, boardItem = Pickup(RestoreBoardItem.TypeOfAttribute.HP, 30) })));
        fight.Round().Player.combatStats.ReduceCurrentHP(40);
        // Two energy per step, counted the shorter way round from stone 0.
        Assert.Equal([0, 2, 4, 4, 2], fight.Stones.Select(stone => stone.costToReach));

        fight.Game.Tap(fight.Stones[3].Node).Tap(fight.Stones[1].Node);
        // The second tap is ignored during the walk. Life rises from 60 to 90 and energy falls
        // from 50 to 46: the energy item on stone 4 is passed over, not collected.
        Assert.Equal((fight.Stones[3], 90, 46), (fight.UntilChoice().Player.LayoutCombatPosition, fight.Life, fight.Energy));

        // Leaves 4 energy, enough for two single steps; the third tap cannot be paid for, and
        // returning to stone 3 heals nothing more.
        fight.Player.combatStats.ReduceCurrentENR(42);
        foreach (var stone in new[] { 2, 3, 2 })
        {
            fight.Game.Tap(fight.Stones[stone].Node);
            fight.UntilChoice();
        }
        Assert.Equal((fight.Stones[3], 90, 0), (fight.Player.LayoutCombatPosition, fight.Life, fight.Energy));
    }

    /// <summary>
    /// The Move face is worth 1, so the sums are 2.5, 3.5, 0.4 and -2. Halves round to the even
    /// number and a negative sum stays put.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 4)]
    [InlineData(-0.6f, 0)]
    [InlineData(-3, 0)]
    public void A_move_face_walks_its_rounded_value_and_never_backward(float bonus, int reached)
    {
        var stride = new ResultPassiveSkill { skillOperator = new SumOperator(), value = bonus }.On(PassiveSkillTrigger.PositionVariation);
        using var fight = Fight.Start(() => Level([Die("Move", passive: stride)], Wave(Dummy())));

        Assert.Same(fight.Stones[reached], fight.Round().Player.LayoutCombatPosition);
    }

    [Fact]
    public void Barriers_and_obstacles_each_take_whole_attacks_until_they_break()
    {
        using var fight = Fight.Start(() =>
            Level(Dice("Attack Attack"), Wave(Enemy(Dice("Attack Attack Attack"))).With(Barrier(0, 2), Obstacle(0, 1))));
        var broken = 0;
        fight.Stones[0].defenseBlocker!.onBlockerDestroyed += () => broken++;

        fight.Round();

        // The barrier stops two of the enemy's three attacks, the obstacle one of the player's
        // two. The counter shows that breaking is announced once.
        Assert.Equal((190, 290, 1), (fight.Life, fight.EnemyLife.Single(), broken));
    }

    [Fact]
    public void The_floor_shadow_of_a_square_ring_is_two_triangles_about_its_centre()
    {
        using var fight = Fight.Start(() => Level(Dice("Blank"), Wave(Dummy())));
        var node = new Node("Ring");
        Vector3[] corners = [new(10, 10, 0), new(30, 10, 0), new(30, 30, 0), new(10, 30, 0)];
        LayoutCombatPosition[] positions =
            [.. corners.Select(corner => node.AddChild(new Node("Stone") { LocalPosition = corner }).Add<LayoutCombatPosition>())];
        node.Add(new LayoutPositions { haveMesh = true, zDepth = 2, layoutCombatPositions = positions });

        var floor = node.Place().Child("Mesh")!;

        // The mean of the corners, with zDepth as its depth.
        Assert.Equal(new Vector3(20, 20, 2), floor.Position);
        Assert.Equal([0, 1, 2, 0, 2, 3], floor.Require<MeshRenderer>().Mesh!.Triangles);
    }
}
