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
        prePauseTimeScale = Time.Scale;
        Time.Hold(this, pauseTimeScale);
        quitButton.Active = BlackBoard.Instance.level is not { blockQuitLevel: true };
    }

    /// <summary>Lets go of the clock, which goes back to the pace in force: <see cref="prePauseTimeScale"/>, unless it changed under the pause.</summary>
    protected override void WindowHidden(Window window) => Time.Release(this);
}
