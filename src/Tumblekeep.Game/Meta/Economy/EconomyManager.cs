namespace Tumblekeep.Game.Meta;

/// <summary>Owns the inventory of currencies, energy, experience and materials.</summary>
public sealed class EconomyManager : Component
{
    /// <summary>Saved balances are matched to these by position, so the list may only ever grow at its end.</summary>
    public List<ItemAmount> initialData = [];
    public EconomyItem softCoinType = null!;
    public EconomyItem hardCoinsType = null!;
    public EconomyItem energyType = null!;

    public Inventory EconomyInventory
    {
        get => Savegame.Current.economyInventory;
        set => Savegame.Current.economyInventory = value;
    }

    public void Init()
    {
        EconomyInventory.Init(autoClean: false);
        if (VEXManager.Instance.savedDataManager.IsFirstRun) EconomyInventory.SetInitialData(initialData);
        EconomyInventory.ResetItems(initialData);
    }

    public int GetSoftCoins(ItemAmount[] amounts) => Total(amounts, softCoinType);

    public int GetHardCoins(ItemAmount[] amounts) => Total(amounts, hardCoinsType);

    public int GetEnergy(ItemAmount[] amounts) => Total(amounts, energyType);

    private static int Total(ItemAmount[] amounts, AbstractItem item) =>
        amounts.Where(entry => entry.item == item).Sum(entry => entry.amount);
}
