namespace Tumblekeep.Game.Ui;

/// <summary>A screen's behaviour. It hears its window from the start of each show to the end of the following hide.</summary>
public abstract class WindowLogic : WindowComponent
{
    internal void Init(Window window)
    {
        Window = window;
        SubscribeToWindowEvents(window);
    }

    internal void Terminate(Window window)
    {
        StopPendingWork($"{window.WindowId}: ");
        UnsubscribeToWindowsEvents(window);
    }

    /// <summary>The window is configured and active, and about to play its entry.</summary>
    protected virtual void WindowPreShow(Window window, bool forward) { }

    protected virtual void WindowPreHide(Window window, bool forward) { }

    protected virtual void WindowAnimationStarted(Window window, GUIAnimationContext guiAnimationContext) { }

    protected virtual void WindowAnimationEnded(Window window, GUIAnimationContext guiAnimationContext) { }

    /// <summary>The entry has ended, and the window manager has dealt with that.</summary>
    protected virtual void WindowShown(Window window) { }

    /// <summary>The exit has ended; the window is still active and configured.</summary>
    protected virtual void WindowHidden(Window window) { }

    /// <summary>The popup above has left the stack, though its exit has yet to play.</summary>
    protected virtual void WindowOnForeground(Window window) { }

    protected virtual void WindowOnBackground(Window window) { }

    private void SubscribeToWindowEvents(Window window)
    {
        window.OnPreShowLogic += WindowPreShow;
        window.OnPreHideLogic += WindowPreHide;
        window.OnAnimationStartLogic += WindowAnimationStarted;
        window.OnAnimationEndLogic += WindowAnimationEnded;
        window.OnShowLogic += WindowShown;
        window.OnHideLogic += WindowHidden;
        window.OnVisibilityChangedLogic += VisibilityChanged;
    }

    private void UnsubscribeToWindowsEvents(Window window)
    {
        window.OnPreShowLogic -= WindowPreShow;
        window.OnPreHideLogic -= WindowPreHide;
        window.OnAnimationStartLogic -= WindowAnimationStarted;
        window.OnAnimationEndLogic -= WindowAnimationEnded;
        window.OnShowLogic -= WindowShown;
        window.OnHideLogic -= WindowHidden;
        window.OnVisibilityChangedLogic -= VisibilityChanged;
    }

    private void VisibilityChanged(Window window, Window.WindowVisibility visibility)
    {
        if (visibility == Window.WindowVisibility.Background) WindowOnBackground(window);
        else WindowOnForeground(window);
    }
}
