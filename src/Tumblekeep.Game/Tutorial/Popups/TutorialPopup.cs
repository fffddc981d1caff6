namespace Tumblekeep.Game.Tutorial;

/// <summary>
/// The view of a tutorial's popup. Its payload is the action that opened it, and then the callback that finishes that action.
/// </summary>
public abstract class TutorialPopupViewConfigurator : WindowViewConfigurator
{
    public Action? callback;

    protected override void DynamicConfigure(WindowViewConfiguration configuration)
    {
        callback = (Action?)configuration.parameters[1];
        Take(configuration.parameters[0]!);
    }

    protected abstract void Take(object action);
}

/// <summary>A tutorial's popup, which finishes its action once it has been hidden.</summary>
public abstract class TutorialPopupLogic<TView> : WindowLogic where TView : TutorialPopupViewConfigurator
{
    public TView viewConfigurator { get; private set; } = null!;

    protected sealed override void WindowPreShow(Window window, bool forward)
    {
        viewConfigurator = window.GetWindowViewConfigurator<TView>()!;
        Open();
    }

    // The callback comes last, since the next action may open this very popup again.
    protected sealed override void WindowHidden(Window window)
    {
        Close();
        viewConfigurator.callback?.Invoke();
    }

    protected abstract void Open();

    protected virtual void Close() { }
}
