/*
 * Carries out requests to change screen or open a popup. NavigateToInternal looks up the window
 * and hands it to OpenPopup or OpenScreen, and both use Admit to decide whether the request runs
 * now, waits in NavigationQueue or is dropped. An admitted screen goes through SetWindow, which
 * changes the history, hides the old screen under isSwitching, sets CurrentWindow and then calls
 * ShowWindow; popups reach ShowWindow by way of SetPopup and ShowPopup. Requests that waited come
 * back through NavigateToInternal with the priority that ProcessNavigationAction picks.
 */
using static Tumblekeep.Game.Ui.NavigationActionPriority;

namespace Tumblekeep.Game.Ui;

public sealed partial class WindowManager
{
    // Set while one window has been put away and the next is not up yet. A request let in then would strand a window on screen.
    private bool isSwitching;

    /// <summary>Opens a popup, or switches to a connected screen. Only a popup receives the configuration.</summary>
    public void NavigateTo(
        WindowId windowId, WindowViewConfiguration? configuration = null,
        NavigationActionPriority navigationActionPriority = ExecuteWhenReady) =>
        NavigateToInternal(windowId, configuration, navigationActionPriority);

    public void NavigateToInternal(
        WindowId windowId, WindowViewConfiguration? configuration, NavigationActionPriority navigationActionPriority)
    {
        // Initialized is set only after Init has shown the first screen, so a request made during
        // that first show is refused.
        if (!RequireInitialized()) return;
        Debugger.LogDebug($"Navigate to: {windowId} with priority: {navigationActionPriority}");
        switch (GetWindow(windowId))
        {
            case PopupWindow popup:
                OpenPopup(popup, configuration, navigationActionPriority);
                break;
            case NavigationWindow screen:
                OpenScreen(screen, configuration, navigationActionPriority);
                break;
        }
    }

    /// <summary>Opens a loading popup with the configuration, and goes to the screen once that popup has hidden.</summary>
    public void NavigateToWithLoading(
        WindowId windowId,
        WindowId loadingWindowId,
        WindowViewConfiguration? configuration,
        NavigationActionPriority navigationActionPriority = ExecuteWhenReady)
    {
        if ((GetWindow(windowId), GetWindow(loadingWindowId)) is not (NavigationWindow target, PopupWindow { IsLoadingWindow: true }))
        {
            Debugger.LogError("Navigate to with loaded must be called to a loading window popup and to a navigation window.");
            return;
        }

        NavigateToInternal(loadingWindowId, configuration, navigationActionPriority);
        // The queue entry has no priority of its own, so the action carries it: NavigateToInternal
        // is replayed with ExecuteImmediate, NavigateTo with ExecuteIfReady.
        var action = navigationActionPriority == ExecuteImmediate ? NavigationAction.NavigateToInternal : NavigationAction.NavigateTo;
        LoadingQueue.Add(new(action, new(target)));
    }

    /// <summary>Configures the window on top again, if it is the one named.</summary>
    public void Reconfigure(WindowId windowId, WindowViewConfiguration? configuration)
    {
        if (!RequireInitialized()) return;
        var top = GetActiveWindow();
        var kind = top is PopupWindow ? "popup" : "window";
        if (top.WindowId != windowId)
        {
            Debugger.LogWarning($"The current {kind} is: {top.WindowId} and not {windowId} Skipping.");
            return;
        }

        top.ReconfigureView(configuration);
        Debugger.LogInfo($"Reconfiguring {kind}: {windowId}");
    }

    private void OpenScreen(NavigationWindow screen, WindowViewConfiguration? configuration, NavigationActionPriority priority)
    {
        // Tested before Admit, so a request for the current screen is dropped even while the
        // manager is busy, and doesn't wait in the queue.
        if (screen == CurrentWindow)
        {
            Debugger.LogWarning($"Window manager is already in window: {screen.WindowId}. Skipping.");
            return;
        }

        if (!Admit(new(NavigationAction.NavigateTo, new(screen, configuration)), priority, "navigation")) return;
        // Judged when the request runs, not when it was made: one queued on screen A but replayed
        // on screen B needs a connection from B.
        if (CurrentWindow.IsConnectedTo(screen))
            SetWindow(screen.WindowId, screen.ClearHistory ? HistoryAction.ClearByConfiguration : HistoryAction.Add,
                priority == ExecuteImmediate);
        else
            Debugger.LogError($"{screen.WindowId} is not connected to {CurrentWindow.WindowId}. Is your flow chart correct?");
    }

    /// <summary>Whether a request may go ahead now. If not, it has been queued or dropped.</summary>
    private bool Admit(WindowAndNavigationAction request, NavigationActionPriority priority, string what)
    {
        // ExecuteImmediate gets past an unstable manager, but not past a switch in progress. There
        // it is queued like ExecuteWhenReady and its priority is lost, so a NavigateTo is replayed
        // with ExecuteIfReady and its animation.
        if (IsStable || priority == ExecuteImmediate && !isSwitching) return true;
        if (priority == ExecuteIfReady) Debugger.LogWarning($"Window manager not in stable condition. Aborting {what}.");
        else EnqueueNavigationAction(request);
        return false;
    }

    private void SetWindow(WindowId windowId, HistoryAction historyAction, bool skipAnimation)
    {
        if (GetWindow(windowId) is not NavigationWindow next)
        {
            Debugger.LogError($"Window {windowId} is not a navigation window. Please check the flow chart.");
            return;
        }

        var forward = ChangeHistory(windowId, historyAction);
        var previous = CurrentWindow;
        // Handlers run by these calls would still find the old screen in CurrentWindow, hence the
        // flag. On the first call, from Init, there is no previous screen to hide.
        WhileSwitching(() =>
        {
            previous?.Hide(forward, next, skipAnimation);
            next.FinishHiding();
        });
        // Set before the show, so that handlers run by it already find the new screen as the
        // current one.
        CurrentWindow = next;
        ShowWindow(next, forward, previous, configuration: null, skipAnimation);
    }

    private void WhileSwitching(Action step)
    {
        isSwitching = true;
        // Without the finally, a step that throws would leave the flag set, and Admit would go on
        // holding back immediate requests.
        try
        {
            step();
        }
        finally
        {
            isSwitching = false;
        }
    }

    private void ShowWindow(
        Window window, bool forwardContext, Window? referenceWindow, WindowViewConfiguration? configuration, bool skipAnimation)
    {
        // Has to come before the show, because SiblingIndexOf reads the InstanceObject of the
        // popup.
        if (!window.IsLoaded)
        {
            Debugger.LogInfo($"Window: {window.WindowId}It's not currently loaded, it will be loaded by demand.");
            LoadWindow(window);
        }

        if (windowsToUnload.Remove(window)) Debugger.LogDebug($"Window: {window.WindowId} will be used, removing from windows to unload.");
        Subscribe(window);
        // Screens take the lowest place, 0, while a popup goes just above the window it covers.
        window.Show(window is PopupWindow popup ? SiblingIndexOf(popup) : 0, forwardContext, referenceWindow, configuration, skipAnimation);
    }
}
