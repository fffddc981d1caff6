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
    protected override void StaticConfigure() => ShowSheet(VEXManager.Instance.summonManager.LastSummonedDice!);
}
