/*
 * Shows the sheet of the last summoned hero, which has to exist before the popup is configured.
 * Closing the popup starts the shrine's exit animation, which leads back to the offers.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>Presents the hero just summoned.</summary>
public sealed class SummonNewDiceDetailPopupWindowLogic : WindowLogic
{
    public void ClosePopup()
    {
        WindowManager.Instance.ClosePopup(WindowId.SummonNewDiceDetailPopup);
        HomeMain.Instance.summonController.StartExitAnimation();
    }
}

public sealed class SummonNewDiceDetailPopupWindowViewConfigurator : HeroSheetConfigurator
{
    public Text characterName = null!;

    private static DiceLevels lastSummonedDice => VEXManager.Instance.summonManager.LastSummonedDice!;

    protected override void StaticConfigure() => ShowSheet(lastSummonedDice, characterName);
}
