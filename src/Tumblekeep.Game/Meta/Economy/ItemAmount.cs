namespace Tumblekeep.Game.Meta;

/// <summary>So much of an item: a reward, a cost, or a balance in an <see cref="Inventory"/>.</summary>
public sealed class ItemAmount
{
    private const int NoMaximum = -1;

    [Saved] public AbstractItem item = null!;
    [Saved] public int amount;

    private int _maxValue = NoMaximum;

    public ItemAmount() { }

    public ItemAmount(AbstractItem item, int amount, int maxValue = NoMaximum) =>
        (this.item, this.amount, MaxValue) = (item, amount, maxValue);

    /// <summary>Raised with the old and the new amount after every operation, even one that changed nothing.</summary>
    public event Action<int, int>? OnUpdatedAmount;

    public int MaxValue
    {
        get => _maxValue == NoMaximum ? int.MaxValue : _maxValue;
        set => _maxValue = Math.Max(value, NoMaximum);
    }

    /// <summary>Whether the player holds at least this much.</summary>
    public bool IsAffordable => item.Check(this);

    /// <summary>An amount of something that is no item, such as a hero's level, for reporting a purchase.</summary>
    public static ItemAmount CreateFake(string itemName, string typeOfName, AbstractItem.Family family, int amount) =>
        new(new EconomyItem { name = itemName, family = family, typeOf = new TypeOfEconomy { name = typeOfName } }, amount);

    /// <summary>Gives this much to the player.</summary>
    public void Grant() => item.Add(this);

    /// <summary>Takes this much from the player, or all there is.</summary>
    public void Pay() => item.Remove(this);

    public void AddAmount(int addedAmount) => Change((long)amount + addedAmount);

    public void RemoveAmount(int removeAmount) => Change((long)amount - removeAmount);

    public void SetAmount(int value) => Change(value);

    public void SetToMax() => Change(MaxValue);

    public override string ToString() => $"{amount} {item}";

    private void Change(long wanted)
    {
        var old = amount;
        amount = (int)Math.Clamp(wanted, 0, MaxValue);
        OnUpdatedAmount?.Invoke(old, amount);
    }
}
