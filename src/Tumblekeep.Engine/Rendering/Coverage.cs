namespace Tumblekeep.Engine.Rendering;

/// <summary>How much of the screen a frame's triangles paint, counting each pixel as often as it is painted.</summary>
public static class Coverage
{
    /// <summary>The area that the triangles cover inside their clip rectangles, in screens: 1 is the whole screen painted once.</summary>
    public static double Of(DrawList list)
    {
        var vertices = list.Vertices;
        Span<Vector2> polygon = stackalloc Vector2[9], scratch = stackalloc Vector2[9];
        var area = 0.0;
        foreach (var batch in list.Batches)
        {
            var clip = batch.Clip.Intersect(Screen.Rect);
            if (clip.IsEmpty) continue;
            for (var i = batch.Start; i + 2 < batch.Start + batch.Count; i += 3)
                area += ClippedArea(vertices[i].Position, vertices[i + 1].Position, vertices[i + 2].Position, clip, polygon, scratch);
        }
        return area / (Screen.Width * (double)Screen.Height);
    }

    /// <summary>The area of a triangle inside a rectangle, either way round.</summary>
    public static double ClippedArea(Vector2 a, Vector2 b, Vector2 c, Rect clip)
    {
        Span<Vector2> polygon = stackalloc Vector2[9], scratch = stackalloc Vector2[9];
        return ClippedArea(a, b, c, clip, polygon, scratch);
    }

    // Cuts the triangle by each side of the rectangle in turn; a triangle cut by four lines has at most seven corners.
    private static double ClippedArea(Vector2 a, Vector2 b, Vector2 c, Rect clip, Span<Vector2> polygon, Span<Vector2> scratch)
    {
        (polygon[0], polygon[1], polygon[2]) = (a, b, c);
        var count = 3;
        count = Cut(polygon[..count], scratch, Vector2.UnitX, clip.Min.X);
        count = Cut(scratch[..count], polygon, -Vector2.UnitX, -clip.Max.X);
        count = Cut(polygon[..count], scratch, Vector2.UnitY, clip.Min.Y);
        count = Cut(scratch[..count], polygon, -Vector2.UnitY, -clip.Max.Y);

        var twice = 0.0;
        for (var i = 0; i < count; i++)
            twice += Vector2.Cross(polygon[i], polygon[(i + 1) % count]);
        return Math.Abs(twice) / 2;
    }

    // Keeps the part where dot(point, normal) >= limit.
    private static int Cut(ReadOnlySpan<Vector2> from, Span<Vector2> to, Vector2 normal, float limit)
    {
        var count = 0;
        for (var i = 0; i < from.Length; i++)
        {
            var (here, next) = (from[i], from[(i + 1) % from.Length]);
            var (hereSide, nextSide) = (Vector2.Dot(here, normal) - limit, Vector2.Dot(next, normal) - limit);
            if (hereSide >= 0) to[count++] = here;
            if (hereSide >= 0 != nextSide >= 0) to[count++] = Vector2.Lerp(here, next, hereSide / (hereSide - nextSide));
        }
        return count;
    }
}
