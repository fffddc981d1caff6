namespace Tumblekeep.Game.Ui;

/// <summary>Shows what the chosen level holds and costs, and makes the team screen's cards.</summary>
public sealed class TeamSelectionWindowViewConfigurator : WindowViewConfigurator
{
    public Text levelTitle = null!;
    public Node slotContent = null!;
    public Node rosterContent = null!;
    public Template slotTemplate = null!;
    public Template rosterTemplate = null!;
    public DisplayEnemiesUIController displayEnemiesUiController = null!;
    public DisplayEconomyItemAmountsUIController displayRequisitesUiController = null!;

    /// <summary>Per party slot, what shows while the level lets a hero stand there.</summary>
    public List<Node> locks = [];

    /// <summary>Per party slot, what shows while it lies beyond the level's party size.</summary>
    public List<Node> adds = [];

    public void SetSlots(int unlockedSlots)
    {
        for (var slot = 0; slot < locks.Count; slot++)
            (locks[slot].Active, adds[slot].Active) = (slot < unlockedSlots, slot >= unlockedSlots);
    }

    public void RemoveCards()
    {
        slotContent.DestroyChildren();
        rosterContent.DestroyChildren();
        rosterContent.GetInParent<ScrollList>()?.Offset = 0;
    }

    public SelectionableTeamCharacterUiController CreateSelectionableDiceContent(DiceLevels hero, Action<DiceLevels?> onClick) =>
        AbstractTeamCharacterUIController.Create<SelectionableTeamCharacterUiController>(rosterTemplate, rosterContent, hero, onClick);

    public SelectedTeamCharacterUiController CreateSelectedDiceContent(DiceLevels hero, Action<DiceLevels?> onClick) =>
        AbstractTeamCharacterUIController.Create<SelectedTeamCharacterUiController>(slotTemplate, slotContent, hero, onClick);

    protected override void StaticConfigure()
    {
        var level = BlackBoard.Instance.level!;
        levelTitle.Value = level.title;
        displayEnemiesUiController.Init(level);
        displayRequisitesUiController.Init(level.requisites);
    }
}
