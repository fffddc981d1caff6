namespace Tumblekeep.Game.Ui;

/// <summary>
/// Owns the windows of the flow chart, the current screen, the popup stack and the history. Every change of screen goes through it.
/// A window without animations is shown or hidden inside the call that asked for it, so handlers often run re-entrantly.
/// </summary>
public sealed partial class WindowManager : PersistentSingleton<WindowManager>
{
    private readonly List<Window> windows = [];

    public bool Initialized { get; private set; }

    /// <summary>The root canvas. Like <see cref="CurrentWindow"/>, it is there once <see cref="Init"/> has run.</summary>
    public Canvas Canvas { get; private set; } = null!;

    public NavigationWindow CurrentWindow { get; private set; } = null!;

    /// <summary>The open popups, top-most first. A popup leaves the stack before its exit plays.</summary>
    public List<PopupWindow> PopupStack { get; } = [];

    public PopupWindow? CurrentPopup => PopupStack.Count > 0 ? PopupStack[0] : null;

    public bool IsShowingLoadingWindow => CurrentPopup is { IsLoadingWindow: true };

    /// <summary>Builds the windows from the flow chart and shows the first screen.</summary>
    public void Init(WindowId windowToStart)
    {
        if (Initialized)
        {
            Debugger.LogWarning("Window manager already initialized. Skipping.");
            return;
        }

        // Without these no screen can show, so the run has failed.
        if (WindowManagerSettingsManager.LoadSettings() is not { } settings)
        {
            World.Current.Fail("The window manager has no settings, so the game has no screens.");
            return;
        }

        var database = Assets.Find<WindowManagerDatabase>(nameof(WindowManagerDatabase));
        if (database?.canvas == null)
        {
            var (missing, path) = database == null ? ("Database", settings.databasePath) : ("Canvas", settings.canvasPath);
            World.Current.Fail($"{missing} not found please check the path: '{path}' or use Update database in WindowManager menu.");
            return;
        }

        Node.Position = settings.initPosition;
        (preLoadManagement, unLoadManagement) = (settings.preloadManagement, settings.unloadManagement);
        effectDownsampleFactor = Math.Max(settings.effectDownSampleFactor, 1);
        Canvas = database.canvas.Instantiate<Canvas>(Node);
        BuildWindows(database.WindowsData);
        SetWindow(windowToStart, HistoryAction.Add, skipAnimation: false);
        Initialized = CurrentWindow != null;
        if (Initialized) CheckWindowsToLoad();
    }

    public Window? GetWindow(WindowId windowToFind)
    {
        var found = windows.Find(window => window.WindowId == windowToFind);
        if (found == null) Debugger.LogError("Window not found in windowId list. Did you added it to the flow chart?");
        return found;
    }

    /// <summary>The top popup, or the current screen when none is open.</summary>
    public Window GetActiveWindow() => (Window?)CurrentPopup ?? CurrentWindow;

    public Window? GetActiveWindow(WindowId windowId)
    {
        var found = FindOpen(windowId);
        if (found == null) Debugger.LogWarning($"There is no active window: {windowId}. Returning null.");
        return found;
    }

    /// <summary>Whether the window is the current screen or on the popup stack.</summary>
    public bool IsOpen(WindowId windowId) => FindOpen(windowId) != null;

    private Window? FindOpen(WindowId windowId)
    {
        if (CurrentWindow?.WindowId == windowId) return CurrentWindow;
        foreach (var popup in PopupStack)
            if (popup.WindowId == windowId)
                return popup;
        return null;
    }

    private void BuildWindows(List<WindowData> flowChart)
    {
        windows.AddRange(flowChart.Select<WindowData, Window>(data => data.windowType switch
        {
            WindowType.Navigation => new NavigationWindow(data),
            WindowType.Popup => new PopupWindow(data),
            _ => throw new ArgumentOutOfRangeException(nameof(flowChart)),
        }));

        foreach (var data in flowChart)
        {
            if (GetWindow(data.windowId) is not NavigationWindow window) continue;
            foreach (var connected in data.connections.Select(GetWindow).OfType<NavigationWindow>())
                window.AddConnection(connected);
            window.ReorderConnectedWindows();
        }
    }

    private bool RequireInitialized()
    {
        if (!Initialized) Debugger.LogError("Window manager not in initialized. Please use Init() before navigating.");
        return Initialized;
    }
}
