namespace Tumblekeep.Game.Ui;

// Each event has up to three audiences, served in a fixed order: the window manager, the window's logic, everyone else.
// Only the end of a hide goes the other way, so that the manager finds the window fully put away.
public abstract partial class Window
{
    public delegate void LogicHandler(Window window, bool forward);

    public delegate void AnimationHandler(Window window, GUIAnimationContext animation);

    public delegate void ViewHandler(Window window);

    public delegate void VisibilityHandler(Window window, WindowVisibility visibility);

    internal event LogicHandler? OnPreShowWindowManager, OnPreHideWindowManager;
    internal event AnimationHandler? OnAnimationStartWindowManager, OnAnimationEndWindowManager;
    internal event ViewHandler? OnShowWindowManager, OnHideWindowManager;
    internal event VisibilityHandler? OnVisibilityChangedWindowManager;

    public event LogicHandler? OnPreShowLogic, OnPreHideLogic;
    public event AnimationHandler? OnAnimationStartLogic, OnAnimationEndLogic;
    public event ViewHandler? OnShowLogic, OnHideLogic;
    public event VisibilityHandler? OnVisibilityChangedLogic;

    public event LogicHandler? OnPreShowExternal, OnPreHideExternal;
    public event AnimationHandler? OnAnimationStartExternal, OnAnimationEndExternal;
    public event VisibilityHandler? OnVisibilityChangedExternal;

    /// <summary>Whether a newer popup covers the window. Showing and hiding leave it as it is.</summary>
    public WindowVisibility Visibility { get; private set; }

    internal void SetVisibility(WindowVisibility visibility)
    {
        if (Visibility == visibility) return;
        Visibility = visibility;
        OnVisibilityChangedWindowManager?.Invoke(this, visibility);
        OnVisibilityChangedLogic?.Invoke(this, visibility);
        OnVisibilityChangedExternal?.Invoke(this, visibility);
    }
}
