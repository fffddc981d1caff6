namespace Tumblekeep.Game.Meta;

/// <summary>An ordered list of balances.</summary>
public sealed class Inventory
{
    [Saved] public List<ItemAmount> itemsAmounts = [];

    private bool autoclean;

    public List<ItemAmount> ItemsAmounts
    {
        get => itemsAmounts;
        set => itemsAmounts = value;
    }

    /// <summary>Each item as many times as it is held.</summary>
    public List<AbstractItem> ItemsExpanded =>
        [.. itemsAmounts.SelectMany(entry => Enumerable.Repeat(entry.item, Math.Max(entry.amount, 0)))];

    /// <param name="autoClean">Whether an entry is dropped when it runs out.</param>
    public void Init(bool autoClean) => autoclean = autoClean;

    public void SetInitialData(List<ItemAmount> initialData)
    {
        itemsAmounts.Clear();
        itemsAmounts.AddRange(initialData);
    }

    /// <summary>Gives each entry the item at its position in the initial data, and appends the entries it lacks.</summary>
    public void ResetItems(List<ItemAmount> initialData)
    {
        for (var i = 0; i < initialData.Count; i++)
        {
            if (i < itemsAmounts.Count) itemsAmounts[i].item = initialData[i].item;
            else itemsAmounts.Add(initialData[i]);
        }
    }

    /// <summary>The live entry: changing it changes the balance.</summary>
    public ItemAmount? GetItemAmount(AbstractItem item)
    {
        var entry = Find(item);
        if (entry == null) Debug.LogError($"Economy item {item} ({item.GetType().Name}) not found in inventory global");
        return entry;
    }

    public int AmountOf(AbstractItem item) => Find(item)?.amount ?? 0;

    public void AddAmountToItem(AbstractItem item, int amount)
    {
        if (GetItemAmount(item) is { } entry) entry.AddAmount(amount);
        else AddItemAmount(new ItemAmount(item, amount));
    }

    public void AddItemAmount(ItemAmount itemAmount) => itemsAmounts.Add(itemAmount);

    public void RemoveAmountToItem(AbstractItem item, int amount)
    {
        if (GetItemAmount(item) is not { } entry) return;
        entry.RemoveAmount(amount);
        if (autoclean && entry.amount <= 0) itemsAmounts.Remove(entry);
    }

    public bool CheckItemAmount(AbstractItem item, int amount) => GetItemAmount(item)?.amount >= amount;

    public void MoveToInventory(ItemAmount itemAmount, Inventory landingInventory)
    {
        landingInventory.AddItemAmount(itemAmount);
        RemoveAmountToItem(itemAmount.item, itemAmount.amount);
    }

    private ItemAmount? Find(AbstractItem item) => itemsAmounts.Find(entry => entry.item == item);
}
