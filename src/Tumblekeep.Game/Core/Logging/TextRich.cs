/*
 * Wraps text in rich-text tags when ToString runs: the named colour innermost, then the exact
 * Color, then the style. LogMessage asks ColorSetted first and fills in the level's colour only
 * where neither colour is set.
 */
namespace DebugTools;

/// <summary>A piece of text with an optional colour and style, written as rich-text tags.</summary>
public sealed record TextRich(string Text, ColorName TextColorName = default, TextStyle TextStyle = default)
{
    public enum ColorName
    {
        /// <summary>
        /// None must stay first, because an omitted colour argument is the zero value.
        /// </summary>
        None, Black, Blue, Brown, Cyan, Darkblue, Green, Grey, Lightblue, Lime, Magenta,
        Maroon, Navy, Olive, Orange, Purple, Red, Silver, Teal, White, Yellow,
    }

    public enum Style { Normal, Bold, Italics, BoldAndItalics }

    public Color? Color { get; init; }

    public bool ColorSetted => TextColorName != ColorName.None || Color != null;

    public override string ToString() => SetStyle(SetColor(SetLogColor(Text)));

    /// <summary>
    /// Clamps, then cuts off the fraction: 0.5 gives 127, written 7F, and 1.2 gives 255.
    /// </summary>
    private static int Byte(float channel) => (int)(Math.Clamp(channel, 0, 1) * 255);

    private string SetLogColor(string text) =>
        TextColorName == ColorName.None ? text : $"<color={TextColorName.ToString().ToLowerInvariant()}>{text}</color>";

    private string SetColor(string text) =>
        Color is var (r, g, b, a) ? $"<color=#{Byte(r):X2}{Byte(g):X2}{Byte(b):X2}{Byte(a):X2}>{text}</color>" : text;

    private string SetStyle(string text) => TextStyle switch
    {
        Style.Bold => $"<b>{text}</b>",
        Style.Italics => $"<i>{text}</i>",
        Style.BoldAndItalics => $"<b><i>{text}</i></b>",
        _ => text,
    };
}
