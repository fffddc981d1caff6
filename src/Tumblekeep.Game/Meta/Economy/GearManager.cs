namespace Tumblekeep.Game.Meta;

/// <summary>Owns the inventory of gear that no hero wears yet.</summary>
public sealed class GearManager : Component
{
    public List<ItemAmount> initialData = [];

    public Inventory GearInventory
    {
        get => Savegame.Current.gearInventory;
        set => Savegame.Current.gearInventory = value;
    }

    public void Init()
    {
        GearInventory.Init(autoClean: true);
        if (VEXManager.Instance.savedDataManager.IsFirstRun) GearInventory.SetInitialData(initialData);
    }
}
