namespace Tumblekeep.Game.Ui;

/// <summary>An item's picture with an amount.</summary>
public sealed class ItemAmountUIController : Component
{
    public Image? image;
    public Text? text;

    /// <summary>Shows the amount as it was at <see cref="Init"/>; only <see cref="text"/> is kept live.</summary>
    public Text? richText;

    /// <summary>The item's icon, rather than its detailed picture.</summary>
    public bool showIcon = true;

    public string amountTextPrefix = "";

    public ItemAmount EconomyItemAmount { get; private set; } = new();

    public Node? ImageTransform => image?.Node;

    public string TextToShow => amountTextPrefix + Format(EconomyItemAmount.amount);

    public void Init(ItemAmount economyItemAmount)
    {
        EconomyItemAmount = economyItemAmount;
        var item = economyItemAmount.item;
        image?.Sprite = showIcon ? item.icon : item.detail ?? item.icon;
        text?.Value = TextToShow;
        richText?.Value = TextToShow;
    }

    public void UpdateCounter(int oldValue, int value) => text?.Value = Format(value);

    private string Format(int amount) =>
        EconomyItemAmount.MaxValue == int.MaxValue ? $"{amount}" : $"{amount}/{EconomyItemAmount.MaxValue}";
}

/// <summary>Keeps the <see cref="ItemAmountUIController"/> beside it on what the player holds of an item.</summary>
public sealed class ItemAmountInventoryUIController : Component
{
    public EconomyItem referenceItem = null!;

    private ItemAmountUIController widget = null!;
    private ItemAmount? balance;

    protected override void OnEnable()
    {
        widget = Node.Require<ItemAmountUIController>();
        balance = referenceItem.GetItemAmount(referenceItem);
        if (balance == null) return;
        balance.OnUpdatedAmount += widget.UpdateCounter;
        widget.Init(balance);
    }

    protected override void OnDisable() => balance?.OnUpdatedAmount -= widget.UpdateCounter;
}
