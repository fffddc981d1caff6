namespace Tumblekeep.Game.Ui;

/// <summary>Holds the fight for as long as it is up.</summary>
public sealed class PausePopupWindowLogic() : AbstractAudioOptionsWindowLogic("Pause Menu")
{
    public float pauseTimeScale;
    public Node quitButton = null!;

    private float prePauseTimeScale = 1;

    public void Resume() => WindowManager.Instance.ClosePopup(WindowId.PausePopup);

    public void Quit() =>
        WindowManager.Instance.NavigateTo(WindowId.ConfirmationPopup, new WindowViewConfiguration(WindowContext.ConfirmationPopup_QuitGame));

    protected override void WindowPreShow(Window window, bool forward)
    {
        base.WindowPreShow(window, forward);
        (prePauseTimeScale, Time.Scale) = (Time.Scale, pauseTimeScale);
        quitButton.Active = BlackBoard.Instance.level is not { blockQuitLevel: true };
    }

    protected override void WindowHidden(Window window) => Time.Scale = prePauseTimeScale;
}
