/*
 * Checks the game's content as data, without playing a fight. The tests read the Setting and
 * NewGame assets through static properties, flatten the maps into levels, waves and stones, and
 * largely compare sets: what the content offers against what it has to offer. Reachable gives the
 * widest such set by walking object fields from those two roots. A fresh TestWorld stands behind
 * each test and is disposed after it.
 */
using System.Collections;
using System.Reflection;

namespace Tumblekeep.Game.Tests;

/// <summary>What the campaign holds: every kind of rule is met in it, and every item has somewhere to come from and a use.</summary>
public sealed class CampaignContentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share a world.
    /// </summary>
    private readonly TestWorld world = new();

    /// <summary>
    /// Looked up anew at each use, so no asset from an earlier test's world lingers in a static
    /// field.
    /// </summary>
    private static Setting Settings => Assets.Get<Setting>("Setting");
    private static NewGame Start => Assets.Get<NewGame>("NewGame");
    private static IEnumerable<AbstractLevel> Levels => Settings.campaingMaps.SelectMany(map => map.mapNodes).Select(node => node.level);

    /// <summary>The summons that a new game has.</summary>
    private static IEnumerable<SequentialSummonBehaviour> Summons => Start.summons.OfType<SequentialSummonBehaviour>();

    [Theory]
    [InlineData(typeof(AbstractCombatAction))]
    [InlineData(typeof(AbstractCombatActionFormula))]
    [InlineData(typeof(AbstractActiveSkill))]
    [InlineData(typeof(AbstractPassiveSkill))]
    [InlineData(typeof(AbstractStatusEffect))]
    [InlineData(typeof(AbstractMission))]
    [InlineData(typeof(AbstractSummonBehaviour))]
    public void Every_kind_is_met_in_the_campaign(Type kind)
    {
        // Exact runtime types are collected: meeting a subclass does not count as meeting its
        // concrete parent.
        var met = Reachable().Select(found => found.GetType()).ToHashSet();
        // Indirect descendants are found as well, so a new concrete class fails here until some
        // campaign object uses it.
        var kinds = kind.Assembly.GetTypes().Where(type => type.IsSubclassOf(kind) && !type.IsAbstract);
        Assert.Empty(kinds.Where(type => !met.Contains(type)).Select(type => type.Name));
    }

    [Fact]
    public void The_boards_have_barriers_obstacles_and_both_pick_ups()
    {
        var stones = Levels.SelectMany(level => level.encounter).SelectMany(wave => wave.playerPositions).ToList();
        Assert.Contains(stones, stone => stone.barrier != null && stone.barrierHits > 0);
        Assert.Contains(stones, stone => stone.obstacle != null && stone.obstacleHits > 0);
        // OfType drops stones without an item or with another kind of item. Both sides are sorted,
        // so placement order is irrelevant, but a new enum value fails until a stone restores it.
        var pickUps = stones.Select(stone => stone.boardItem).OfType<RestoreBoardItem>().Select(item => item.typeOfAttribute).Distinct();
        Assert.Equal(Enum.GetValues<RestoreBoardItem.TypeOfAttribute>().Order(), pickUps.Order());
    }

    [Fact]
    public void Every_hero_can_be_had_and_each_has_what_a_hero_needs()
    {
        var heroes = Start.heroes.Concat(Summons.SelectMany(summon => summon.sequentialSummon.Concat(summon.randomSummonPool)))
            .Select(pattern => pattern.dice).Distinct().ToList();
        // Only heroes come with gear to make; the enemies' dice have none.
        var unreachable = Assets.All<Dice>().Where(dice => dice.gearRecipes.Count > 0).Except(heroes);
        Assert.Empty(unreachable.Select(dice => $"{dice.name} comes from neither the new game nor a summon"));
        Assert.True(heroes.Select(hero => hero.archetype).Distinct().Count() >= 4);
        // The list patterns demand exactly one active and one passive skill; a second one fails as
        // surely as none.
        Assert.All(heroes, hero => Assert.True(
            hero is { ActiveSkills: [_], PassiveSkills: [_], gearRecipes.Count: 3, tierUpCosts: not null }, hero.name));
    }

    [Fact]
    public void Every_item_has_a_source_and_a_use()
    {
        var rewards = Levels.SelectMany(level => level.rewards.Concat(level.rewardsAfterFirstWin))
            .Concat(Assets.All<MissionPack>().SelectMany(pack => pack.rewards.Concat(pack.missions.SelectMany(mission => mission.rewards))));
        // The energy item counts as having a source even if no reward gives it.
        var sources = rewards.Select(reward => reward.item).Append(Settings.energyItem).ToHashSet();

        // OfType drops dice without tier-up costs. Skip(1) leaves out the first entry of each
        // cost, so an item found only there still needs another use.
        var tierUps = Assets.All<Dice>().Select(dice => dice.tierUpCosts).OfType<TierUpCost>().SelectMany(cost => cost.itemAmountCosts.Skip(1));
        // Experience is counted as used by its name alone. The cast makes the test throw if dice
        // levelling is given another kind of cost.
        var uses = Levels.SelectMany(level => level.requisites).Concat(tierUps).Select(cost => cost.item)
            .Concat(Start.summons.Select(summon => summon.summonCost.item))
            .Concat(Assets.All<GearRecipe>().SelectMany(recipe => recipe.gearItems))
            .Append(((ProportinalLevelCost)Settings.diceLevelUpCost).costItem)
            .Append(Assets.Get<AbstractItem>("Experience"))
            .ToHashSet();

        var items = Assets.All<EconomyItem>().Cast<AbstractItem>().Concat(Assets.All<GearItem>()).ToList();
        Assert.Empty(items.Where(item => !sources.Contains(item)).Select(item => $"{item.name} comes from nowhere"));
        Assert.Empty(items.Where(item => !uses.Contains(item)).Select(item => $"{item.name} is of no use"));
    }

    [Fact]
    public void A_mission_asks_only_for_what_its_map_still_has()
    {
        var maps = Settings.campaingMaps;
        foreach (var (index, pack) in Start.missionPacks.Index())
        {
            // Only the first pack is current while the first map is; the rest may come while only the last map is left.
            var map = index == 0 ? maps[1] : maps[^1];
            var creatures = map.mapNodes.SelectMany(node => node.level.encounter).SelectMany(wave => wave.enemiesInLevel).Select(enemy => enemy.creature);
            foreach (var mission in pack.missions)
            {
                // The inner pattern matches only when a creature is named; a mission that names
                // none is not checked. The level pattern below works likewise.
                if (mission is KillEnemyMission { creature: { } creature }) Assert.Contains(creature, creatures);
                if (mission is CompleteLevelMission { level: { } level }) Assert.Contains(level, map.mapNodes.Select(node => node.level));
            }
        }
    }

    [Fact]
    public void Each_region_walks_its_own_road_inside_the_map()
    {
        // Skipping the first map shifts the list by one, which is why the messages add 1 to get
        // back to the index in campaingMaps.
        var roads = Settings.campaingMaps.Skip(1).Select(map => map.mapNodes.Select(node => node.position).ToList()).ToList();
        // Each pair of roads is compared once, counting the stops of the earlier road that lie
        // less than 60 from some stop of the later one. Two such stops pass, a third fails.
        foreach (var (index, road) in roads.Index())
        {
            Assert.All(road, stop => Assert.True(Math.Abs(stop.X) < 540 - 100 && Math.Abs(stop.Y) < 960 - 100, $"{stop} on map {index + 1}"));

            // Another road may cross this one, but never runs through most of its stops.
            foreach (var other in roads.Skip(index + 1))
                Assert.True(road.Count(stop => other.Any(theirs => Vector3.Distance(stop, theirs) < 60)) <= 2, $"map {index + 1} shares its road");
        }
    }

    public void Dispose() => world.Dispose();

    /// <summary>Everything that the campaign, the new game and the missions lead to, through public fields.</summary>
    private static HashSet<object> Reachable()
    {
        // Compares by reference, so equal but separate objects are both visited whatever Equals
        // their types define.
        HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
        var waiting = new Stack<object>([Settings, Start, .. Start.missionPacks]);
        while (waiting.TryPop(out var next))
        {
            // Ends the walk on cyclic references and expands a shared object once, however often
            // it was pushed.
            if (!seen.Add(next)) continue;
            // Non-public fields are followed too, which takes in the backing fields of
            // auto-properties; reflection leaves out private fields declared by a base class.
            // Structs are not pushed, so a reference held inside one goes unseen.
            foreach (var field in next.GetType().GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
                foreach (var value in Values(field.GetValue(next)))
                    if (value.GetType().Assembly == typeof(AbstractLevel).Assembly && !value.GetType().IsValueType) waiting.Push(value);
        }
        return seen;

        // The order of the arms matters: strings and dictionaries are enumerable too and would
        // otherwise be taken apart by the third arm.
        static IEnumerable<object> Values(object? value) => value switch
        {
            null or string => [],
            IDictionary => [],
            IEnumerable many => many.Cast<object?>().OfType<object>(),
            _ => [value],
        };
    }
}
