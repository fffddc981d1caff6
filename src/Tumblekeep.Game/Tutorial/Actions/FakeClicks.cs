namespace Tumblekeep.Game.Tutorial;

/// <summary>What a guided click does in place of the input it asked for.</summary>
public abstract class AbstractFakeClick : DataAsset
{
    public abstract void DoFake();
}

public sealed class NoneFakeClick : AbstractFakeClick
{
    public override void DoFake() { }
}

/// <summary>Stands in for a tap on a level's node.</summary>
public sealed class NodeFakeClick : AbstractFakeClick
{
    public AbstractLevel levelToOverride = null!;
    public WindowId windowIdToOverride;

    public override void DoFake()
    {
        (BlackBoard.Instance.level, BlackBoard.Instance.menuWindowId) = (levelToOverride, WindowId.CampaignMap);
        WindowManager.Instance.NavigateTo(windowIdToOverride);
    }
}

/// <summary>Stands in for the team screen's play button, without its checks.</summary>
public sealed class GameFakeClick : AbstractFakeClick
{
    public AbstractLevel levelToOverride = null!;
    public AbstractCreature? overridedPlayerCreature;

    public override void DoFake()
    {
        var board = BlackBoard.Instance;
        (board.level, board.overridedPlayerCreature, board.menuWindowId) = (levelToOverride, overridedPlayerCreature, WindowId.CampaignMap);
        foreach (var price in levelToOverride.requisites)
            price.Pay();
        GoToGame();
    }

    private static void GoToGame()
    {
        AnalyticManager.Event<MissionOpenedEvent>().SendForChosenLevel();
        Savegame.Current.PlayerCreature.DeleteNullsMembersFromParty();
        WindowManager.Instance.NavigateToWithLoading(WindowId.Game, WindowId.LoadingPopup, LoadManager.GamePayload());
    }
}

/// <summary>Goes back, by force, once the guided click has closed.</summary>
public sealed class ForceBackFakeClick : AbstractFakeClick
{
    public override void DoFake()
    {
        WindowManager.Instance.OnWindowHidden -= WindowManager_Instance_OnHighlightHidden;
        WindowManager.Instance.OnWindowHidden += WindowManager_Instance_OnHighlightHidden;
    }

    private void WindowManager_Instance_OnHighlightHidden(Window window)
    {
        if (window.WindowId != WindowId.HighlightTutorialPopup) return;
        WindowManager.Instance.OnWindowHidden -= WindowManager_Instance_OnHighlightHidden;
        WindowManager.Instance.Back(force: true);
    }
}
