namespace Tumblekeep.Engine.Ui;

/// <summary>
/// Text in its node's rectangle, in the interface or in the world; on a node of no size it is aligned about the node.
/// It understands &lt;color=#rrggbb&gt;…&lt;/color&gt; and &lt;sprite=picture&gt;, and shows any other tag, or a picture that
/// is not there, as it is written. It shrinks rather than leave its rectangle.
/// </summary>
public sealed class Text : Renderer
{
    private const float LineHeight = 1.25f;
    private const float SmallestShare = 0.5f;

    private readonly TextLayout layout = new();
    private (string Value, bool Plain, Font Font, float Size, bool Wraps, Vector2 Box) laidOut;
    private float fittedSize;
    private bool overflows;

    public string Value { get; set; } = "";
    public required Font Font { get; set; }
    public float FontSize { get; set; } = 36;
    public bool Wraps { get; set; }

    /// <summary>Shows the value as it stands, markup and all: for text that does not come from the game, such as a save's.</summary>
    public bool Plain { get; set; }

    /// <summary>Where the lines sit in the rectangle: (0, 1) is top left, (0.5, 0.5) the middle.</summary>
    public Vector2 Alignment { get; set; } = new(0.5f);

    /// <summary>The colour of the letters alone, whereas <see cref="Renderer.Color"/> also tints the outline and the icons.</summary>
    public Color Ink { get; set; } = Color.White;

    /// <summary>A line around the letters, repeated a little lower as a shadow. Its width follows the font size.</summary>
    public Color? Outline { get; set; }

    /// <summary>The font size in use: less than <see cref="FontSize"/> when the text had to shrink.</summary>
    public float FittedSize => Fitted().fittedSize;

    /// <summary>The text leaves its rectangle even at half its size.</summary>
    public bool Overflows => Fitted().overflows;

    /// <summary>The size of the lines as they are drawn.</summary>
    public Vector2 Extent => Fitted().Measure();

    public override void Draw(Painter painter)
    {
        if (Value.Length == 0) return;
        var block = new Rect(Node.Rect.At(Alignment) - Extent * Alignment, Extent);
        if (!painter.CanShow(block)) return;
        if (Outline is { } outline)
        {
            var width = 0.085f * fittedSize + 1.5f;
            DrawGlyphs(painter, block with { Min = block.Min - new Vector2(0, width * 0.6f) }, width, outline);
            DrawGlyphs(painter, block, width, outline);
        }
        DrawGlyphs(painter, block, growth: 0, color: null);
    }

    private void DrawGlyphs(Painter painter, Rect block, float growth, Color? color)
    {
        var (info, scale) = (Font.Info, fittedSize / Font.Info.Size);
        var reach = Math.Min(growth / scale, info.Spread - 2);
        var (edge, sharpness) = (0.5f - reach / info.Spread / 2, 2 * info.Spread * scale * painter.Scale);

        // Most of a glyph's margin is empty, and filling it costs a software renderer dearly.
        var trim = new Vector2(Math.Max(info.Spread - reach - 3, 0));
        var atlas = Font.Atlas;
        foreach (ref readonly var item in layout.Items)
        {
            var middle = new Vector2(
                block.Min.X + (block.Width - layout.LineWidths[item.Line] * fittedSize) * Alignment.X + item.X * fittedSize,
                block.Max.Y - (item.Line + 0.5f) * LineHeight * fittedSize);
            if (item is { Glyph: { Width: > 0 } glyph, Character: not (' ' or '\n') })
            {
                var size = new Vector2(glyph.Width, glyph.Height) - 2 * trim;
                var corner = new Vector2(glyph.Left, glyph.Top - glyph.Height - info.CapHeight / 2) + trim;
                var uv = new Rect((new Vector2(glyph.X, atlas.Size.Y - glyph.Y - glyph.Height) + trim) / atlas.Size, size / atlas.Size);
                painter.Quad(atlas, new Rect(middle + corner * scale, size * scale), uv, color ?? item.Color ?? Ink, edge, sharpness);
            }
            else if (item.Icon != null && color == null)
            {
                var side = item.Advance * fittedSize;
                painter.Quad(item.Icon, new Rect(middle.X, middle.Y - side / 2, side, side), Painter.Whole, Color.White);
            }
        }
    }

    private Vector2 Measure() => new Vector2(layout.Width, layout.LineWidths.Count * LineHeight) * fittedSize;

    private Text Fitted()
    {
        var box = Node.Size;
        if (laidOut == (Value, Plain, Font, FontSize, Wraps, box)) return this;
        laidOut = (Value, Plain, Font, FontSize, Wraps, box);
        layout.Parse(Value, Font, Plain);
        for (fittedSize = FontSize; ; fittedSize *= 0.96f)
        {
            layout.Break(Wraps && box.X > 0 ? box.X / fittedSize : float.MaxValue);
            var extent = Measure();
            overflows = box.X > 0 && extent.X > box.X || box.Y > 0 && layout.LineWidths.Count > 1 && extent.Y > box.Y;
            if (!overflows || fittedSize <= FontSize * SmallestShare) return this;
        }
    }
}
