namespace Tumblekeep.Game.Meta;

/// <summary>The price of reaching each tier, beginning with tier 1.</summary>
public sealed class TierUpCost : DataAsset
{
    public List<ItemAmount> itemAmountCosts = [];

    public ItemAmount? GetTierUpCost(int tier)
    {
        var position = tier - 1;
        if (position >= 0 && position < itemAmountCosts.Count) return itemAmountCosts[position];
        Debugger.LogError($"Tier {position} out of index of TierUpCost {name}");
        return null;
    }
}

/// <summary>The rule that prices a hero's next level.</summary>
public abstract class AbstractLevelUpCost : DataAsset
{
    public EconomyItem costItem = null!;

    public abstract ItemAmount GetLevelUpCost(int level, int tier);
}

/// <summary>A price that grows in step with the level, whatever the tier.</summary>
public sealed class ProportinalLevelCost : AbstractLevelUpCost
{
    public int scaleFactor;

    public override ItemAmount GetLevelUpCost(int level, int tier) => new(costItem, level * scaleFactor);
}
