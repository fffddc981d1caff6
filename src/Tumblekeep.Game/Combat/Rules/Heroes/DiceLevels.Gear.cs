namespace Tumblekeep.Game.Combat;

// Gear moves one way: from the player's inventory into the current recipe, and from a complete recipe into the hero for good.
public sealed partial class DiceLevels
{
    /// <summary>The recipe being filled. The last one can be filled again and again.</summary>
    public GearRecipe? GearRecipe =>
        dice.gearRecipes.Count == 0 ? null : dice.gearRecipes[Math.Clamp(currentRecipeIndex, 0, dice.gearRecipes.Count - 1)];

    public Inventory EquipedGear
    {
        get => equipedGear;
        set => equipedGear = value;
    }

    /// <summary>The missing pieces that the player holds, in recipe order.</summary>
    public List<GearItem> ItemsCanBeEquipped
    {
        get
        {
            List<GearItem> found = [];
            foreach (var piece in GetNonEquipedItems())
                if (Spare.CheckItemAmount(piece, found.Count(other => other == piece) + 1))
                    found.Add(piece);
            return found;
        }
    }

    public bool CanEquipNewItem => ItemsCanBeEquipped.Count > 0;

    private static Inventory Spare => VEXManager.Instance.gearManager.GearInventory;

    private List<GearItem> EquipedPieces => [.. equipedGear.ItemsExpanded.OfType<GearItem>()];

    public List<GearItem> GetNonEquipedItems() => GearRecipe?.GetExcludedItemsFromInput(EquipedPieces) ?? [];

    public bool IsCurrentRecipeComplete() => GearRecipe?.RecipeComplete(EquipedPieces) ?? false;

    /// <summary>The whole bonus from gear, worn and absorbed.</summary>
    public CombatDiceStats GetAddedItemStats() => CombatDiceStats.Sum(itemStats, absorbedStats);

    public void EquipItem(ItemAmount gearItem)
    {
        if (gearItem.item is not GearItem piece)
        {
            Debugger.LogError("Item to equip is not a gear item");
        }
        else if (gearItem.amount != 1 || !Spare.CheckItemAmount(piece, 1))
        {
            Debugger.LogError("Item to equip amount not valid");
        }
        else if (!GetNonEquipedItems().Contains(piece))
        {
            Debugger.LogError($"Gear recipe {GearRecipe} doesn't contain gear item {piece} or is already equiped");
        }
        else
        {
            // A new amount, because the given one may be the very entry that the move empties.
            Spare.MoveToInventory(new ItemAmount(piece, 1), equipedGear);
            itemStats += piece.itemStats;
            SavedDataManager.SaveNow();
        }
    }

    public void AutoEquip()
    {
        foreach (var piece in ItemsCanBeEquipped)
            EquipItem(new ItemAmount(piece, 1));
    }

    public void LevelUpGear()
    {
        if (!IsCurrentRecipeComplete())
        {
            Debugger.LogError($"Recipe {GearRecipe} not completed. Cannot level up.");
            return;
        }

        foreach (var piece in EquipedPieces)
            absorbedStats += piece.itemStats;
        absorbedStats += GearRecipe!.completionStats;
        equipedGear.itemsAmounts.Clear();
        itemStats = new CombatDiceStats();
        currentRecipeIndex++;
        SavedDataManager.SaveNow();
    }
}
