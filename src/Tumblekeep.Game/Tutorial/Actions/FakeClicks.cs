namespace Tumblekeep.Game.Tutorial;

/// <summary>What a guided click does in place of the input it asked for.</summary>
public abstract class AbstractFakeClick : DataAsset
{
    public abstract void DoFake();

    /// <summary>Chooses a level as a tap on its node does. Its place on the map decides whether a win pays the first rewards.</summary>
    protected static void Choose(AbstractLevel level)
    {
        var board = BlackBoard.Instance;
        (board.level, board.menuWindowId) = (level, WindowId.CampaignMap);
        Setting.Current.GetMapLevelIndex(level, out board.mapIndex, out board.levelIndex);
    }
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
        Choose(levelToOverride);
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
        Choose(levelToOverride);
        BlackBoard.Instance.overridedPlayerCreature = overridedPlayerCreature;
        TeamSelectionWindowLogic.GoToGame();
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
