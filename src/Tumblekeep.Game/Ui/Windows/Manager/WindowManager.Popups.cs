/*
 * Opens, raises and closes popups on PopupStack. Opening pushes the popup at once and parks its
 * configuration in awaitingCapture, until the ShowPopup routine is done with the background and
 * takes it out to show the window. Closing removes the popup from both before hiding it, which
 * also cancels a show that is still waiting. Where a popup can't be shown, isn't open or closes
 * unseen, CheckNavigationQueue is called directly, since no show or hide will move the queue on.
 */
using static Tumblekeep.Game.Ui.NavigationActionPriority;

namespace Tumblekeep.Game.Ui;

public sealed partial class WindowManager
{
    private readonly Dictionary<PopupWindow, WindowViewConfiguration?> awaitingCapture = [];

    /// <summary>A popup is on the stack but waits for its background to be captured.</summary>
    public bool IsProcessingPopup => awaitingCapture.Count > 0;

    /// <summary>Closes a popup wherever it is in the stack.</summary>
    public void ClosePopup(WindowId windowId, NavigationActionPriority navigationActionPriority = ExecuteWhenReady)
    {
        if (!RequireInitialized()) return;
        if (GetWindow(windowId) is not PopupWindow popup)
        {
            Debugger.LogWarning($"{windowId} isn't a popup. Skipping close.");
            return;
        }

        Debugger.LogDebug($"Close popup: {windowId} with priority: {navigationActionPriority}");
        if (!Admit(new(NavigationAction.ClosePopup, new(popup)), navigationActionPriority, "closing popup")) return;
        if (PopupStack.Contains(popup))
        {
            ClosePopupInternal(popup, skipAnimation: navigationActionPriority == ExecuteImmediate);
            return;
        }

        Debugger.LogWarning($"Popup: {windowId} isn't in popup stack. Skipping close.");
        CheckNavigationQueue();
    }

    /// <summary>Lifts an open popup above those that were opened after it.</summary>
    public void BringToFront(PopupWindow popup)
    {
        if (CurrentPopup == popup || !PopupStack.Remove(popup)) return;
        // With the stack [C, B, A] and A raised, the removal leaves [C, B], so C is the active
        // window and goes to the background; then the stack becomes [A, C, B]. The insert must
        // precede SiblingIndexOf, which searches only below the popup's place in the stack.
        GetActiveWindow().SetVisibility(Window.WindowVisibility.Background);
        PopupStack.Insert(0, popup);
        popup.InstanceObject!.SiblingIndex = SiblingIndexOf(popup);
        popup.SetVisibility(Window.WindowVisibility.Foreground);
    }

    private void OpenPopup(PopupWindow popup, WindowViewConfiguration? configuration, NavigationActionPriority priority)
    {
        // A popup that is already on top skips Admit, so it isn't queued and ends in the warning
        // below.
        if (popup != CurrentPopup && !Admit(new(NavigationAction.NavigateTo, new(popup, configuration)), priority, "popup")) return;
        if (PopupStack.Contains(popup))
        {
            Debugger.LogWarning($"Window manager is already in popup: {popup.WindowId}. Skipping.");
        }
        else if (popup.CanBeShownInWindow(CurrentWindow.WindowId))
        {
            SetPopup(popup, configuration);
        }
        else
        {
            Debugger.LogInfo($"Popup: {popup.WindowId} can't be shown in {CurrentWindow.WindowId} discarding.");
            CheckNavigationQueue();
        }
    }

    private void SetPopup(PopupWindow popup, WindowViewConfiguration? configuration)
    {
        WhileSwitching(() =>
        {
            popup.FinishHiding();
            // Done before the insert, while GetActiveWindow still returns the window about to be
            // covered.
            GetActiveWindow().SetVisibility(Window.WindowVisibility.Background);
        });
        PopupStack.Insert(0, popup);
        awaitingCapture[popup] = configuration;
        StartRoutine(ShowPopup(popup));
    }

    private IEnumerator ShowPopup(PopupWindow popup)
    {
        // An empty path still goes through the capture, which then ends at once.
        if (popup.EffectPath != null)
        {
            Debugger.LogDebug($"{popup.WindowId} has background effect.");
            yield return TakeScreenToTexture(popup);
        }

        // No entry means that the popup was closed during the capture. If it was also reopened,
        // the first routine to get here takes the new configuration and the other shows nothing.
        if (awaitingCapture.Remove(popup, out var configuration))
            ShowWindow(popup, forwardContext: true, referenceWindow: null, configuration, skipAnimation: false);
    }

    private void ClosePopupInternal(PopupWindow popup, bool skipAnimation)
    {
        // Needs a non-empty stack, and reads the top before the removal can change it.
        var lastWindow = PopupStack[0].WindowId;
        var wasNeverShown = awaitingCapture.Remove(popup);
        PopupStack.Remove(popup);
        GetActiveWindow().SetVisibility(Window.WindowVisibility.Foreground);

        // The window that came to the foreground may have opened the popup again.
        if (!PopupStack.Contains(popup)) popup.Hide(forwardContext: false, referenceWindow: null, skipAnimation);
        BackEvent(BackResult.PopupBack, lastWindow, GetActiveWindow().WindowId);
        if (wasNeverShown) CheckNavigationQueue();
    }

    /// <summary>The place just above the window that the popup covers.</summary>
    private int SiblingIndexOf(PopupWindow popup)
    {
        var covered = PopupStack.Skip(PopupStack.IndexOf(popup) + 1)
            .Append<Window>(CurrentWindow)
            .FirstOrDefault(window => window.IsActive && window.Canvas == popup.Canvas);
        if (covered == null) return 0;
        var index = covered.InstanceObject!.SiblingIndex;
        // Taking out a popup that lies below the covered window moves that window down by one.
        // With the covered window at 3, a popup at 1 gets 3 and a popup at 5 gets 4.
        return popup.InstanceObject!.SiblingIndex < index ? index : index + 1;
    }
}
