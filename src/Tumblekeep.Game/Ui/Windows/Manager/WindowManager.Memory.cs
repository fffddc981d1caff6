/*
 * Loads windows before they are shown and unloads idle ones, each side with its own queue,
 * settings and routine. CheckWindowsToLoad and CheckWindowsToKeepInMemory fill the queues, then
 * either drain them in the same call or leave them to a daemon that handles at most one window per
 * delay. LoadWindow and UnLoadWindow take the window off its queue themselves, and the loops rely
 * on that to end. The queues can change between ticks, since ShowWindow loads a window on demand
 * and withdraws its pending unload.
 */
namespace Tumblekeep.Game.Ui;

// Which templates are instantiated ahead of need, and which are dropped again.
public sealed partial class WindowManager
{
    private readonly List<Window> windowsToLoad = [];
    private readonly List<Window> windowsToUnload = [];
    private MemoryManagement preLoadManagement;
    private MemoryManagement unLoadManagement;
    private bool preLoadDaemonRunning;
    private bool postUoadDaemonRunning;

    public delegate void DaemonFinishedHandler();

    /// <summary>
    /// The AT_ONCE branches drain the queues without raising either event.
    /// </summary>
    public event DaemonFinishedHandler? OnPreloadDaemonCicleFinish, OnPostUnloadDaemonCicleFinish;

    /// <summary>
    /// None ids are filtered out before GetWindow, which logs an error for an id it can't find;
    /// OfType then drops the nulls it returned.
    /// </summary>
    private IEnumerable<Window> WindowsOf(WindowCategory category) => category switch
    {
        WindowCategory.None => [],
        WindowCategory.Specific => CurrentWindow.SpecificPreload.Where(id => id != WindowId.None).Select(GetWindow).OfType<Window>(),
        WindowCategory.Connected => CurrentWindow.ConnectedWindows,
        WindowCategory.All => windows,
        _ => throw new ArgumentOutOfRangeException(nameof(category)),
    };

    private void CheckWindowsToLoad()
    {
        foreach (var window in WindowsOf(preLoadManagement.Category))
        {
            if (!window.IsLoaded && !windowsToLoad.Contains(window)) windowsToLoad.Add(window);
            else Debugger.LogVerbose($"Window: {window.WindowId} was already on the load queue or loaded.");
        }

        if (preLoadManagement.Delay == MemoryManagement.AT_ONCE)
            while (windowsToLoad.Count > 0) LoadWindow(windowsToLoad[^1]);
        else if (!preLoadDaemonRunning)
            StartRoutine(PreLoadDaemon());
    }

    private void CheckWindowsToKeepInMemory()
    {
        // The category names what to keep: with None every idle window is queued, with All not one
        // is.
        foreach (var window in windows.Where(IsIdle).Except(WindowsOf(unLoadManagement.Category)))
        {
            if (!windowsToUnload.Contains(window)) windowsToUnload.Add(window);
            else Debugger.LogVerbose($"Window: {window.WindowId} was already on the unload queue.");
        }

        if (unLoadManagement.Delay == MemoryManagement.AT_ONCE)
            while (windowsToUnload.Count > 0) UnLoadWindow(windowsToUnload[^1]);
        else if (!postUoadDaemonRunning)
            StartRoutine(PostUnLoadDaemon());
    }

    // A window is inactive while it is being configured, yet very much in use.
    private static bool IsIdle(Window window) => window.IsLoaded && window.IsHidden;

    private IEnumerator PreLoadDaemon()
    {
        preLoadDaemonRunning = true;
        do
        {
            yield return Wait.RealSeconds(preLoadManagement.Delay);
            if (windowsToLoad.Count > 0 && IsReady) LoadWindow(windowsToLoad[0]);
        }
        while (windowsToLoad.Count > 0);
        // Cleared before the event, so that a check made from a handler can start a new daemon.
        preLoadDaemonRunning = false;
        OnPreloadDaemonCicleFinish?.Invoke();
    }

    private IEnumerator PostUnLoadDaemon()
    {
        postUoadDaemonRunning = true;
        var handledAny = false;
        do
        {
            yield return Wait.RealSeconds(unLoadManagement.Delay);
            // In a do-while, continue goes to the condition: an empty queue ends the daemon, and a
            // manager that isn't ready costs another delay. If ShowWindow withdrew the only queued
            // window, handledAny stays false and no event is raised.
            if (windowsToUnload.Count == 0 || !IsReady) continue;
            UnLoadWindow(windowsToUnload[0]);
            handledAny = true;
        }
        while (windowsToUnload.Count > 0);
        postUoadDaemonRunning = false;
        if (handledAny) OnPostUnloadDaemonCicleFinish?.Invoke();
    }

    private void LoadWindow(Window window)
    {
        if (windowsToLoad.Remove(window))
            Debugger.LogVerbose($"Window: {window.WindowId} removed from windows to load queue.", ColorName.Orange);
        if (window.IsLoaded)
        {
            Debugger.LogVerbose($"Window: {window.WindowId} already loaded. Skipping");
            return;
        }

        window.Load(Template.Named(window.TemplatePath).Build(), LoadCanvasOverride(window));
        Debugger.LogVerbose($"Window: {window.WindowId} loaded.", ColorName.Maroon);
    }

    private void UnLoadWindow(Window window)
    {
        if (windowsToUnload.Remove(window))
            Debugger.LogVerbose($"Window: {window.WindowId} removed from windows to unload queue.", ColorName.Orange);
        if (!window.IsLoaded) Debugger.LogWarning($"Window: {window.WindowId} wasn't loaded. Skipping");
        // A window shown since it was queued has left the queue by now, but stays loaded.
        if (!IsIdle(window)) return;
        window.UnLoad();
        UnloadCanvasOverride(window);
        Debugger.LogVerbose($"Window: {window.WindowId} unloaded.", ColorName.Maroon);
    }

    private void ReloadWindow(Window window)
    {
        // A window on screen passes both calls unchanged: UnLoadWindow leaves it because it isn't
        // idle, and LoadWindow skips it because it is still loaded. PostReload runs either way,
        // also with category None.
        if (preLoadManagement.Category != WindowCategory.None)
        {
            UnLoadWindow(window);
            LoadWindow(window);
            Debugger.LogVerbose($"Window: {window.WindowId} reloaded.", ColorName.Brown);
        }
        window.PostReload();
    }
}
