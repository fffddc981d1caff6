namespace Tumblekeep.Templates;

// A window's root carries its logic, its configurator (add one with With) and the graph of its entry and exit.
public static partial class Kit
{
    /// <summary>A full screen. It fades in, while the nodes named "Top", "Body" and "Bottom", if there are any, slide into place.</summary>
    public static Node FullScreen<TLogic>(Func<TLogic, IEnumerable<Node>> content) where TLogic : WindowLogic, new() =>
        WindowRoot(WindowAnimations.Screen(), content);

    /// <summary>
    /// A popup whose content springs up in the middle, over a darkened backdrop that keeps the pointer from what is behind.
    /// </summary>
    public static Node Popup<TLogic>(Func<TLogic, IEnumerable<Node>> content) where TLogic : WindowLogic, new() =>
        PopupRoot<TLogic>(WindowAnimations.Popup(), logic =>
        [
            Wash(Palette.Night.WithAlpha(0.72f)).Named("Dim").Solid(),
            Group("Sheet", content(logic)).Stretched(),
        ]);

    /// <summary>A popup that only fades. It has no backdrop, and lets the pointer through wherever its content does.</summary>
    public static Node Overlay<TLogic>(Func<TLogic, IEnumerable<Node>> content) where TLogic : WindowLogic, new() =>
        PopupRoot(WindowAnimations.Overlay(), content);

    private static Node PopupRoot<TLogic>(StateGraph animations, Func<TLogic, IEnumerable<Node>> content) where TLogic : WindowLogic, new()
    {
        var view = new PopupWindowView();
        return WindowRoot<TLogic>(animations,
                logic => [Wash(Color.Clear).Named("Capture").Out(out view.backgroundEffectImage), .. content(logic)])
            .With(view);
    }

    private static Node WindowRoot<TLogic>(StateGraph animations, Func<TLogic, IEnumerable<Node>> content) where TLogic : WindowLogic, new()
    {
        var logic = new TLogic();
        return Group("Window", content(logic)).Stretched().With(logic, new Animator(animations) { Unscaled = true }, new WindowAnimator());
    }
}
