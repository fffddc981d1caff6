namespace Tumblekeep.Templates;

public static partial class Kit
{
    // The buttons' pictures have a lip below their face.
    private const float FaceLift = 11;

    /// <summary>
    /// Makes any node a button over its rectangle, with a sound, going through the input gate.
    /// The name is the node's, the one analytics reports, and the one tutorials and tests find it by.
    /// </summary>
    public static Node Pressable(this Node node, string name, Action action, string sound = "ButtonClick") => node.Named(name).Solid().With(
        new BriskoButton { Face = node },
        new InputBoundAction { action = action, uiName = name, audioClip = Assets.Get<AbstractAudioClip>(sound) });

    /// <summary>A glossy button, named after its text.</summary>
    /// <param name="color">"gold", "green", "blue", "red", "plum" or "grey".</param>
    public static Node TextButton(
        string text, Action action, string color = "gold", float width = 420, float height = 150, string sound = "ButtonClick") =>
        BlankButton(text, action, color, width, height, Label(text, Math.Min(height * 0.38f, 72), width - 70), sound);

    /// <summary>A glossy button with any content on its face.</summary>
    public static Node BlankButton(
        string name, Action action, string color, float width, float height, Node content, string sound = "ButtonClick")
    {
        var scale = Math.Min(height / 150, 1);
        return Picture($"button-{color}", width, height).Set<Image>(image => image.SliceScale = scale)
            .Holding(Group("Face", content).At(0, FaceLift * scale))
            .Pressable(name, action, sound);
    }

    /// <summary>A small square button showing an icon.</summary>
    public static Node IconButton(
        string name, string icon, Action action, string color = "plum", float size = 120, string sound = "ButtonClick") =>
        BlankButton(name, action, color, size, size, Icon(icon, size * 0.58f), sound);

    /// <summary>The red cross, on the top right corner of its parent.</summary>
    public static Node CloseButton(Action close) => IconButton("Close", "icon-close", close, "red", 112, "ButtonBack")
        .Set<InputBoundAction>(input => input.uiType = InputBoundAction.AnalyticsUiTypeEnum.Close)
        .Pin(Anchor.TopRight, -36, -30);

    /// <summary>The way back from a full screen, in its bottom left corner.</summary>
    public static Node BackButton(Action back) =>
        IconButton("Back", "icon-back", back, "plum", 140, "ButtonBack").Pin(Anchor.BottomLeft, 100, 100);
}
