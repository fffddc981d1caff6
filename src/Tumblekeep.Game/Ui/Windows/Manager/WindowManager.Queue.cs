/*
 * Holds requests back and replays them one at a time. EnqueueNavigationAction appends what Admit
 * held back, unless ReasonToRefuse objects; CheckNavigationQueue replays from the front while the
 * manager is stable, and CheckLoadingQueue releases a single parked screen. Both go through
 * ProcessFirst to ProcessNavigationAction, which turns the stored action back into a call and
 * picks its priority. Ordinary actions run with ExecuteIfReady, so one that can't run is dropped
 * and not queued again, while the Internal ones run with ExecuteImmediate.
 */
using static Tumblekeep.Game.Ui.NavigationActionPriority;

namespace Tumblekeep.Game.Ui;

public sealed partial class WindowManager
{
    /// <summary>Requests that came while the manager was busy, oldest first.</summary>
    public List<WindowAndNavigationAction> NavigationQueue { get; } = [];

    /// <summary>Screens parked behind a loading popup. Each hide of such a popup releases one.</summary>
    public List<WindowAndNavigationAction> LoadingQueue { get; } = [];

    private void EnqueueNavigationAction(WindowAndNavigationAction request)
    {
        if (ReasonToRefuse(request) is { } reason)
        {
            Debugger.LogWarning($"{reason}: {request} Skipping.");
            return;
        }

        NavigationQueue.Add(request);
        Debugger.LogInfo($"Added to NavigationQueue: {request}");
    }

    private string? ReasonToRefuse(WindowAndNavigationAction request)
    {
        if (NavigationQueue is not [.., var last]) return null;
        // Only the last entry is compared: after A and B, another request for A is accepted, but
        // another for B is not.
        if (request.NavigationAction == NavigationAction.NavigateTo && request == last)
            return "Already in navigation queue in last position";
        if (last.NavigationAction == NavigationAction.NavigateToWithLoading) return "There are a navigate to with loading in queue";
        // Once a request for a loading popup is waiting, nothing more is appended behind it.
        return NavigationQueue.Any(queued => queued.WindowAndConfiguration?.Window is PopupWindow { IsLoadingWindow: true })
            ? "There are a navigate to a loading window in queue"
            : null;
    }

    private void EnqueueCloseAllPopupsByLoadingWindow()
    {
        Debugger.LogInfo("Enqueue close all popups by loading window");
        // The closes go in at the front, in stack order and without asking ReasonToRefuse. With
        // the stack [L, B, A], where L is the loading popup, and the queue [X], the result is [B,
        // A, X]. Their replay skips the exit animations.
        var position = 0;
        foreach (var popup in PopupStack.Where(popup => !popup.IsLoadingWindow))
        {
            Debugger.LogInfo($"Added to popup to close by loading window : {popup.WindowId}");
            NavigationQueue.Insert(position++, new(NavigationAction.ClosePopupInternal, new(popup)));
        }
    }

    /// <summary>
    /// IsStable is read again before each replay, so a request that leaves the manager unstable
    /// ends the loop, and the rest waits for a later check.
    /// </summary>
    private void CheckNavigationQueue()
    {
        if (!IsStable)
        {
            Debugger.LogDebug("Skipping check navigation queue, not in stable condition.");
            return;
        }

        Debugger.LogDebug("Checking navigation queue.");
        if (NavigationQueue.Count == 0) Debugger.LogDebug("Navigation queue empty.");

        // A replay that shows or hides nothing brings no further check, so this one goes on to the next request.
        while (IsStable && NavigationQueue.Count > 0) ProcessFirst(NavigationQueue);
        StateChangeNotifier();
    }

    private void CheckLoadingQueue()
    {
        if (!IsStable)
        {
            Debugger.LogDebug("Skipping check loading queue, not in stable condition.");
            return;
        }

        Debugger.LogDebug("Checking loading queue.");
        if (LoadingQueue.Count == 0) Debugger.LogDebug("Loading queue empty.");
        else ProcessFirst(LoadingQueue);
        StateChangeNotifier();
    }

    private void ProcessFirst(List<WindowAndNavigationAction> queue)
    {
        var request = queue[0];
        // Removed before it runs, because a replay can re-enter CheckNavigationQueue, which would
        // otherwise run the same request again.
        queue.RemoveAt(0);
        ProcessNavigationAction(request);
    }

    private void ProcessNavigationAction(WindowAndNavigationAction request)
    {
        switch (request)
        {
            case (NavigationAction.Back, _):
                Debugger.LogDebug("Processing navigation queue: Back");
                Back(force: true, ExecuteIfReady);
                break;
            case (NavigationAction.NavigateTo, { } target):
                Debugger.LogDebug($"Processing navigation queue: {request}");
                NavigateToInternal(target.Window.WindowId, target.Configuration, ExecuteIfReady);
                break;
            case (NavigationAction.ClosePopup, { } target):
                Debugger.LogDebug($"Processing navigation queue: {request}");
                ClosePopup(target.Window.WindowId, ExecuteIfReady);
                break;
            case (NavigationAction.NavigateToInternal, { } target):
                Debugger.LogDebug($"Processing navigation queue internal: {request}");
                // No configuration is passed on, since NavigateToWithLoading gave it to the
                // loading popup.
                NavigateToInternal(target.Window.WindowId, configuration: null, ExecuteImmediate);
                break;
            case (NavigationAction.ClosePopupInternal, { } target):
                Debugger.LogDebug($"Processing navigation queue internal: {request}");
                ClosePopup(target.Window.WindowId, ExecuteImmediate);
                break;
        }
    }
}
