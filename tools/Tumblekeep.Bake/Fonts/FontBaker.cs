/*
 * Turns each embedded font into a grey atlas of signed distances and a JSON table of metrics and
 * glyph positions. Jobs yields one job per font, and Bake does the work: it reads the outlines,
 * measures a padded box for each, packs the boxes, and only then knows the atlas height and can
 * draw. Outlines and glyph entries are matched by character code throughout. Measurements are
 * taken at the reading size and multiplied by Scale, so what is written is in atlas pixels.
 */
using System.Numerics;
using SkiaSharp;
using Tumblekeep.Bake.Pictures;
using Tumblekeep.Bake.Pipeline;

namespace Tumblekeep.Bake.Fonts;

/// <summary>
/// X and Y place the box in the atlas, Left and Top place it around the pen position on the
/// baseline, and Top counts upwards.
/// </summary>
internal sealed record GlyphEntry(int Code, float Advance, int X, int Y, int Width, int Height, int Left, int Top);

internal sealed record FontEntry(
    int Size, int Spread, float Ascent, float Descent, float CapHeight, int AtlasWidth, int AtlasHeight, List<GlyphEntry> Glyphs);

/// <summary>Bakes the game's two fonts into signed-distance atlases, which stay sharp at any size and give outlines for free.</summary>
internal static class FontBaker
{
    /// <summary>
    /// Spread is both the margin around each glyph and the distance at which a level saturates, so
    /// changing it alters the boxes and the meaning of the pixels together.
    /// </summary>
    const int Size = 64, Spread = 12, AtlasWidth = 1024, Gutter = 1;

    // Glyphs are read much larger than they are baked, so that no rounding to pixels reaches their shapes.
    const float ReadingSize = 2048, Scale = Size / ReadingSize;

    /// <summary>
    /// The ranges cover 0x20 to 0x7e and 0xa0 to 0xff. A code added here must not repeat one of
    /// them, because the outlines are keyed by code and a duplicate would throw.
    /// </summary>
    static readonly int[] Codes = [.. Enumerable.Range(0x20, 0x5f), .. Enumerable.Range(0xa0, 0x60), .. "–—‘’“”•…"];

    public static IEnumerable<BakeJob> Jobs() =>
        new[] { "heavy", "body" }.Select(name => new BakeJob(Baker.Fonts, name, name + ".ttf", "", output => Bake(name, output)));

    static void Bake(string name, JobOutput output)
    {
        using var file = typeof(FontBaker).Assembly.GetManifestResourceStream(name + ".ttf")!;
        using var data = SKData.Create(file);
        using var typeface = SKTypeface.FromData(data);
        using var font = new SKFont(typeface, ReadingSize) { Hinting = SKFontHinting.None, LinearMetrics = true };

        var outlines = Codes.Where(font.ContainsGlyph).ToDictionary(code => code, code => ReadOutline(font, code));
        var glyphs = Pack(outlines.Select(pair => Measure(font, pair.Key, pair.Value)));
        var height = (int)BitOperations.RoundUpToPowerOf2((uint)glyphs.Max(glyph => glyph.Y + glyph.Height));
        var atlas = new byte[AtlasWidth * height];
        foreach (var glyph in glyphs)
            Draw(glyph, outlines[glyph.Code], atlas);

        var capHeight = font.Metrics.CapHeight * Scale;
        output.Write(name + ".png", ImageFiles.GreyPng(AtlasWidth, height, atlas));
        // Skia's ascent is negative, as its y axis points down; the sign is turned so that ascent
        // and descent are both stored as positive distances.
        output.Write(name + ".json", Json.ToBytes(
            new FontEntry(
                Size, Spread, -font.Metrics.Ascent * Scale, font.Metrics.Descent * Scale, capHeight, AtlasWidth, height, glyphs)));
    }

    static Outline ReadOutline(SKFont font, int code)
    {
        using var path = font.GetGlyphPath(font.GetGlyph(code)) ?? new SKPath();
        // Overlapping contours are merged first, or their inner edges would count as the nearest
        // edge. The winding form suits Outline, which counts windings; if either step yields null,
        // the path is used as read.
        using var merged = path.Simplify();
        using var wound = merged?.ToWinding();
        return new Outline(wound ?? path, Scale);
    }

    static GlyphEntry Measure(SKFont font, int code, Outline outline)
    {
        // A space has no edges to take bounds from, so it gets an empty box and keeps just its
        // advance.
        var box = outline.IsEmpty ? SKRectI.Empty : SKRectI.Inflate(outline.Bounds, Spread, Spread);
        return new GlyphEntry(code, font.MeasureText(char.ConvertFromUtf32(code)) * Scale, 0, 0, box.Width, box.Height, box.Left, -box.Top);
    }

    /// <summary>Lays the glyphs out on shelves, tallest first.</summary>
    static List<GlyphEntry> Pack(IEnumerable<GlyphEntry> glyphs)
    {
        var placed = new List<GlyphEntry>();
        int x = 0, y = 0, nextShelf = 0;
        foreach (var glyph in glyphs.OrderByDescending(glyph => glyph.Height))
        {
            // A glyph of width 40 at x = 1000 would end at 1040, beyond 1024, so it opens the next
            // shelf.
            if (x + glyph.Width > AtlasWidth)
                (x, y) = (0, nextShelf);
            placed.Add(glyph with { X = x, Y = y });
            x += glyph.Width + Gutter;
            nextShelf = Math.Max(nextShelf, y + glyph.Height + Gutter);
        }

        return [.. placed.OrderBy(glyph => glyph.Code)];
    }

    static void Draw(GlyphEntry glyph, Outline outline, byte[] atlas)
    {
        for (var row = 0; row < glyph.Height; row++)
        {
            for (var column = 0; column < glyph.Width; column++)
            {
                var distance = outline.SignedDistance(new Vector2(glyph.Left + column + 0.5f, row - glyph.Top + 0.5f));
                // The edge lies at 128: 6 pixels inside gives 192, 12 inside gives 256, clamped to
                // 255, and 12 outside gives 0, the same as untouched atlas.
                atlas[(glyph.Y + row) * AtlasWidth + glyph.X + column] =
                    (byte)Math.Clamp(MathF.Round(128 + distance * 128 / Spread), 0, 255);
            }
        }
    }
}
