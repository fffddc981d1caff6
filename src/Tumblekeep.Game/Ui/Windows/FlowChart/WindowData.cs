namespace Tumblekeep.Game.Ui;

public enum WindowType { Navigation, Popup }

public enum NavigationQueueAction { Discard, Enqueue }

/// <summary>One window's entry in the flow chart.</summary>
public sealed class WindowData
{
    public WindowType windowType;
    public string templatePath = null!;
    public WindowId windowId;
    public List<GUIAnimation> animations = [];

    /// <summary>The navigation windows that can be reached from this one.</summary>
    public List<WindowId> connections = [];

    /// <summary>Depth in the flow chart: going back leads to connected windows that are no deeper.</summary>
    public int level;

    public bool cantGoBack;
    public bool clearHistory;
    public bool resetAtHide;
    public List<WindowId> specificPreload = [];
    public int priority;
    public bool isLoadingWindow;

    /// <summary>Whether a back request closes the popup without being forced.</summary>
    public bool canBeDismissed;

    public List<WindowId> allowedWindows = [];
    public List<WindowId> forbiddenWindows = [];
    public NavigationQueueAction NavigationQueueAction;

    /// <summary>The template of a canvas to use instead of the root canvas.</summary>
    public string? canvasPath;

    /// <summary>The template of the camera that captures the popup's background.</summary>
    public string? effect;
}
