/*
 * Listens to the windows and turns what they report into the manager's own state and public
 * events. Each window raises two sets of events: the WindowManager set drives the handlers here,
 * and the External set is passed on to outside listeners. Animation starts and ends keep
 * windowsInAnimation, from which IsAnimating is worked out. A finished show or hide ends in
 * CarryOn, which sees to loaded windows and then to waiting requests.
 */
namespace Tumblekeep.Game.Ui;

public sealed partial class WindowManager
{
    /// <summary>
    /// A window in its loop can be listed too, so being in this list does not by itself mean that
    /// the manager is animating.
    /// </summary>
    private readonly List<Window> windowsInAnimation = [];

    public delegate void WindowManagerStateHandler(bool state);

    public event Window.LogicHandler? OnWindowPreShow, OnWindowPreHide;
    public event Window.AnimationHandler? OnWindowAnimationStart, OnWindowAnimationEnd;
    /// <summary>
    /// These two are raised by WindowShown and WindowHidden themselves, not through an External
    /// event of the window.
    /// </summary>
    public event Window.ViewHandler? OnWindowShown, OnWindowHidden;
    public event Window.VisibilityHandler? OnVisibilityChanged;

    /// <summary>Carries <see cref="IsReady"/> whenever it has been looked at again, changed or not.</summary>
    public event WindowManagerStateHandler? OnStateChanged;

    /// <summary>Some window plays an animation other than its loop.</summary>
    public bool IsAnimating { get; private set; }

    /// <summary>Nothing animates, waits for its background or is queued.</summary>
    public bool IsReady => IsStable && NavigationQueue.Count == 0;

    /// <summary>
    /// Leaves the queue out, so it can be true while requests still wait and IsReady is false.
    /// </summary>
    private bool IsStable => !IsAnimating && !IsProcessingPopup && !isSwitching;

    /// <summary>
    /// Each handler added here must be removed in Unsubscribe. WindowHidden unsubscribes, so a
    /// window has to be subscribed again before its next show, or the manager will not hear of it.
    /// </summary>
    private void Subscribe(Window window)
    {
        Debugger.LogVerbose($"Subscribing  to: {window.WindowId}");
        window.OnPreShowWindowManager += OnPreShow;
        window.OnPreHideWindowManager += OnPreHide;
        window.OnAnimationStartWindowManager += WindowAnimationStart;
        window.OnAnimationEndWindowManager += WindowAnimationEnd;
        window.OnShowWindowManager += WindowShown;
        window.OnHideWindowManager += WindowHidden;
        window.OnVisibilityChangedWindowManager += WindowVisibilityChanged;
        window.OnPreShowExternal += OnPreShowExternal;
        window.OnPreHideExternal += OnPreHideExternal;
        window.OnAnimationStartExternal += WindowAnimationStartExternal;
        window.OnAnimationEndExternal += WindowAnimationEndExternal;
        window.OnVisibilityChangedExternal += WindowVisibilityChangedExternal;
    }

    /// <summary>
    /// Must mirror Subscribe line by line, as a handler left behind would run twice after the next
    /// Subscribe.
    /// </summary>
    private void Unsubscribe(Window window)
    {
        Debugger.LogVerbose($"Unsubscribing  to: {window.WindowId}");
        window.OnPreShowWindowManager -= OnPreShow;
        window.OnPreHideWindowManager -= OnPreHide;
        window.OnAnimationStartWindowManager -= WindowAnimationStart;
        window.OnAnimationEndWindowManager -= WindowAnimationEnd;
        window.OnShowWindowManager -= WindowShown;
        window.OnHideWindowManager -= WindowHidden;
        window.OnVisibilityChangedWindowManager -= WindowVisibilityChanged;
        window.OnPreShowExternal -= OnPreShowExternal;
        window.OnPreHideExternal -= OnPreHideExternal;
        window.OnAnimationStartExternal -= WindowAnimationStartExternal;
        window.OnAnimationEndExternal -= WindowAnimationEndExternal;
        window.OnVisibilityChangedExternal -= WindowVisibilityChangedExternal;
    }

    private void WindowShown(Window window)
    {
        Debugger.LogDebug($"Window showed: {window.WindowId}");
        OnWindowShown?.Invoke(window);
        // Comes before CarryOn, so that the queue check there already sees what this call has
        // queued.
        if (window is PopupWindow { IsLoadingWindow: true }) EnqueueCloseAllPopupsByLoadingWindow();
        CarryOn();
    }

    private void WindowHidden(Window window)
    {
        // From here on the window's events no longer reach the manager, including those raised
        // during the reload below.
        Unsubscribe(window);
        Debugger.LogDebug($"Window hided: {window.WindowId}");

        // A skipped exit may have cut an animation short, whose end will never come.
        if (windowsInAnimation.Contains(window)) RemoveWindowInAnimation(window);

        if (window is NavigationWindow { ResetAtHide: true }) ReloadWindow(window);
        else if (window is PopupWindow { IsLoadingWindow: true }) CheckLoadingQueue();
        // Raised after the reload or the loading queue check, and before CarryOn can start the
        // next request.
        OnWindowHidden?.Invoke(window);
        CarryOn();
    }

    /// <summary>
    /// The order matters: the queue comes last, so a request taken from it starts after both checks
    /// on loaded windows have run.
    /// </summary>
    private void CarryOn()
    {
        CheckWindowsToKeepInMemory();
        CheckWindowsToLoad();
        CheckNavigationQueue();
    }

    private void WindowAnimationStart(Window window, GUIAnimationContext context)
    {
        Debugger.LogDebug($"{window.WindowId} started animation {context}");
        // One animation may follow another with no end between them. The window is listed once,
        // because List.Remove takes out a single entry and a second one would linger.
        var wasListed = windowsInAnimation.Contains(window);
        Debugger.LogDebug(
            wasListed ? $"Window {window} was already in the animation window list" : $"Adding window in animation: {window}");
        if (!wasListed) windowsInAnimation.Add(window);
        CheckAnimationState();
    }

    private void WindowAnimationEnd(Window window, GUIAnimationContext context)
    {
        Debugger.LogDebug($"{window.WindowId} finished animation {context}");
        RemoveWindowInAnimation(window);
    }

    private void RemoveWindowInAnimation(Window window)
    {
        Debugger.LogDebug(windowsInAnimation.Remove(window)
            ? $"Removing window in animation: {window.WindowId}"
            : $"Window {window.WindowId} wasn't in animation window list");
        // Runs even if the window was not listed, so OnStateChanged is raised either way.
        CheckAnimationState();
    }

    private void CheckAnimationState()
    {
        // Goes by what each listed window plays now. With one window in Loop and another in Entry
        // the result is true, and once the second is removed it is false, though the first is
        // still listed.
        IsAnimating = windowsInAnimation
            .Any(window => window.CurrentAnimation is not (GUIAnimationContext.Loop or GUIAnimationContext.None));
        // Must follow the assignment, since the IsReady it sends is computed from IsAnimating.
        StateChangeNotifier();
    }

    private void StateChangeNotifier() => OnStateChanged?.Invoke(IsReady);

    /// <summary>
    /// This handler and the next only log; listeners are served by the External ones below.
    /// </summary>
    private void OnPreShow(Window window, bool forward) =>
        Debugger.LogDebug($"Window: {window.WindowId} OnEnter, forward context: {forward}");

    private void OnPreHide(Window window, bool forward) =>
        Debugger.LogDebug($"Window: {window.WindowId} OnExit, forward context: {forward}");

    private void WindowVisibilityChanged(Window window, Window.WindowVisibility visibility) =>
        Debugger.LogDebug($"Window visibility changed: {window.WindowId} {visibility}");

    /// <summary>
    /// From here down, the handlers pass a window's event on with the same arguments, so a listener
    /// can follow the subscribed windows through the manager alone.
    /// </summary>
    private void OnPreShowExternal(Window window, bool forward) => OnWindowPreShow?.Invoke(window, forward);

    private void OnPreHideExternal(Window window, bool forward) => OnWindowPreHide?.Invoke(window, forward);

    private void WindowAnimationStartExternal(Window window, GUIAnimationContext context) =>
        OnWindowAnimationStart?.Invoke(window, context);

    private void WindowAnimationEndExternal(Window window, GUIAnimationContext context) => OnWindowAnimationEnd?.Invoke(window, context);

    private void WindowVisibilityChangedExternal(Window window, Window.WindowVisibility visibility) =>
        OnVisibilityChanged?.Invoke(window, visibility);
}
