/*
 * Builds one amount widget per item under contentTransform and keeps them in a list, from which
 * Init destroys the previous set and FindEconomyItemInDisplay looks up a widget by its item.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>A list of rewards or costs, without the items that ask to be hidden in this display.</summary>
public sealed class DisplayEconomyItemAmountsUIController : Component
{
    public Node contentTransform = null!;
    public Template widgetTemplate = null!;
    public ItemDisplayContext displayContext = null!;

    public List<ItemAmountUIController> economyItemAmountUiControllers { get; } = [];

    public void Init(IEnumerable<ItemAmount>? amounts)
    {
        // Null leaves the widgets of the last call standing, whereas an empty sequence clears
        // them.
        if (amounts == null) return;
        foreach (var widget in economyItemAmountUiControllers) widget.Node.Destroy();
        economyItemAmountUiControllers.Clear();
        foreach (var amount in amounts.Where(amount => !amount.item.contextToHide.Contains(displayContext))) CreateDisplayItem(amount);
    }

    /// <summary>
    /// Adds a widget without looking at contextToHide, as that filter sits in Init.
    /// </summary>
    public void CreateDisplayItem(ItemAmount amount)
    {
        var widget = widgetTemplate.Instantiate<ItemAmountUIController>(contentTransform);
        widget.Init(amount);
        economyItemAmountUiControllers.Add(widget);
    }

    public ItemAmountUIController? FindEconomyItemInDisplay(AbstractItem economyItem) =>
        economyItemAmountUiControllers.Find(widget => widget.EconomyItemAmount.item == economyItem);
}
