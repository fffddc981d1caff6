namespace Tumblekeep.Game.Ui;

/// <summary>One offer: what it costs and how many scrolls the player has.</summary>
public sealed class SummoningUIController : Component
{
    public AbstractSummonBehaviour summonBehaviour = null!;
    public ItemAmountUIController costUiController = null!;
    public ItemAmountUIController inventoryUiController = null!;
    public Button summonButton = null!;

    /// <summary>Lies over the button while it cannot be used, so that a press still gets an answer.</summary>
    public Node refusal = null!;

    protected override void OnEnable()
    {
        var cost = summonBehaviour.summonCost;
        costUiController.Init(cost);
        inventoryUiController.Init(cost.item.GetItemAmount(cost.item)!);
        summonButton.Interactable = cost.IsAffordable;
        refusal.Active = !cost.IsAffordable;
    }
}
