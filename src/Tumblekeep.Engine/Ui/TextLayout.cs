/*
 * Turns a string into a flat list of glyphs and icons, then gives each a line and a distance from
 * that line's start. Parse fills the list for one text and font; Break must follow it, and can run
 * again for another width, overwriting the positions in place. Because results are in ems, Text
 * tries smaller font sizes through Break alone.
 */
using System.Runtime.InteropServices;

namespace Tumblekeep.Engine.Ui;

/// <summary>Breaks rich text into lines and places its glyphs. All measures are in ems.</summary>
internal sealed class TextLayout
{
    private const float IconAdvance = 1.25f;

    private readonly List<Item> items = [];
    private readonly List<float> lineWidths = [];

    public ReadOnlySpan<Item> Items => CollectionsMarshal.AsSpan(items);
    public List<float> LineWidths => lineWidths;
    public float Width { get; private set; }

    /// <param name="plain">Takes every character as it stands, markup included.</param>
    public void Parse(string text, Font font, bool plain = false)
    {
        items.Clear();
        Color? color = null;
        for (var i = 0; i < text.Length; i++)
        {
            // An unknown tag, an empty one or an unclosed '<' ends in the last branch, which adds
            // only the '<'; later turns of the loop add the rest as plain characters.
            var tag = !plain && text[i] == '<' && text.IndexOf('>', i) is > 0 and var end ? text.AsSpan(i + 1, end - i - 1) : [];
            var icon = tag.StartsWith("sprite=") ? World.Current.Content.Sprites.GetValueOrDefault(tag["sprite=".Length..].ToString())
                : null;
            if (tag.StartsWith("color=") && Color.TryParse(tag["color=".Length..], out var parsed))
            {
                color = parsed;
            }
            else if (tag is "/color")
            {
                color = null;
            }
            else if (icon != null)
            {
                items.Add(new Item { Icon = icon, Advance = IconAdvance });
            }
            else
            {
                // A new line borrows the blank's glyph but keeps its own Character, which Break
                // looks for.
                var glyph = font[text[i] == '\n' ? ' ' : text[i]];
                items.Add(new Item { Character = text[i], Glyph = glyph, Color = color, Advance = glyph.Advance / font.Info.Size });
                continue;
            }
            // Lands on the '>', which the loop then steps past: "/color" has 6 characters, so i
            // moves by 7.
            i += tag.Length + 1;
        }
    }

    /// <summary>Breaks at new lines, and at the last blank that keeps a line within the width.</summary>
    public void Break(float maxWidth)
    {
        var all = CollectionsMarshal.AsSpan(items);
        lineWidths.Clear();
        Width = 0;
        var (x, lastBlank) = (0f, -1);
        for (var i = 0; i < all.Length; i++)
        {
            (all[i].X, all[i].Line) = (x, lineWidths.Count);
            x += all[i].Advance;
            if (all[i].Character is ' ' or '\n') lastBlank = i;
            // With advances of 0.5 and a width of 2, "ab cd" reaches 2.5 at 'd'. The line ends at
            // the blank with width 1, and 'c' is placed again at 0 on the next line. A word with
            // no blank before it on its line runs past the width.
            if (all[i].Character == '\n' || x > maxWidth && lastBlank >= 0)
            {
                EndLine(all[lastBlank].X);
                (i, x, lastBlank) = (lastBlank, 0, -1);
            }
        }
        // Even an empty text gets one line, of width 0.
        EndLine(x);
    }

    private void EndLine(float width)
    {
        lineWidths.Add(width);
        Width = Math.Max(Width, width);
    }

    internal struct Item
    {
        public char Character;
        public Glyph? Glyph;
        public Sprite? Icon;
        public Color? Color;
        public float Advance, X;
        public int Line;
    }
}
