using static Tumblekeep.Game.Meta.AbstractMission;

namespace Tumblekeep.Soak;

/// <summary>
/// Keeps the books independently of the game. What the player holds, plus what their heroes cost, less what their wins and
/// missions pay, never changes; if it does, something was paid or granted twice, or not at all.
/// </summary>
internal sealed class Ledger
{
    // By name, since a restart makes all assets anew.
    private readonly Dictionary<string, Origin> origins;
    private readonly Dictionary<string, long> opening;

    /// <summary>Opens the books on the current world's saved game.</summary>
    public Ledger()
    {
        origins = Savegame.Current.PoolDices.ToDictionary(hero => hero.id, hero => new Origin(hero.tier, hero.level, Summon: -1));
        opening = Worth();
    }

    /// <summary>
    /// By how much the player has too much of each item whose account does not add up. Energy also comes with time, and is left out.
    /// </summary>
    public Dictionary<string, long> Surplus()
    {
        var worth = Worth();
        return worth.Keys.Union(opening.Keys)
            .Where(item => item != Setting.Current.energyItem.name)
            .Select(item => (item, Amount: worth.GetValueOrDefault(item) - opening.GetValueOrDefault(item)))
            .Where(entry => entry.Amount != 0)
            .ToDictionary();
    }

    /// <summary>Writes off rewards that the game withholds on purpose.</summary>
    public void Waive(ItemAmount[] rewards)
    {
        foreach (var reward in rewards) opening[reward.item.name] = opening.GetValueOrDefault(reward.item.name) - reward.amount;
    }

    public static IEnumerable<ItemAmount> Held() =>
        Savegame.Current.economyInventory.itemsAmounts.Concat(Savegame.Current.gearInventory.itemsAmounts);

    /// <summary>Every level ever entered, with its record.</summary>
    public static IEnumerable<(AbstractLevel Level, LevelProgression Record)> Levels() =>
        Savegame.Current.progression.maps
            .SelectMany(map => Setting.Current.campaingMaps[map.index].mapNodes.Select(node => node.level).Zip(map.levels));

    /// <summary>All that wins and claims have entitled the player to.</summary>
    public static IEnumerable<ItemAmount> Earned()
    {
        var missions = VEXManager.Instance.missionManager;
        var packs = missions.missionsPack.TakeWhile(pack => pack != missions.CurrentMissionPack);
        var current = missions.CurrentMissionPack;
        return Levels().SelectMany(entry => Enumerable.Range(0, entry.Record.timesWin).SelectMany(entry.Level.GetRewards))
            .Concat(packs.SelectMany(pack => pack.missions.SelectMany(mission => mission.rewards).Concat(pack.rewards)))
            .Concat(current.missions.Where(mission => mission.Status == MissionStatus.Completed).SelectMany(mission => mission.rewards))
            .Concat(current.Status == MissionStatus.Completed ? current.rewards : []);
    }

    private Dictionary<string, long> Worth()
    {
        Dictionary<string, long> worth = [];
        foreach (var entry in Held().Concat(Savegame.Current.PoolDices.SelectMany(SpentOn))) Add(entry.item, entry.amount);
        foreach (var entry in Earned()) Add(entry.item, -entry.amount);
        return worth;

        void Add(AbstractItem item, int amount) => worth[item.name] = worth.GetValueOrDefault(item.name) + amount;
    }

    private IEnumerable<ItemAmount> SpentOn(DiceLevels hero)
    {
        var summons = VEXManager.Instance.summonManager.summonBehaviours;
        if (!origins.TryGetValue(hero.id, out var origin))
            origins[hero.id] = origin = new Origin(hero.tier, hero.level, summons.FindIndex(summon => CouldGive(summon, hero)));

        if (origin.Summon >= 0) yield return summons[origin.Summon].summonCost;
        for (var level = origin.Level; level < hero.level; level++)
            yield return Setting.Current.diceLevelUpCost.GetLevelUpCost(level, hero.tier);
        for (var tier = origin.Tier; tier < hero.tier; tier++) yield return hero.dice.tierUpCosts!.GetTierUpCost(tier + 1)!;
        foreach (var worn in hero.equipedGear.itemsAmounts) yield return worn;
        for (var set = 0; set < hero.currentRecipeIndex; set++)
            foreach (var piece in hero.dice.gearRecipes[Math.Min(set, hero.dice.gearRecipes.Count - 1)].gearItems)
                yield return new ItemAmount(piece, 1);
    }

    private static bool CouldGive(AbstractSummonBehaviour summon, DiceLevels hero) =>
        summon is SequentialSummonBehaviour kind
        && kind.sequentialSummon.Concat(kind.randomSummonPool)
            .Any(pattern => (pattern.dice, pattern.tier, pattern.level) == (hero.dice, hero.tier, hero.level));

    /// <summary>What a hero was when first seen, and the position of the summon that gave it, if one did.</summary>
    private readonly record struct Origin(int Tier, int Level, int Summon);
}
