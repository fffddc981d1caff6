namespace Tumblekeep.Game.Meta;

/// <summary>Carries an item's operations out on one of the saved game's inventories.</summary>
public abstract class InventoryBehaviour : Component, IItem
{
    protected abstract Inventory Inventory { get; }

    public ItemAmount? GetItemAmount(AbstractItem item) => Inventory.GetItemAmount(item);

    public void Add(ItemAmount itemAmount) => Inventory.AddAmountToItem(itemAmount.item, itemAmount.amount);

    /// <summary>The limit is not applied: only the entry's own maximum bounds a balance.</summary>
    public void Add(ItemAmount itemAmount, int clampValue) => Add(itemAmount);

    public void Remove(ItemAmount itemAmount) => Inventory.RemoveAmountToItem(itemAmount.item, itemAmount.amount);

    public bool Check(ItemAmount itemAmount) => Inventory.CheckItemAmount(itemAmount.item, itemAmount.amount);
}

public sealed class ToEconomyInventoryBehaviour : InventoryBehaviour
{
    protected override Inventory Inventory => VEXManager.Instance.economyManager.EconomyInventory;
}

public sealed class ToGearInventoryBehaviour : InventoryBehaviour
{
    protected override Inventory Inventory => VEXManager.Instance.gearManager.GearInventory;
}
