namespace Tumblekeep.Templates;

/// <summary>The themed widgets that screens are declared from. Each makes a node, to be refined with <see cref="NodeSetup"/>.</summary>
public static partial class Kit
{
    /// <summary>A node of no size that only holds others.</summary>
    public static Node Group(string name, params IEnumerable<Node> children) => new Node(name).Holding(children);

    /// <summary>A picture at its own size. Once resized it stretches, or keeps its borders if it is sliced.</summary>
    public static Node Picture(string picture)
    {
        var sprite = Sprite.Named(picture);
        return new Node(picture) { SizeDelta = sprite.Size }.With(new Image { Sprite = sprite });
    }

    public static Node Picture(string picture, float width, float height) => Picture(picture).Sized(width, height);

    /// <summary>A picture fitted into a square.</summary>
    public static Node Icon(string picture, float size) => Picture(picture, size, size).Set<Image>(image => image.KeepsAspect = true);

    /// <summary>A picture for fields that take a <see cref="SpriteRenderer"/>, always at its own size.</summary>
    public static Node WorldSprite(string picture) => new Node(picture).With(new SpriteRenderer { Sprite = Sprite.Named(picture) });

    /// <summary>Plain colour over the whole parent.</summary>
    public static Node Wash(Color color) => new Node("Wash").With(new Image { Color = color }).Stretched();

    /// <summary>The wooden frame with gold corners. Keep its content 50 units in from the edge.</summary>
    public static Node Panel(float width, float height, params IEnumerable<Node> content) =>
        Picture("panel", width, height).Solid().Holding(content);

    /// <summary>A dark well inside a panel.</summary>
    public static Node Well(float width, float height, params IEnumerable<Node> content) =>
        Picture("panel-inset", width, height).Holding(content);

    /// <summary>A track with a fill; the <see cref="Image"/> handed out is the fill.</summary>
    /// <param name="kind">"life", "energy", "experience" or "enemy".</param>
    public static Node Bar(string kind, float width, float height, out Image fill) =>
        Picture("bar-track", width, height).Set<Image>(track => track.SliceScale = height / 60).Holding(
            Picture($"bar-fill-{kind}").Stretched().Out(out fill).Set<Image>(image => image.SliceScale = height / 60));

    /// <summary>Slowly turning rays of light, to put behind something splendid.</summary>
    public static Node Rays(float size, Color color) =>
        Picture("fx-rays", size, size).Tinted(color).Glowing().Playing(new Clip(24, loops: true).Spin("", -360));
}
