namespace Tumblekeep.Game.Ui;

/// <summary>The last look at a level before picking a team for it.</summary>
public sealed class PrelevelPopupWindowLogic : WindowLogic
{
    public void GoToTeamSelection()
    {
        WindowManager.Instance.ClosePopup(WindowId.PrelevelPopup);
        WindowManager.Instance.NavigateTo(WindowId.TeamSelection);
    }

    public void Close() => WindowManager.Instance.ClosePopup(WindowId.PrelevelPopup, NavigationActionPriority.ExecuteIfReady);
}

/// <summary>Shows the blackboard level's last wave and the rewards of its next win.</summary>
public sealed class PrelevelPopupWindowViewConfigurator : WindowViewConfigurator
{
    public Text titleText = null!;
    public Text summaryText = null!;
    public DisplayEnemiesUIController displayEnemiesUiController = null!;
    public DisplayEconomyItemAmountsUIController displayRewardsUiController = null!;

    /// <summary>Stands in the reward list's box while the next win pays nothing.</summary>
    public Node noRewards = null!;

    /// <summary>Says under the rewards why the next win pays nothing, as in a fight that the story loses.</summary>
    public Text briefingText = null!;

    protected override void StaticConfigure()
    {
        var board = BlackBoard.Instance;
        var level = board.level!;
        var waves = level.encounter.Length;
        titleText.Value = level.title;
        summaryText.Value = $"Level {board.mapIndex}-{board.levelIndex + 1}  ·  {waves} {(waves == 1 ? "wave" : "waves")}";
        displayEnemiesUiController.Init(level);
        var next = level.GetRewards(Savegame.Current.progression.TimesWon(board.mapIndex, board.levelIndex));
        displayRewardsUiController.Init(next);
        noRewards.Active = next.Length == 0;
        briefingText.Value = next.Length == 0 ? level.briefing : "";
    }
}
