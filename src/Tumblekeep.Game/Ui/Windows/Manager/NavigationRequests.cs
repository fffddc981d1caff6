namespace Tumblekeep.Game.Ui;

/// <summary>What a request does while the window manager is busy.</summary>
public enum NavigationActionPriority
{
    /// <summary>It is dropped.</summary>
    ExecuteIfReady,

    /// <summary>It is queued.</summary>
    ExecuteWhenReady,

    /// <summary>It is carried out at once. Busy or not, switches and closes then skip their animations.</summary>
    ExecuteImmediate,
}

/// <summary>The kind of a queued request. The internal kinds are replayed without animations.</summary>
public enum NavigationAction { NavigateTo, NavigateToWithLoading, Back, ClosePopup, NavigateToInternal, ClosePopupInternal }

/// <summary>The target of a queued request.</summary>
public sealed record WindowAndConfiguration(Window Window, WindowViewConfiguration? Configuration = null);

/// <summary>A request that waits for the window manager to settle.</summary>
public sealed record WindowAndNavigationAction(NavigationAction NavigationAction, WindowAndConfiguration? WindowAndConfiguration = null)
{
    public override string ToString() => (NavigationAction, WindowAndConfiguration) switch
    {
        (NavigationAction.Back, _) => "NavigationAction: Back",
        (not NavigationAction.NavigateToWithLoading, { } target) => $"NavigationAction : {NavigationAction} : {target.Window.WindowId}",
        _ => "Navigation Action ???",
    };
}
