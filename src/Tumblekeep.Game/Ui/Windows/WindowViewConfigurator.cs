namespace Tumblekeep.Game.Ui;

/// <summary>Fills a screen's view, while the window is still inactive.</summary>
public abstract class WindowViewConfigurator : WindowComponent
{
    /// <summary>The payload of this showing, if it came with one.</summary>
    public WindowViewConfiguration? Configuration { get; private set; }

    internal void Init(Window window) => Window = window;

    internal void Terminate()
    {
        StopPendingWork("");
        Configuration = null;
    }

    internal void Configure(WindowViewConfiguration? configuration)
    {
        StaticConfigure();
        if (configuration != null) SetConfiguration(configuration);
    }

    /// <summary>Called on every show.</summary>
    protected virtual void StaticConfigure() { }

    /// <summary>Called after <see cref="StaticConfigure"/> when the navigation brought a payload.</summary>
    protected virtual void DynamicConfigure(WindowViewConfiguration configuration) { }

    private void SetConfiguration(WindowViewConfiguration configuration)
    {
        Configuration = configuration;
        try
        {
            DynamicConfigure(configuration);
        }
        catch (Exception exception)
        {
            // A bad payload must not leave the window half shown.
            Debugger.LogError($"Error in window configurator, please check the Configure() method in: {this}");
            Debugger.LogException(exception);
            Debug.LogError(exception);
        }
    }
}
