/*
 * Carries out back requests and keeps the list of visited screens, newest first. Back hands an
 * open popup to PopupBack and otherwise goes to BackNavigation, where ChooseWayBack picks both the
 * target and the way the history must change. ChangeHistory applies that change to the list, and
 * BackEvent reports the outcome.
 */
namespace Tumblekeep.Game.Ui;

public sealed partial class WindowManager
{
    public delegate void WindowManagerBackHandler(BackResult result, WindowId lastWindowId, WindowId currentWindowId);

    /// <summary>Raised for every back step, refused or not, and every popup close.</summary>
    public event WindowManagerBackHandler? OnBack;

    public enum BackResult { NavigationCantGoBack, NavigationBack, PopupCantBeDissmissed, PopupBack }

    /// <summary>
    /// Clearing kinds empty the list before the target goes in, Trim drops what lies in front of
    /// the target, and NoAdd expects the caller to have removed the current screen.
    /// </summary>
    private enum HistoryAction { Add, NoAdd, ClearAndAdd, Trim, ClearByConfiguration }

    /// <summary>The screens visited, starting with the current one.</summary>
    public List<WindowId> WindowHistory { get; } = [];

    /// <summary>
    /// Ids that do not resolve to a navigation window are left out, so positions here may differ
    /// from those in WindowHistory.
    /// </summary>
    public List<NavigationWindow> GetWindowHistory() => [.. WindowHistory.Select(GetWindow).OfType<NavigationWindow>()];

    /// <summary>Closes the top popup or, with none open, steps back through the flow chart.</summary>
    /// <param name="force">Closes even a popup that cannot be dismissed. A queued request is always forced.</param>
    public void Back(bool force = false, NavigationActionPriority navigationActionPriority = NavigationActionPriority.ExecuteWhenReady)
    {
        // A request that Admit turns down has been dropped or queued according to its priority,
        // and nothing more happens now.
        if (!RequireInitialized() || !Admit(new(NavigationAction.Back), navigationActionPriority, "back")) return;
        Debugger.LogDebug("Back");
        var skipAnimation = navigationActionPriority == NavigationActionPriority.ExecuteImmediate;
        if (CurrentPopup is { } popup) PopupBack(popup, force, skipAnimation);
        else BackNavigation(skipAnimation);
    }

    private void PopupBack(PopupWindow popup, bool force, bool skipAnimation)
    {
        if (force) Debugger.LogInfo($"Force closing popup: {popup.WindowId}");
        if (force || popup.CanBeDismissed)
        {
            ClosePopupInternal(popup, skipAnimation);
            return;
        }

        Debugger.LogInfo("Current popup can't be dismissed");
        // A refusal names no last window and gives the one that stays as the current.
        BackEvent(BackResult.PopupCantBeDissmissed, WindowId.None, popup.WindowId);
    }

    private void BackNavigation(bool skipAnimation)
    {
        var current = CurrentWindow;
        if (current.CantGoBack || current.GetInmediateBackWindows() == null)
        {
            Debugger.LogInfo(current.CantGoBack ? "Current has blocked back action, can't go back." : "No Window to go back");
            BackEvent(BackResult.NavigationCantGoBack, WindowId.None, current.WindowId);
            return;
        }

        var (target, historyAction) = ChooseWayBack(current);
        // Takes the current screen off, so [C, B, A] becomes [B, A] and ChangeHistory finds B
        // already in front.
        if (historyAction == HistoryAction.NoAdd) WindowHistory.RemoveAt(0);
        WhileSwitching(() => BackEvent(BackResult.NavigationBack, current.WindowId, target));
        SetWindow(target, historyAction, skipAnimation);
    }

    private (WindowId, HistoryAction) ChooseWayBack(NavigationWindow current)
    {
        // The first entry that counts as a way back decides: position 1 is a plain step, no match
        // falls back on the flow chart, and one further down means jumping over screens.
        switch (WindowHistory.FindIndex(current.IsBackWindow))
        {
            case 1:
                Debugger.LogDebug("Going back to last windowId in HistoryAction");
                return (WindowHistory[1], HistoryAction.NoAdd);
            case < 0:
                Debugger.LogDebug("Going back using flow chart to a windowId not in HistoryAction");
                return (current.GetBackWindowsId()[0], HistoryAction.ClearAndAdd);
            default:
                Debugger.LogDebug("Going back using last match in history, jumping in HistoryAction");
                return (current.GetBackWindowByHistory(GetWindowHistory()), HistoryAction.Trim);
        }
    }

    /// <summary>Returns whether the step counts as going forward.</summary>
    private bool ChangeHistory(WindowId windowId, HistoryAction action)
    {
        if (action == HistoryAction.ClearByConfiguration) Debugger.LogInfo($"Cleaning history by {windowId} window configuration");
        if (action is HistoryAction.ClearAndAdd or HistoryAction.ClearByConfiguration) WindowHistory.Clear();
        // The target must be in the list, as an index of -1 would make RemoveRange throw. Going to
        // B, [C, B, D, B, A] is cut at the last B and leaves [B, A].
        if (action == HistoryAction.Trim) WindowHistory.RemoveRange(0, WindowHistory.LastIndexOf(windowId));
        // Keeps a screen that is already in front from being entered twice.
        if (WindowHistory.FirstOrDefault() != windowId) WindowHistory.Insert(0, windowId);
        // The other three kinds are those ChooseWayBack returns, so they count as going backwards.
        return action is HistoryAction.Add or HistoryAction.ClearByConfiguration;
    }

    private void BackEvent(BackResult result, WindowId lastWindow, WindowId currentWindow)
    {
        Debugger.LogVerbose($"Back result: {result} Last window: {lastWindow} Current Window: {currentWindow}", ColorName.Black);
        OnBack?.Invoke(result, lastWindow, currentWindow);
    }
}
