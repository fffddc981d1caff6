namespace Tumblekeep.Game.Combat;

/// <summary>The end of a level. It waits out a pause, since nothing that follows could run with time stopped.</summary>
public abstract class AbstractCombatOutcomeState : StateCallback
{
    public override void OnStep(Animator animator)
    {
        var manager = CombatManager.Instance;
        if (manager.IsOver || WindowManager.Instance.IsOpen(WindowId.PausePopup)) return;
        manager.IsOver = true;
        Conclude(manager);
    }

    protected abstract void Conclude(CombatManager manager);
}

/// <summary>The level is won: records it, grants its rewards, lets the missions count it and leads out of the fight.</summary>
public sealed class CombatWinState : AbstractCombatOutcomeState
{
    /// <summary>Runs once the win is recorded, and passes the level. Nothing waits for it.</summary>
    public readonly WedgeController afterWinWedge = new("afterWinWedge");

    /// <summary>The window that the menu opens after the level.</summary>
    public WindowId windowId = WindowId.CampaignMap;

    /// <summary>A win without its popup has no rewards either.</summary>
    public bool showWinPopup = true;

    protected override void Conclude(CombatManager manager)
    {
        CombatTrace.Flow("You Win", CombatTrace.Yellow);
        var board = BlackBoard.Instance;
        AnalyticManager.Event<MissionCompletedEvent>()
            .SendEvent(manager.missionID, manager.missionName, manager.isPlayingTutorial, manager.EncounterNumber + 1,
                manager.Level.rewards);
        foreach (var tutorial in manager.Level.tutorials)
            tutorial.Prototype.Require<VexTutorial>().SaveTutorial();

        // No save may hold the win without its rewards and its missions: a first win cannot be had again.
        CombatManager.RecordWin();
        if (showWinPopup)
            foreach (var reward in board.RewardsOfLatestWin)
                reward.Grant();
        afterWinWedge.InvokeWedges(null, manager.Level);
        SavedDataManager.SaveNow();

        (board.menuWindowId, board.cameFromGame, board.nodesUpdated) = (windowId, true, false);
        if (showWinPopup) WindowManager.Instance.NavigateTo(WindowId.WinPopup);
        else WindowManager.Instance.NavigateTo(WindowId.LoadingPopup, LoadManager.MenuPayload());
    }
}

/// <summary>The level is lost. The lose popup, or the level's own after-lose action, records it.</summary>
public sealed class CombatLoseState : AbstractCombatOutcomeState
{
    protected override void Conclude(CombatManager manager)
    {
        AnalyticManager.Event<MissionFailedEvent>()
            .SendEvent(manager.missionID, manager.missionName, manager.isPlayingTutorial, manager.EncounterNumber + 1,
                "Player is out of life points");
        CombatTrace.Flow("Lose State", Color.Red);

        if (manager.Level.afterLoseFlowAction is { } action) action.DoAction(null);
        else WindowManager.Instance.NavigateTo(WindowId.LosePopup);
    }
}
