namespace Tumblekeep.Templates;

/// <summary>The entries and exits that windows share.</summary>
public static class WindowAnimations
{
    // The screen that leaves lies above the one that comes, so it holds its opacity until that one is solid.
    public static StateGraph Screen() => Graph(
        entry: new Clip(0.36f)
            .Fade("", (0, 0), (0.45f, 1))
            .MoveY("Top", (0.2f, 240), (0.8f, -8), (1, 0))
            .MoveY("Bottom", (0.2f, -280), (0.8f, 8), (1, 0))
            .MoveY("Body", (0.1f, -70), (1, 0)),
        exit: new Clip(0.28f)
            .Fade("", (0.3f, 1), (1, 0))
            .MoveY("Top", (0, 0), (1, 240))
            .MoveY("Bottom", (0, 0), (1, -280)));

    public static StateGraph Popup() => Graph(
        entry: new Clip(0.28f)
            .Fade("Capture", (0, 0), (0.6f, 1))
            .Fade("Dim", (0, 0), (0.6f, 1))
            .Fade("Sheet", (0, 0), (0.4f, 1))
            .Scale("Sheet", (0, 0.8f), (0.65f, 1.035f), (1, 1)),
        exit: new Clip(0.16f)
            .Fade("", (0, 1), (1, 0))
            .Scale("Sheet", (0, 1), (1, 0.9f)));

    public static StateGraph Overlay() =>
        Graph(entry: new Clip(0.25f).Fade("", (0, 0), (1, 1)), exit: new Clip(0.3f).Fade("", (0, 1), (1, 0)));

    /// <summary>A graph for a window whose flow-chart entry lists the default entry and exit.</summary>
    public static StateGraph Graph(Clip entry, Clip exit) =>
        new StateGraph("Idle").State("Entry_None", Reporting(entry)).State("Exit_None", Reporting(exit));

    /// <summary>Makes a clip tell the window when it starts and ends.</summary>
    public static Clip Reporting(Clip clip) =>
        clip.Event<WindowAnimator>(0, animator => animator.TweenStarted()).Event<WindowAnimator>(1, animator => animator.TweenEnded());
}
