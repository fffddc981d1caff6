namespace Tumblekeep.Game.Meta;

/// <summary>A set of gear that a hero absorbs, with a bonus, once every piece is equipped.</summary>
[Called("gear recipe")]
public sealed class GearRecipe : DataAsset
{
    /// <summary>One item may stand here several times.</summary>
    public List<GearItem> gearItems = [];
    public CombatDiceStats completionStats = new();

    /// <summary>The pieces still missing when each given item stands in for one.</summary>
    public List<GearItem> GetExcludedItemsFromInput(List<GearItem> inputItems)
    {
        List<GearItem> missing = [.. gearItems];
        foreach (var item in inputItems)
            missing.Remove(item);
        return missing;
    }

    public bool RecipeComplete(List<GearItem> equipedItems) => GetExcludedItemsFromInput(equipedItems).Count == 0;
}
