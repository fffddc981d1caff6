namespace Tumblekeep.Game.Ui;

/// <summary>The shrine. It stays the current screen while the offers and each new hero come and go as popups.</summary>
public sealed class SummonWindowLogic : WindowLogic
{
    public Vector3 cameraRotationOffset;
    public Vector3 cameraPositionOffset;
    public float cameraFov;

    public void Back()
    {
        var windows = WindowManager.Instance;
        foreach (var popup in windows.PopupStack.ToArray())
            windows.ClosePopup(popup.WindowId);
        windows.Back();
    }

    protected override void WindowPreShow(Window window, bool forward)
    {
        var home = HomeMain.Instance;
        home.ActivateScenario(HomeMain.SUMMON_SCENARIO);
        var rig = home.summonCameraController;
        rig.SetRotationOffset(cameraRotationOffset);
        rig.SetTargetOffset(cameraPositionOffset);
        rig.FOV = cameraFov;
        rig.Initialize(
            home.summonCameraTarget.Node, Node.Require<SummonWindowViewConfigurator>().cameraArea, WindowManager.Instance.Canvas.Camera!);
        WindowManager.Instance.OnBack += BackKeyRefused;
    }

    protected override void WindowShown(Window window) => WindowManager.Instance.NavigateTo(WindowId.SummonInfoPopup);

    protected override void WindowPreHide(Window window, bool forward) => WindowManager.Instance.OnBack -= BackKeyRefused;

    // Merely dismissing either popup would leave the shrine without its offers, so the key does what the popup's own way out does.
    private void BackKeyRefused(WindowManager.BackResult result, WindowId lastWindowId, WindowId currentWindowId)
    {
        if (result != WindowManager.BackResult.PopupCantBeDissmissed) return;
        if (WindowManager.Instance.CurrentPopup!.WindowLogic is SummonNewDiceDetailPopupWindowLogic newHero) newHero.ClosePopup();
        else if (currentWindowId == WindowId.SummonInfoPopup) Back();
    }
}

public sealed class SummonWindowViewConfigurator : WindowViewConfigurator
{
    /// <summary>The part of the screen that the die is framed in.</summary>
    public Node cameraArea = null!;
}
