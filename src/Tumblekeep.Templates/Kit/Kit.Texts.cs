namespace Tumblekeep.Templates;

public static partial class Kit
{
    /// <summary>One line of heavy, outlined lettering. Given a width, it shrinks to stay inside it.</summary>
    public static Node Label(string text, float size, float width = 0, Color? color = null) =>
        new Node("Label").Sized(width, size * 1.25f).With(new Text
        {
            Font = Font.Named("heavy"), Value = text, FontSize = size, Ink = color ?? Palette.Cream, Outline = Palette.Ink,
        });

    /// <summary>
    /// Wrapped body text without an outline. It shrinks to stay inside its box; use <see cref="Palette.Sepia"/> on parchment.
    /// </summary>
    public static Node Paragraph(string text, float size, float width, float height, Color? color = null) =>
        new Node("Paragraph").Sized(width, height).With(new Text
        {
            Font = Font.Named("body"), Value = text, FontSize = size, Ink = color ?? Palette.Cream, Wraps = true,
        });

    /// <summary>Says where a text sits in its box, or a row or column's children in theirs.</summary>
    public static Node Aligned(this Node node, Vector2 alignment)
    {
        node.Get<Text>()?.Alignment = alignment;
        node.Get<Layout>()?.Alignment = alignment;
        return node;
    }

    /// <summary>An icon and a fixed text, side by side.</summary>
    public static Node Captioned(string icon, string text, float size, Color? color = null)
    {
        var label = Label(text, size, color: color);
        return Row(size * 0.2f, Icon(icon, size * 1.35f), label.Sized(label.Require<Text>().Extent.X + 8, size * 1.25f));
    }

    /// <summary>A title on an arched ribbon: "ribbon", "ribbon-blue" or "ribbon-gold".</summary>
    public static Node Ribbon(string title, string picture = "ribbon") => Picture(picture).Holding(Label(title, 64, width: 500).At(0, 17));

    /// <summary>A small gold heading between two rules.</summary>
    public static Node Heading(string title, float width)
    {
        var label = Label(title, 36, color: Palette.PaleGold);
        var clear = label.Require<Text>().Extent.X / 2 + 36;
        return Group("Heading", label, Rule(-1), Rule(1)).Sized(width, 48);

        Node Rule(int side) => Group("Rule",
            Picture("fx-streak", width / 2 - clear, 10).Pivoted(Anchor.Right),
            Picture("fx-spark", 36, 36)).Tinted(Palette.Gold).At(side * clear, 0).Turned(side > 0 ? 180 : 0);
    }
}
