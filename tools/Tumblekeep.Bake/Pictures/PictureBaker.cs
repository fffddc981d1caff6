using System.Text.Json.Serialization;
using SkiaSharp;
using Tumblekeep.Bake.Pipeline;

namespace Tumblekeep.Bake.Pictures;

internal sealed record PictureEntry(string File, string HalfFile, int Width, int Height, bool Opaque)
{
    public int[]? Slice { get; init; }

    /// <summary>Left, top, right, bottom of what is not clear; none when that is all of it, or nothing.</summary>
    public int[]? Ink { get; init; }

    /// <summary>Left, top, right, bottom of the largest rectangle of fully opaque pixels; none when there is none.</summary>
    public int[]? Solid { get; init; }
    public List<PartEntry>? Parts { get; init; }
}

internal sealed record PartEntry(
    string Id, string Picture, int X, int Y, float PivotX, float PivotY,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.Never)] string? Follows, bool Hidden = false);

/// <summary>Bakes an SVG file at full and half size, and a figure also part by part.</summary>
internal static class PictureBaker
{
    const int PartMargin = 2;
    const int LargestOpaquePng = 512 * 512;

    /// <param name="pngOnly">Writes backdrops as PNG too, for a person to look at.</param>
    public static BakeJob JobFor(string path, bool pngOnly = false)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var text = File.ReadAllText(path);
        var isFigure = Path.GetFileName(Path.GetDirectoryName(path)) == "figures";
        return new BakeJob(
            Baker.Pictures, name, path, isFigure + text, output => Bake(name, new Drawing(text), isFigure, pngOnly, output));
    }

    static void Bake(string name, Drawing drawing, bool isFigure, bool pngOnly, JobOutput output)
    {
        if (name.AsSpan().ContainsAny('.', '@'))
            throw new InvalidDataException("'.' and '@' are kept for the names of parts and half-size pictures");

        using var whole = drawing.Record();
        output.Describe(name, Save(name, whole, drawing.Canvas, pngOnly, output) with
        {
            Slice = drawing.ReadSlice(),
            Parts = isFigure
                ? [.. drawing.ReadParts().Select(part => BakePart($"{name}.{part.Id}", drawing, part, pngOnly, output))]
                : null,
        });
    }

    static PartEntry BakePart(string name, Drawing drawing, FigurePart part, bool pngOnly, JobOutput output)
    {
        using var alone = drawing.RecordOnly(part);
        var box = Raster.Render(alone.Picture!, drawing.Canvas, drawing.Canvas.Size).InkBounds()
            ?? throw new InvalidDataException($"the part '{part.Id}' draws nothing");
        box.Inflate(PartMargin, PartMargin);
        // Even sides halve exactly.
        box.Right += box.Width % 2;
        box.Bottom += box.Height % 2;
        output.Describe(name, Save(name, alone, box, pngOnly, output));
        return new PartEntry(part.Id, name, box.Left, box.Top, part.Pivot.X, part.Pivot.Y, part.Follows, part.Hidden);
    }

    static PictureEntry Save(string name, Svg.Skia.SKSvg recording, SKRectI box, bool pngOnly, JobOutput output)
    {
        var full = Raster.Render(recording.Picture!, box, box.Size);
        var half = Raster.Render(recording.Picture!, box, new SKSizeI((box.Width + 1) / 2, (box.Height + 1) / 2));
        var opaque = full.IsOpaque();
        // Backdrops are most of the pixels the game loads, and QOI decodes several times faster than PNG.
        var asQoi = !pngOnly && opaque && box.Width * box.Height > LargestOpaquePng;
        return new PictureEntry(Write(name, full), Write(name + "@half", half), box.Width, box.Height, opaque)
        {
            Ink = opaque ? null : Sides(full.InkBounds()),
            Solid = opaque ? null : Sides(full.SolidBounds()),
        };

        static int[]? Sides(SKRectI? box) => box is { } found ? [found.Left, found.Top, found.Right, found.Bottom] : null;

        string Write(string stem, Raster raster)
        {
            raster.BleedEdges();
            var file = stem + (asQoi ? ".qoi" : ".png");
            output.Write(file, asQoi ? ImageFiles.OpaqueQoi(raster) : ImageFiles.Png(raster));
            return file;
        }
    }
}
