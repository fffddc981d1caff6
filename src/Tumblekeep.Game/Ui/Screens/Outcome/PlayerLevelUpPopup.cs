namespace Tumblekeep.Game.Ui;

/// <summary>Celebrates a new player level, over the win popup.</summary>
public sealed class PlayerLevelUpPopupWindowLogic : WindowLogic
{
    public void ClosePopup() => WindowManager.Instance.ClosePopup(WindowId.PlayerLevelUpPopup, NavigationActionPriority.ExecuteIfReady);
}

/// <summary>Shows the level reached.</summary>
public sealed class PlayerLevelUpPopupWindowViewConfigurator : WindowViewConfigurator
{
    public Text levelText = null!;

    protected override void StaticConfigure() => levelText.Value = $"{VEXManager.Instance.userLevelManager.UserLevel}";
}
