/*
 * Parses an SVG source, rejects what could not be baked reliably, and renders all of it or a
 * single part. The constructor checks the root and fixes the canvas size, so the other methods can
 * rely on both. ReadSlice and ReadParts interpret the data- attributes, while Record and
 * RecordOnly choose which top-level elements are drawn and share RecordWhere for the rendering.
 * Each rendering works on a copy, so the parsed tree can be used again for the next part. Faults
 * in the drawing's content are raised as InvalidDataException.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tumblekeep.Bake.Pictures;

/// <summary>
/// Pivot is in the drawing's own units, and Follows holds the id of another part, or null.
/// </summary>
internal sealed record FigurePart(string Id, SKPoint Pivot, string? Follows, bool Hidden);

/// <summary>An SVG source, with the game's own <c>data-</c> attributes.</summary>
internal sealed class Drawing
{
    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    readonly XElement root;

    public Drawing(string text)
    {
        root = XElement.Parse(text);
        if (root.Name != Svg + "svg")
            throw new InvalidDataException($"the root must be <svg xmlns=\"{Svg}\">");
        if (root.Descendants().FirstOrDefault(element => element.Name.LocalName is "text" or "image") is { } foreign)
            throw new InvalidDataException($"<{foreign.Name.LocalName}> would look different on another machine; draw it as paths");
        // A missing attribute gives null, which fails this pattern as well. Exactly four numbers
        // are needed, and the first two are accepted but not used.
        if (Numbers(root, "viewBox") is not [_, _, >= 1 and var width, >= 1 and var height])
            throw new InvalidDataException("the root needs a viewBox");

        Canvas = new SKRectI(0, 0, (int)MathF.Round(width), (int)MathF.Round(height));
        // Any size the source states is overwritten, so that one viewBox unit becomes about one
        // pixel: a viewBox of 99.6 by 50 gives a canvas of 100 by 50.
        root.SetAttributeValue("width", Canvas.Width);
        root.SetAttributeValue("height", Canvas.Height);
    }

    public SKRectI Canvas { get; }

    /// <summary>The nine-slice borders as left, top, right and bottom, if the picture has them.</summary>
    public int[]? ReadSlice() => Numbers(root, "data-slice") switch
    {
        null => null,
        [var all] => [(int)all, (int)all, (int)all, (int)all],
        [var left, var top, var right, var bottom] => [(int)left, (int)top, (int)right, (int)bottom],
        _ => throw new InvalidDataException("data-slice takes one number or four"),
    };

    /// <summary>The jointed groups of a figure, back to front.</summary>
    public List<FigurePart> ReadParts()
    {
        // Only direct children of the root count as parts, and document order is kept because SVG
        // paints later elements on top.
        var parts = root.Elements(Svg + "g").Where(group => group.Attribute("data-pivot") is not null).Select(ReadPart).ToList();
        foreach (var part in parts)
        {
            if (parts.Count(other => other.Id == part.Id) > 1)
                throw new InvalidDataException($"two parts are called '{part.Id}'");
            // A leader may come later in the drawing than its follower, so this check needs the
            // complete list.
            if (part.Follows is { } leader && !parts.Any(other => other != part && other.Id == leader))
                throw new InvalidDataException($"the part '{part.Id}' follows '{leader}', which is not another part");
        }

        return parts;
    }

    /// <summary>
    /// The whole picture, without the parts marked <c>data-hidden</c>, which a figure shows only when a clip calls for them.
    /// </summary>
    public SKSvg Record() => RecordWhere(element => element.Attribute("data-hidden") is null);

    /// <summary>
    /// Selection is by id alone, so a hidden part is drawn too, and the copied root attributes give
    /// it the same canvas as the whole picture.
    /// </summary>
    public SKSvg RecordOnly(FigurePart part) => RecordWhere(element => (string?)element.Attribute("id") == part.Id);

    SKSvg RecordWhere(Func<XElement, bool> isDrawn)
    {
        // The rest is hidden among the definitions, not removed, because what is drawn may refer to shapes in it.
        var rest = root.Elements().ToLookup(element => element.Name == Svg + "defs" || isDrawn(element));
        // Elements that already have a parent are cloned when added to a new one, which leaves
        // root as it was.
        return Record(new XElement(root.Name, root.Attributes(), new XElement(Svg + "defs", rest[false]), rest[true]));
    }

    static SKSvg Record(XElement document)
    {
        var recording = new SKSvg();
        return recording.FromSvg(document.ToString(SaveOptions.DisableFormatting)) is null
            ? throw new InvalidDataException("the drawing cannot be rendered")
            : recording;
    }

    static FigurePart ReadPart(XElement group) =>
        (string?)group.Attribute("id") is { } id && Numbers(group, "data-pivot") is [var x, var y]
            ? new FigurePart(id, new SKPoint(x, y), (string?)group.Attribute("data-follows"), group.Attribute("data-hidden") is not null)
            : throw new InvalidDataException("a part needs an id and a data-pivot of two numbers");

    /// <summary>
    /// A missing attribute gives null but an empty one gives an empty array, which callers reject.
    /// Spaces and commas both separate, so "0, 0,64 64" reads as four numbers, with a point for
    /// decimals whatever the machine's locale.
    /// </summary>
    static float[]? Numbers(XElement element, string attribute) => element.Attribute(attribute)?.Value
        .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
        .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new InvalidDataException($"'{word}' in {attribute} is not a number"))
        .ToArray();
}
