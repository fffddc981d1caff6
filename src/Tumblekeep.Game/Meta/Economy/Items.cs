namespace Tumblekeep.Game.Meta;

/// <summary>The operations on what the player holds of an item.</summary>
public interface IItem
{
    ItemAmount? GetItemAmount(AbstractItem item);
    void Add(ItemAmount itemAmount);
    void Add(ItemAmount itemAmount, int clampValue);
    void Remove(ItemAmount itemAmount);
    bool Check(ItemAmount itemAmount);
}

/// <summary>Anything the player can hold but a hero. Its behaviour decides which inventory holds it.</summary>
public abstract class AbstractItem : DataAsset, IItem
{
    public enum Family { VirtualCurrency, RealCurrency, Item }

    /// <summary>The name shown to the player.</summary>
    public string title = "";
    public Sprite icon = null!;
    public Sprite? detail;
    public Template? flyingParticles;
    public Template behaviourTemplate = null!;
    public Family family;
    public TypeOfEconomy typeOf = null!;
    public List<ItemDisplayContext> contextToHide = [];

    private IItem? _behaviour;

    public IItem Behaviour => _behaviour ??= behaviourTemplate.Prototype.Require<IItem>();

    public virtual ItemAmount? GetItemAmount(AbstractItem item) => Behaviour.GetItemAmount(item);

    public virtual void Add(ItemAmount itemAmount) => Behaviour.Add(itemAmount);

    public virtual void Add(ItemAmount itemAmount, int clampValue) => Behaviour.Add(itemAmount, clampValue);

    public virtual void Remove(ItemAmount itemAmount) => Behaviour.Remove(itemAmount);

    public virtual bool Check(ItemAmount itemAmount) => Behaviour.Check(itemAmount);
}

/// <summary>A currency, energy, experience, a scroll or a material.</summary>
public sealed class EconomyItem : AbstractItem;

/// <summary>A piece that adds its stats to the hero who equips it.</summary>
public sealed class GearItem : AbstractItem
{
    public int level;
    public CombatDiceStats itemStats = new();
}

/// <summary>The kind under which analytics reports an item; only its name matters.</summary>
public sealed class TypeOfEconomy : DataAsset;

/// <summary>A place where rewards are shown, so that an item can ask to be left out of it.</summary>
public sealed class ItemDisplayContext : DataAsset;
