namespace Tumblekeep.Engine.Rendering;

/// <summary>What the bake says of a picture. <paramref name="Slice"/> is left, top, right, bottom.</summary>
/// <param name="Ink">Left, top, right, bottom in pixels of all that is not clear, when that is less than the picture.</param>
/// <param name="Solid">Left, top, right, bottom in pixels of the largest rectangle that is fully opaque, if any.</param>
public sealed record PictureInfo(
    string File, string? HalfFile, int Width, int Height, bool Opaque, float[]? Slice = null, FigurePart[]? Parts = null,
    int[]? Ink = null, int[]? Solid = null);

/// <summary>A cut-out of a figure, placed in the figure's own picture with y down.</summary>
/// <param name="Hidden">Drawn only once something shows it, such as a face that a clip puts on.</param>
public sealed record FigurePart(
    string Id, string Picture, float X, float Y, float PivotX, float PivotY, string? Follows, bool Hidden = false);

/// <summary>A picture, by name and size. Only the host ever sees its pixels.</summary>
public sealed class Sprite(string name, PictureInfo info)
{
    public string Name => name;
    public PictureInfo Info => info;
    public Vector2 Size => new(info.Width, info.Height);

    /// <summary>Where the picture is not clear, in picture coordinates; the painter draws no more than this.</summary>
    public Rect Ink { get; } = Fraction(info.Ink, info) ?? Painter.Whole;

    /// <summary>Where the picture is fully opaque, in picture coordinates, which the painter draws without blending.</summary>
    public Rect Solid { get; } = info.Opaque ? Painter.Whole : Fraction(info.Solid, info) ?? default;

    /// <summary>Set on a font's atlas, whose pixels are distances to a glyph's edge.</summary>
    public bool IsDistanceField { get; internal init; }

    /// <summary>Set on a picture that a camera took: what the host draws into it.</summary>
    public DrawList? Capture { get; internal init; }

    public bool IsReleased { get; private set; }

    public static Sprite Named(string name) =>
        World.Current.Content.Sprites.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"There is no picture named '{name}'.");

    /// <summary>Lets the host free a picture that a camera took.</summary>
    public void Release() => IsReleased = Capture != null;

    public override string ToString() => name;

    // From pixels with y down to fractions with y up.
    private static Rect? Fraction(int[]? sides, PictureInfo info) => sides is [var left, var top, var right, var bottom]
        ? Rect.Between(
            new Vector2((float)left / info.Width, 1 - (float)bottom / info.Height),
            new Vector2((float)right / info.Width, 1 - (float)top / info.Height))
        : null;
}
