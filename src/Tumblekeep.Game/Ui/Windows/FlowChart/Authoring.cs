namespace Tumblekeep.Game.Ui;

/// <summary>A request to add a window, or its code, to the flow chart. The running game does not read it.</summary>
public sealed class NewWindowData : DataAsset
{
    public NewData newData;
    public WindowType windowType;
    public WindowId windowId;
    public string newWindowName = "";
    public bool createWindowLogic;
    public bool createWindowViewConfigurator;

    public enum NewData { None, NewWindow, NewCode }

    public void SetNewWindowData(WindowType type, string windowName) =>
        (newData, windowType, newWindowName) = (NewData.NewWindow, type, windowName);

    public void SetNewCodeData(WindowId id, bool withLogic, bool withConfigurator) =>
        (newData, windowId, createWindowLogic, createWindowViewConfigurator) = (NewData.NewCode, id, withLogic, withConfigurator);
}

/// <summary>A window with its queue action.</summary>
public sealed record WindowIdAndNavigationQueueAction(WindowId WindowId, NavigationQueueAction QueueAction);

/// <summary>Lookups in a window's template.</summary>
public static class WindowManagerHelper
{
    public static Node? FindInHierarchy(Node node, string name) => node.Tree(includeInactive: true).Find(each => each.Name == name);
}
