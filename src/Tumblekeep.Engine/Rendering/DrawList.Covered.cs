namespace Tumblekeep.Engine.Rendering;

public sealed partial class DrawList
{
    // Where a clip rectangle bounds a cover, it is trusted this much less, because clips are rounded to whole pixels.
    private const float CoverInset = 2;

    // What is cut back stays under its cover by this much, so that no rounding opens a seam between them.
    private const float Overlap = 1;

    // Smaller opaque pieces hide too little to be worth testing everything behind them against.
    private const float SmallestCover = 0.01f * Screen.Width * Screen.Height;

    private readonly List<Rect> covers = [];
    private bool[] hidden = new bool[64];

    /// <summary>Leaves out what an opaque rectangle in front hides, and cuts back what it hides at one side.</summary>
    internal void HideCovered()
    {
        covers.Clear();
        if (hidden.Length < vertexCount) hidden = new bool[vertices.Length];
        Array.Clear(hidden, 0, vertexCount);
        for (var b = batchCount - 1; b >= 0; b--)
        {
            var batch = batches[b];
            var isQuads = batch.Count % 6 == 0;
            for (var (i, end) = (batch.Start, batch.Start + batch.Count); i < end && covers.Count > 0;)
            {
                var count = i + 6 <= end && IsQuad(i) ? 6 : 3;
                Hide(i, count, batch.Clip);
                i += count;
            }

            if (batch.Blend != Blend.Opaque || !isQuads) continue;
            for (var i = batch.Start; i < batch.Start + batch.Count; i += 6)
                if (IsQuad(i) && IsUpright(i) && CoverOf(BoxOf(i, 6), batch.Clip) is { IsEmpty: false } cover && cover.Width * cover.Height >= SmallestCover)
                    covers.Add(cover);
        }
        if (covers.Count > 0) Compact();
    }

    private static Rect CoverOf(Rect quad, Rect clip)
    {
        var (min, max) = (Vector2.Max(quad.Min, clip.Min), Vector2.Min(quad.Max, clip.Max));
        for (var axis = 0; axis < 2; axis++)
        {
            if (clip.Min[axis] > quad.Min[axis] && clip.Min[axis] > 0) min[axis] += CoverInset;
            if (clip.Max[axis] < quad.Max[axis] && clip.Max[axis] < Screen.Size[axis]) max[axis] -= CoverInset;
        }
        return Rect.Between(min, max);
    }

    private void Hide(int start, int count, Rect clip)
    {
        var seen = BoxOf(start, count).Intersect(clip);
        foreach (var cover in covers)
        {
            if (seen.IsEmpty || Contains(cover, seen))
            {
                hidden.AsSpan(start, count).Fill(true);
                return;
            }

            // An upright quad that a cover spans from side to side, or from top to bottom, loses the part under it.
            if (count != 6 || !IsUpright(start) || !IsOneColour(start)) continue;
            if (cover.Min.X <= seen.Min.X && cover.Max.X >= seen.Max.X)
            {
                if (cover.Min.Y <= seen.Min.Y && cover.Max.Y > seen.Min.Y) CutBelow(start, cover.Max.Y, axis: 1);
                else if (cover.Max.Y >= seen.Max.Y && cover.Min.Y < seen.Max.Y) CutAbove(start, cover.Min.Y, axis: 1);
            }
            else if (cover.Min.Y <= seen.Min.Y && cover.Max.Y >= seen.Max.Y)
            {
                if (cover.Min.X <= seen.Min.X && cover.Max.X > seen.Min.X) CutBelow(start, cover.Max.X, axis: 0);
                else if (cover.Max.X >= seen.Max.X && cover.Min.X < seen.Max.X) CutAbove(start, cover.Min.X, axis: 0);
            }
            seen = BoxOf(start, count).Intersect(clip);
        }
    }

    // Moves the quad's low side on an axis up to a line, carrying the picture with it so that what is left looks the same.
    private void CutBelow(int start, float line, int axis) => Cut(start, line - Overlap, axis, keepsHigh: true);

    private void CutAbove(int start, float line, int axis) => Cut(start, line + Overlap, axis, keepsHigh: false);

    private void Cut(int start, float line, int axis, bool keepsHigh)
    {
        var quad = vertices.AsSpan(start, 6);
        var (low, high) = (float.MaxValue, float.MinValue);
        foreach (var corner in quad)
            (low, high) = (Math.Min(low, corner.Position[axis]), Math.Max(high, corner.Position[axis]));
        if (line <= low || line >= high) return;

        // Each corner on the side that moves slides towards its partner on the other side.
        Span<Vertex> before = stackalloc Vertex[6];
        quad.CopyTo(before);
        for (var i = 0; i < 6; i++)
        {
            var isMoving = keepsHigh ? before[i].Position[axis] == low : before[i].Position[axis] == high;
            if (!isMoving) continue;
            var partner = PartnerOf(before, i, axis);
            var fraction = (line - before[i].Position[axis]) / (partner.Position[axis] - before[i].Position[axis]);
            quad[i] = before[i] with
            {
                Position = Vector2.Lerp(before[i].Position, partner.Position, fraction),
                Uv = Vector2.Lerp(before[i].Uv, partner.Uv, fraction),
            };
        }
    }

    // The corner across the quad from this one on an axis: the same on the other, different on this.
    private static Vertex PartnerOf(ReadOnlySpan<Vertex> quad, int i, int axis)
    {
        foreach (var corner in quad)
            if (corner.Position[1 - axis] == quad[i].Position[1 - axis] && corner.Position[axis] != quad[i].Position[axis])
                return corner;
        return quad[i];
    }

    private void Compact()
    {
        var (kept, keptBatches) = (0, 0);
        for (var b = 0; b < batchCount; b++)
        {
            var batch = batches[b];
            var start = kept;
            for (var i = batch.Start; i < batch.Start + batch.Count; i++)
                if (!hidden[i]) vertices[kept++] = vertices[i];
            if (kept > start) batches[keptBatches++] = batch with { Start = start, Count = kept - start };
        }
        (vertexCount, batchCount) = (kept, keptBatches);
    }

    // Two triangles written by the painter: the first and fourth corners, and the third and fifth, are one.
    private bool IsQuad(int start) => vertices[start].Position == vertices[start + 3].Position && vertices[start + 2].Position == vertices[start + 4].Position;

    // Sides along the screen's axes, corners anticlockwise from the bottom left or any turn of that.
    private bool IsUpright(int start)
    {
        var (a, b, c, d) = (vertices[start].Position, vertices[start + 1].Position, vertices[start + 2].Position, vertices[start + 5].Position);
        return (a.Y == b.Y && c.Y == d.Y && a.X == d.X && b.X == c.X) || (a.X == b.X && c.X == d.X && a.Y == d.Y && b.Y == c.Y);
    }

    private bool IsOneColour(int start)
    {
        foreach (var corner in vertices.AsSpan(start, 6))
            if (corner.Color != vertices[start].Color) return false;
        return true;
    }

    private Rect BoxOf(int start, int count)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in vertices.AsSpan(start, count))
            (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
        return Rect.Between(min, max);
    }

    private static bool Contains(Rect outer, Rect inner) =>
        outer.Min.X <= inner.Min.X && outer.Min.Y <= inner.Min.Y && outer.Max.X >= inner.Max.X && outer.Max.Y >= inner.Max.Y;
}
