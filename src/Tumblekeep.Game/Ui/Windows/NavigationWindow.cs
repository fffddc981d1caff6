namespace Tumblekeep.Game.Ui;

/// <summary>A full screen, which knows where it leads and where going back from it leads.</summary>
public sealed class NavigationWindow(WindowData data) : Window(data)
{
    public int Level { get; } = data.level;
    public bool CantGoBack { get; } = data.cantGoBack;
    public bool ClearHistory { get; } = data.clearHistory;
    public List<WindowId> SpecificPreload { get; } = data.specificPreload;

    /// <summary>Deepest first. A connection leads one way only.</summary>
    public List<NavigationWindow> ConnectedWindows { get; private set; } = [];

    public bool CanReturnToPreviousWindow =>
        !CantGoBack && WindowManager.Instance.WindowHistory is [_, var previous, ..]
        && ConnectedWindows.Any(window => window.WindowId == previous);

    public bool IsConnectedTo(NavigationWindow window) => ConnectedWindows.Contains(window);

    public bool BranchesFlow() => ConnectedWindows.Count(window => window.Level >= Level) > 1;

    /// <summary>The connected windows that are no deeper than this one, deepest first.</summary>
    public List<NavigationWindow> GetBackWindows() => ConnectedWindows.FindAll(window => window.Level <= Level);

    public List<WindowId> GetBackWindowsId() => GetBackWindows().ConvertAll(window => window.WindowId);

    /// <summary>The deepest of the back windows, or null if there are none.</summary>
    public List<WindowId>? GetInmediateBackWindows() =>
        GetBackWindows().GroupBy(window => window.Level, window => window.WindowId).FirstOrDefault()?.ToList();

    public bool IsBackWindow(WindowId windowId) => GetBackWindowsId().Contains(windowId);

    /// <summary>The back window visited last before this window's first visit, or else the deepest one visited at all.</summary>
    /// <param name="history">Newest first, holding at least one back window.</param>
    public WindowId GetBackWindowByHistory(List<NavigationWindow> history)
    {
        if (history.Skip(history.LastIndexOf(this)).FirstOrDefault(window => IsBackWindow(window.WindowId)) is { } earlier)
            return earlier.WindowId;

        Debugger.LogWarning(
            "No way to go back using history. Trying to go back using window level. "
            + "Are you sure that your flow chart is properly configured?");
        var deepest = history.Where(window => IsBackWindow(window.WindowId)).OrderByDescending(window => window.Level).First().WindowId;
        Debugger.LogDebug($"Top back candidate of {WindowId} :{deepest}");
        return deepest;
    }

    internal void AddConnection(NavigationWindow window) => ConnectedWindows.Add(window);

    internal void ReorderConnectedWindows() => ConnectedWindows = [.. ConnectedWindows.OrderByDescending(window => window.Level)];
}
