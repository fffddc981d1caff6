/*
 * Sets up a small chart of screens and popups built from probe templates, so that tests can drive
 * the window manager without real window content. The constructor registers the settings and the
 * database as assets, lets the test alter them, starts the manager on Home and waits until it is
 * ready. From then on tests navigate through Visit or the manager and read the state back through
 * Loaded, Drawn and Heard. The probe components on each window write to Heard, a list kept per
 * world, as the manager calls their hooks.
 */
using DebugTools;
using Tumblekeep.Templates;
using static Tumblekeep.Game.Ui.WindowId;

namespace Tumblekeep.Game.Tests.Windows;

/// <summary>The real window manager, frames and animations on a small flow chart of empty windows.</summary>
internal sealed class WindowWorld : TestWorld
{
    /// <summary>
    /// The second assembly supplies the probe templates that the chart names.
    /// </summary>
    private static readonly GameContent Bare = new(typeof(TumblekeepContent).Assembly, typeof(WindowWorld).Assembly);

    /// <summary>
    /// The order here is the order of Ids and Loaded, so tests that compare those depend on it.
    /// Game is written in full because the bare word would mean the namespace Tumblekeep.Game.
    /// </summary>
    private readonly List<WindowData> chart =
    [
        Screen(Home, level: 0, CampaignMap, HeroList, WindowId.Game),
        Screen(CampaignMap, level: 1, Home, TeamSelection, HeroList),
        Screen(HeroList, level: 2, Home, CampaignMap, Summon),
        Screen(TeamSelection, level: 2, CampaignMap, WindowId.Game),
        Screen(Summon, level: 3, Home, TeamSelection),
        Screen(WindowId.Game, level: 4, Home),
        .. new[] { SettingsPopup, MissionPopup, PausePopup, WinPopup, LoadingPopup }.Select(id => new WindowData
        {
            windowId = id, windowType = WindowType.Popup, templatePath = "Probe/Popup",
            canBeDismissed = id is not (WinPopup or LoadingPopup), isLoadingWindow = id == LoadingPopup,
        }),
    ];

    public WindowWorld(bool animated = true, Action<WindowWorld>? arrange = null, ulong seed = 1) : base(seed, Bare, isDevelopment: true)
    {
        // Comes before arrange, so a test can add to these lists or change them. Without animated,
        // no window gets any.
        foreach (var window in animated ? chart : [])
            window.animations = [Animation(GUIAnimationContext.Entry), Animation(GUIAnimationContext.Exit)];
        World.Assets.Add(new DebuggerSettings { name = "DebuggerSettings", Profile = new() { LogLevel = DebugTools.LogLevel.Warning } });
        World.Assets.Add(
            new WindowManagerDatabase { name = "WindowManagerDatabase", canvas = Template.Named("RootCanvas"), WindowsData = chart });
        World.Assets.Add(Policy);
        // Has to run before Init, so that the manager starts with the altered policy and chart.
        arrange?.Invoke(this);
        Manager.Init(Home);
        Settle();
        // Drops the hooks of the opening on Home, so a test hears only what it causes itself.
        Heard.Clear();
    }

    /// <summary>The hooks that the windows' components received, as "Home PreShow".</summary>
    public static List<string> Heard => World.Local<List<string>>();

    public WindowManagerSettings Policy { get; } = new()
    {
        name = "WindowManagerSettings", preloadManagement = new(WindowCategory.None, -1), unloadManagement = new(WindowCategory.All, -1),
    };

    public WindowManager Manager => WindowManager.Instance;
    public bool IsLocked => InputManager.Instance.State == InputManager.InputManagerState.InputLocked;
    public IEnumerable<WindowId> Stack => Manager.PopupStack.Select(popup => popup.WindowId);
    public IEnumerable<WindowId> Ids => chart.Select(window => window.windowId);
    public IEnumerable<WindowId> Loaded => Ids.Where(id => this[id].IsLoaded);

    /// <summary>The active windows of the root canvas, back to front.</summary>
    public IEnumerable<WindowId> Drawn =>
        Manager.Canvas.Node.Children.Where(node => node.IsActiveInWorld).Select(node => Enum.Parse<WindowId>(node.Name));

    public Window this[WindowId id] => Manager.GetWindow(id)!;

    /// <summary>
    /// Context and window together match a state in the animator's graph, as in
    /// EntryReturning_CampaignMap; with no window given the name ends in None, as in Loop_None.
    /// </summary>
    public static GUIAnimation Animation(GUIAnimationContext context, WindowId other = None) =>
        new() { animationContext = context, animation = "clip", windowId = other };

    /// <summary>
    /// Returns the entry itself, so changes to it reach the database. Throws if the chart has no
    /// such window.
    /// </summary>
    public WindowData Entry(WindowId id) => chart.Single(window => window.windowId == id);

    public void Settle() => StepUntil(() => Manager.IsReady);

    /// <summary>
    /// Settles after each window, so the next navigation begins only when the manager is ready
    /// again.
    /// </summary>
    public void Visit(params WindowId[] windows)
    {
        foreach (var window in windows)
        {
            Manager.NavigateTo(window);
            Settle();
        }
    }

    public bool Warned(string text) => Log.Exists(line => line.Level == Engine.Logging.LogLevel.Warning && line.Message.Contains(text));

    private static WindowData Screen(WindowId id, int level, params List<WindowId> connections) =>
        new() { windowId = id, templatePath = "Probe/Screen", level = level, connections = connections };
}

internal static class ProbeTemplates
{
    [Template("Probe/Screen")]
    private static Node Screen() => Kit.FullScreen<ProbeLogic>(_ => []).With(new ProbeView());

    [Template("Probe/Popup")]
    private static Node Popup() => Kit.Popup<ProbeLogic>(_ => []).With(new ProbeView());

    /// <summary>
    /// Extends the ordinary screen graph with the two extra states that the chart entry asks for
    /// when a test adds a Loop and a return from CampaignMap.
    /// </summary>
    [Template("Probe/Looping")]
    private static Node Looping() => Screen().Set<Animator>(animator => animator.Graph = WindowAnimations.Screen()
        .State("Loop_None", WindowAnimations.Reporting(new Clip(0.1f, loops: true)))
        .State("EntryReturning_CampaignMap", WindowAnimations.Reporting(new Clip(0.1f))));

    /// <summary>
    /// Carries no Animator, which leads to the path where a window is shown without animation.
    /// </summary>
    [Template("Probe/Still")]
    private static Node Still() => new Node("Still").With(new ProbeLogic());
}

internal sealed class ProbeLogic : WindowLogic
{
    /// <summary>Runs inside every hook of every window.</summary>
    public static List<Action<Window, string>> Reactions => World.Local<List<Action<Window, string>>>();

    protected override void WindowPreShow(Window window, bool forward) => Hear(forward ? "PreShow" : "PreShow back");
    protected override void WindowPreHide(Window window, bool forward) => Hear("PreHide");
    protected override void WindowAnimationStarted(Window window, GUIAnimationContext context) => Hear($"starts {context}");
    protected override void WindowAnimationEnded(Window window, GUIAnimationContext context) => Hear($"ends {context}");
    protected override void WindowShown(Window window) => Hear("Shown");
    protected override void WindowHidden(Window window) => Hear("Hidden");
    protected override void WindowOnForeground(Window window) => Hear("Foreground");
    protected override void WindowOnBackground(Window window) => Hear("Background");

    private void Hear(string hook)
    {
        // Recorded before the reactions run, so hooks that a reaction sets off come later in the
        // list than the one that caused them.
        WindowWorld.Heard.Add($"{Window.WindowId} {hook}");
        // Loops over a copy, so a reaction may add or remove reactions while it runs.
        foreach (var react in Reactions.ToArray()) react(Window, hook);
    }
}

internal sealed class ProbeView : WindowViewConfigurator
{
    /// <summary>
    /// Expects a first parameter that is an int, and throws otherwise. A value of 5 for Home is
    /// recorded as "Home given 5".
    /// </summary>
    protected override void DynamicConfigure(WindowViewConfiguration configuration) =>
        WindowWorld.Heard.Add($"{Window.WindowId} given {(int)configuration.parameters[0]!}");
}
