/*
 * Holds a window's fixed data and the instance it currently lives on. Load takes a fresh instance,
 * finds its logic and view configurator and leaves it inactive. Each showing then runs
 * InitComponents and ReconfigureView, and TerminateComponents when it is put away. UnLoad destroys
 * the instance, and until the next Load the instance and its components are null.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>One screen or popup of the flow chart. It lasts the whole run, while the instance of its template comes and goes.</summary>
public abstract partial class Window(WindowData data)
{
    public enum WindowVisibility { Foreground, Background }

    public WindowId WindowId { get; } = data.windowId;
    public string TemplatePath { get; } = data.templatePath;
    public string? CanvasPath { get; } = data.canvasPath;
    public List<GUIAnimation> Animations { get; } = data.animations;
    public bool ResetAtHide { get; } = data.resetAtHide;

    public Node? InstanceObject { get; private set; }
    public Canvas? Canvas { get; private set; }
    public WindowLogic? WindowLogic { get; private set; }
    public WindowViewConfigurator? WindowViewConfigurator { get; private set; }

    public bool IsLoaded => InstanceObject.IsAlive();
    public bool IsActive => InstanceObject.IsAlive() && InstanceObject.Active;

    /// <summary>The logic, if it is of exactly that class.</summary>
    public T? GetWindowLogic<T>() where T : WindowLogic => Exactly<T>(WindowLogic, "window logic");

    /// <summary>The view configurator, if it is of exactly that class.</summary>
    public T? GetWindowViewConfigurator<T>() where T : WindowViewConfigurator =>
        Exactly<T>(WindowViewConfigurator, "window view configurator");

    /// <summary>
    /// IsSubclassOf leaves out the class itself, so asking for plain WindowLogic ends in the
    /// warning and null, just like an unrelated type.
    /// </summary>
    public T? GetWindowComponent<T>() where T : class
    {
        if (typeof(T).IsSubclassOf(typeof(WindowLogic))) return Exactly<T>(WindowLogic, "window logic");
        if (typeof(T).IsSubclassOf(typeof(WindowViewConfigurator))) return Exactly<T>(WindowViewConfigurator, "window view configurator");
        Debugger.LogWarning($"Window: {WindowId} has no component of type {typeof(T).Name}. Returning null.");
        return null;
    }

    public override string ToString() => GetType().Name;

    internal void Load(Node instance, Canvas canvas)
    {
        (InstanceObject, Canvas) = (instance, canvas);
        instance.Name = WindowId.ToString();
        instance.Place(canvas.Node);
        CheckComponents(instance);
        PostReload();
    }

    /// <summary>
    /// Brings the instance to its resting state; Show sets the real sibling index later. Before
    /// Load there is nothing to reset.
    /// </summary>
    internal void PostReload()
    {
        if (InstanceObject == null) return;
        InstanceObject.Active = false;
        InstanceObject.SiblingIndex = 0;
        ResetPosition();
    }

    /// <summary>Destroys the instance, and with it the window's components.</summary>
    internal virtual void UnLoad()
    {
        // The references go too, or GetOrCreateWindowAnimator would keep using the animator of the
        // destroyed node.
        InstanceObject?.Destroy();
        (InstanceObject, WindowLogic, WindowViewConfigurator, windowAnimator) = (null, null, null, null);
    }

    /// <summary>
    /// A null configuration still runs the configurator's StaticConfigure; only the payload step is
    /// left out.
    /// </summary>
    internal void ReconfigureView(WindowViewConfiguration? configuration) => WindowViewConfigurator?.Configure(configuration);

    protected virtual void CheckComponents(Node instance)
    {
        // Either may be missing, which is why later calls to them are null-conditional.
        WindowLogic = instance.Get<WindowLogic>();
        WindowViewConfigurator = instance.Get<WindowViewConfigurator>();
        if (WindowLogic == null) Debugger.LogInfo($"{WindowId} hasn't a WindowLogic component attached to it.");
        if (WindowViewConfigurator == null) Debugger.LogInfo($"{WindowId} hasn't a PopupConfigurator component attached to it.");
    }

    /// <summary>
    /// Called by Show and matched by TerminateComponents in PutAway. The logic's Init adds its
    /// event handlers and Terminate removes one of each, so a second Init in between would make
    /// them run twice.
    /// </summary>
    protected virtual void InitComponents()
    {
        Debugger.LogVerbose($"Initializing components: {WindowId}");
        WindowLogic?.Init(this);
        WindowViewConfigurator?.Init(this);
    }

    protected virtual void TerminateComponents()
    {
        Debugger.LogVerbose($"Terminating components: {WindowId}");
        WindowLogic?.Terminate(this);
        WindowViewConfigurator?.Terminate();
    }

    /// <summary>
    /// Undoes any shift or scaling a clip has left behind, so that the next showing starts from the
    /// same place.
    /// </summary>
    private void ResetPosition()
    {
        InstanceObject!.LocalPosition = Vector3.Zero;
        InstanceObject.LocalScale = Vector3.One;
        InstanceObject.Stretch();
    }

    private T? Exactly<T>(Component? component, string kind) where T : class
    {
        // Compares the runtime class, so a base class of the attached component does not match and
        // gives null with a warning.
        if (component?.GetType() == typeof(T)) return component as T;
        var detail = component == null ? "attached to it" : $"of type {typeof(T).Name}";
        Debugger.LogWarning($"Window: {WindowId} has no {kind} {detail}. Returning null.");
        return null;
    }
}
