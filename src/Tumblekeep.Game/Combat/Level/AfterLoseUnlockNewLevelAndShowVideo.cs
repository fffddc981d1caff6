namespace Tumblekeep.Game.Combat;

/// <summary>A loss that the story wants: the level counts as won, a cutscene plays, and the game goes on to the map.</summary>
public sealed class AfterLoseUnlockNewLevelAndShowVideo : AbstractLevelFlowAction
{
    public string videoLocation = null!;

    protected override void Action()
    {
        CombatManager.RecordWin();
        SavedDataManager.SaveNow();
        BlackBoard.Instance.menuWindowId = WindowId.CampaignMap;
        BlackBoard.Instance.cameFromGame = true;
        WindowManager.Instance.OnWindowHidden += OnWindowHidden;
        WindowManager.Instance.NavigateTo(WindowId.VideoPlayerPopup, new WindowViewConfiguration(videoLocation));
    }

    private static void OnWindowHidden(Window window)
    {
        if (window.WindowId != WindowId.VideoPlayerPopup) return;
        WindowManager.Instance.OnWindowHidden -= OnWindowHidden;
        WindowManager.Instance.NavigateTo(WindowId.LoadingPopup, LoadManager.MenuPayload());
    }
}
