/*
 * Records the answer, asks for the popup to close, and acts on it only in WindowHidden, when the
 * context is checked. A yes to quitting reports the fight as abandoned, closes the pause popup and
 * opens the loading popup with the menu payload. The configurator words the question by the same
 * context, so a new kind of question needs a branch in both classes.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>Asks yes or no, and acts on a yes once it has gone. Dismissing it is a no.</summary>
public sealed class ConfirmationPopupWindowLogic : WindowLogic
{
    private bool yesSelected;

    public void SelectYes() => Answer(true);

    public void SelectNo() => Answer(false);

    /// <summary>
    /// Cleared at each showing, so that a yes from an earlier question cannot count when this one
    /// is dismissed without a button.
    /// </summary>
    protected override void WindowPreShow(Window window, bool forward) => yesSelected = false;

    protected override void WindowHidden(Window window)
    {
        if (yesSelected && window.WindowViewConfigurator?.Configuration?.Context == WindowContext.ConfirmationPopup_QuitGame) ExitGame();
    }

    private static void ExitGame()
    {
        if (VEXManager.IsInstanceValid && CombatManager.IsInstanceValid) CombatManager.Instance.ReportAbandon("Quit from Pause");
        // The pause popup lets go of the clock when it is hidden, so leaving it open would keep
        // the time scale held.
        WindowManager.Instance.ClosePopup(WindowId.PausePopup, NavigationActionPriority.ExecuteImmediate);
        WindowManager.Instance.NavigateTo(WindowId.LoadingPopup, LoadManager.MenuPayload());
    }

    private void Answer(bool isYes)
    {
        yesSelected = isYes;
        WindowManager.Instance.ClosePopup(WindowId.ConfirmationPopup, NavigationActionPriority.ExecuteIfReady);
    }
}

/// <summary>Words the question for the context it is asked in.</summary>
public sealed class ConfirmationPopupWindowViewConfigurator : WindowViewConfigurator
{
    public Text titleText = null!;
    public Text messageText = null!;
    public string quitGametitle = "";
    public string quitGameMesasge = "";

    protected override void DynamicConfigure(WindowViewConfiguration configuration)
    {
        // Any other context leaves both texts as they were.
        if (configuration.Context == WindowContext.ConfirmationPopup_QuitGame)
            (titleText.Value, messageText.Value) = (quitGametitle, quitGameMesasge);
    }
}
