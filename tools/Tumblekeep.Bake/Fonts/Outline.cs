using System.Numerics;
using SkiaSharp;

namespace Tumblekeep.Bake.Fonts;

/// <summary>A glyph's contours as short straight edges, y down, to measure distances from.</summary>
internal sealed class Outline
{
    const int EdgesPerCurve = 6;

    readonly List<(Vector2 From, Vector2 To)> edges = [];

    /// <param name="path">A TrueType glyph: lines and quadratic curves, with no overlapping contours.</param>
    public Outline(SKPath path, float scale)
    {
        using var segments = path.CreateIterator(forceClose: true);
        var points = new SKPoint[4];
        for (var verb = segments.Next(points); verb != SKPathVerb.Done; verb = segments.Next(points))
        {
            if (verb == SKPathVerb.Line)
                Add(Point(0), Point(1));
            for (var step = 0f; verb == SKPathVerb.Quad && step < EdgesPerCurve; step++)
                Add(OnCurve(step / EdgesPerCurve), OnCurve((step + 1) / EdgesPerCurve));
        }

        Vector2 Point(int index) => new Vector2(points[index].X, points[index].Y) * scale;
        Vector2 OnCurve(float t) => Vector2.Lerp(Vector2.Lerp(Point(0), Point(1), t), Vector2.Lerp(Point(1), Point(2), t), t);
    }

    public bool IsEmpty => edges.Count == 0;

    /// <summary>The whole pixels that the glyph touches.</summary>
    public SKRectI Bounds => new(
        (int)MathF.Floor(edges.Min(edge => edge.From.X)), (int)MathF.Floor(edges.Min(edge => edge.From.Y)),
        (int)MathF.Ceiling(edges.Max(edge => edge.From.X)), (int)MathF.Ceiling(edges.Max(edge => edge.From.Y)));

    /// <summary>The distance to the nearest edge: positive inside the glyph, negative outside.</summary>
    public float SignedDistance(Vector2 point)
    {
        var nearestSquared = float.MaxValue;
        var winding = 0;
        foreach (var (from, to) in edges)
        {
            Vector2 along = to - from, offset = point - from;
            var share = Math.Clamp(Vector2.Dot(offset, along) / along.LengthSquared(), 0, 1);
            nearestSquared = float.MinNative(nearestSquared, (offset - along * share).LengthSquared());
            if (from.Y <= point.Y != to.Y <= point.Y && along.X * offset.Y / along.Y > offset.X)
                winding += MathF.Sign(along.Y);
        }

        return MathF.Sqrt(nearestSquared) * (winding == 0 ? -1 : 1);
    }

    void Add(Vector2 from, Vector2 to)
    {
        if (from != to)
            edges.Add((from, to));
    }
}
