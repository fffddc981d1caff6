namespace Tumblekeep.Engine.Rendering;

public sealed partial class DrawList
{
    // Where a clip rectangle bounds a cover, it is trusted this much less, because clips are rounded to whole pixels.
    private const float CoverInset = 2;

    // What is cut back stays under its cover by this much, so that no rounding opens a seam between them.
    private const float Overlap = 1;

    // Beyond anything drawn, yet near enough that a rectangle reaching it keeps its other side exact to a hundredth.
    private const float FarOff = 1e5f;

    // Smaller opaque pieces hide too little to be worth testing everything behind them against.
    private const float SmallestCover = 0.002f * Screen.Width * Screen.Height;

    private readonly Covers covers = new();

    // The box around all covers so far: what lies outside it is neither hidden nor cut.
    private Rect coveredBox;

    // Fully opaque parts of blended pieces, each with the first corner of its piece: a blended texel of full alpha hides
    // what lies behind it as surely as an unblended one.
    private readonly List<(int Start, Rect Area, Rect Clip)> solids = [];
    private readonly List<Vertex> spare = [];
    private readonly List<Rect> pieces = [];

    // Each quad that was split, with where its pieces are among the spare corners.
    private readonly List<(int Start, int From, int Count)> replacements = [];
    private bool[] hidden = new bool[64];
    private Vertex[] kept = [];

    /// <summary>Notes that a piece starting at a corner, drawn blended, hides what lies behind an area of the screen.</summary>
    internal void AddSolid(int start, Rect area, Rect clip)
    {
        if (start < vertexCount) solids.Add((start, area, clip));
    }

    /// <summary>Leaves out what an opaque rectangle in front hides, and cuts out of a rectangle behind it the part that it hides.</summary>
    internal void HideCovered()
    {
        covers.Clear();
        coveredBox = default;
        spare.Clear();
        replacements.Clear();
        if (hidden.Length < vertexCount) hidden = new bool[vertices.Length];
        Array.Clear(hidden, 0, vertexCount);
        var solid = solids.Count - 1;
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

            for (; solid >= 0 && solids[solid].Start >= batch.Start; solid--)
                AddCover(CoverOf(solids[solid].Area, solids[solid].Clip));
            if (batch.Blend != Blend.Opaque || !isQuads) continue;
            for (var i = batch.Start; i < batch.Start + batch.Count; i += 6)
                if (IsQuad(i) && IsUpright(i))
                    AddCover(CoverOf(BoxOf(i, 6), batch.Clip));
        }
        solids.Clear();
        if (covers.Count > 0) Compact();
    }

    private void AddCover(Rect cover)
    {
        if (cover.IsEmpty || cover.Width * cover.Height < SmallestCover) return;
        coveredBox = covers.Count == 0 ? cover
            : Rect.Between(Vector2.Min(coveredBox.Min, cover.Min), Vector2.Max(coveredBox.Max, cover.Max));
        covers.Add(cover, HoleIn(cover));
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
        if (seen.IsEmpty)
        {
            hidden.AsSpan(start, count).Fill(true);
            return;
        }
        var (min, max) = (seen.Min, seen.Max);
        if (!Overlaps(coveredBox.Min, coveredBox.Max, min, max)) return;
        var isPlainQuad = count == 6 && IsUpright(start) && IsOneColour(start);
        var near = covers.Near(min, max);
        for (var index = Covers.Next(near, -1); index >= 0; index = Covers.Next(near, index))
        {
            ref readonly var cover = ref covers[index];
            if (Contains(cover.Min, cover.Max, min, max))
            {
                hidden.AsSpan(start, count).Fill(true);
                return;
            }
            if (isPlainQuad && Overlaps(cover.Min, cover.Max, min, max))
            {
                Split(start, clip);
                return;
            }
        }
    }

    // Puts in place of an upright quad the pieces of it that no cover hides, each showing the picture as the quad did.
    private void Split(int start, Rect clip)
    {
        var quad = vertices.AsSpan(start, 6);
        var (corner, across, up) = (quad[0], quad[0], quad[0]);
        foreach (var vertex in quad)
        {
            if (vertex.Position.X <= corner.Position.X && vertex.Position.Y <= corner.Position.Y) corner = vertex;
        }
        foreach (var vertex in quad)
        {
            if (vertex.Position.Y == corner.Position.Y && vertex.Position.X != corner.Position.X) across = vertex;
            if (vertex.Position.X == corner.Position.X && vertex.Position.Y != corner.Position.Y) up = vertex;
        }
        var size = new Vector2(across.Position.X - corner.Position.X, up.Position.Y - corner.Position.Y);
        if (size.X <= 0 || size.Y <= 0) return;

        var first = spare.Count;
        var left = pieces;
        left.Clear();
        var whole = Rect.Between(corner.Position, corner.Position + size);
        left.Add(whole);

        // Each cover after a cut drops the pieces that it left outside the clip, as it tests them. That is all that a cover apart
        // from the quad does, so after the last one that touches it, it is done once if any cover follows.
        var (isCut, last) = (false, -1);
        var (wholeMin, wholeMax) = (whole.Min, whole.Max);
        var near = covers.Near(wholeMin, wholeMax);
        for (var index = Covers.Next(near, -1); index >= 0; index = Covers.Next(near, index))
        {
            ref readonly var cover = ref covers[index];
            if (!Overlaps(cover.Min, cover.Max, wholeMin, wholeMax) && !Overlaps(cover.HoleMin, cover.HoleMax, wholeMin, wholeMax))
                continue;

            (isCut, last) = (false, index);
            for (var i = left.Count - 1; i >= 0; i--)
            {
                var piece = left[i];
                var seen = piece.Intersect(clip);
                if (seen.IsEmpty || Contains(cover.Min, cover.Max, seen.Min, seen.Max)) left.RemoveAt(i);
                else if (Overlaps(cover.HoleMin, cover.HoleMax, piece.Min, piece.Max))
                {
                    left.RemoveAt(i);
                    AddAround(left, piece, cover.HoleMin, cover.HoleMax);
                    isCut = true;
                }
            }
        }
        if (isCut && last < covers.Count - 1)
        {
            for (var i = left.Count - 1; i >= 0; i--)
                if (left[i].Intersect(clip).IsEmpty) left.RemoveAt(i);
        }

        foreach (var piece in left)
        {
            Vertex At(Vector2 point)
            {
                var fraction = (point - corner.Position) / size;
                return corner with
                {
                    Position = point,
                    Uv = corner.Uv + fraction.X * (across.Uv - corner.Uv) + fraction.Y * (up.Uv - corner.Uv),
                };
            }
            var (a, b, c, d) = (At(piece.Min), At(new(piece.Max.X, piece.Min.Y)), At(piece.Max), At(new(piece.Min.X, piece.Max.Y)));
            foreach (var vertex in (ReadOnlySpan<Vertex>)[a, b, c, a, c, d])
                spare.Add(vertex);
        }
        replacements.Add((start, first, spare.Count - first));
    }

    // What a cover cuts out of what is behind it: a little less than itself, except at the screen's border, past which nothing shows.
    private static Rect HoleIn(Rect cover)
    {
        var (min, max) = (cover.Min + new Vector2(Overlap), cover.Max - new Vector2(Overlap));
        for (var axis = 0; axis < 2; axis++)
        {
            if (cover.Min[axis] <= 0) min[axis] = -FarOff;
            if (cover.Max[axis] >= Screen.Size[axis]) max[axis] = FarOff;
        }
        return Rect.Between(min, max);
    }

    // The parts of a rectangle outside a hole in it: below and above across the whole width, and the two sides between.
    private static void AddAround(List<Rect> into, Rect piece, Vector2 holeMin, Vector2 holeMax)
    {
        var (min, max) = (piece.Min, piece.Max);
        var (low, high) = (Math.Max(min.Y, holeMin.Y), Math.Min(max.Y, holeMax.Y));
        if (min.Y < low) into.Add(Rect.Between(min, new(max.X, low)));
        if (high < max.Y) into.Add(Rect.Between(new(min.X, high), max));
        if (min.X < holeMin.X) into.Add(Rect.Between(new(min.X, low), new(holeMin.X, high)));
        if (holeMax.X < max.X) into.Add(Rect.Between(new(holeMax.X, low), new(max.X, high)));
    }

    // Rectangles by their corners, as a rectangle's far corner is worked out anew each time it is asked for.
    private static bool Overlaps(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax) =>
        aMin.X < bMax.X && bMin.X < aMax.X && aMin.Y < bMax.Y && bMin.Y < aMax.Y;

    private void Compact()
    {
        var room = vertexCount + spare.Count;
        // The two arrays change places below, so each must come to hold a frame with room to spare, or a frame that splits a
        // little more than the last would make a new one every time.
        if (kept.Length < room) kept = new Vertex[Math.Max(room + room / 2, vertices.Length)];
        replacements.Sort(static (a, b) => a.Start.CompareTo(b.Start));
        var (count, keptBatches, next) = (0, 0, 0);
        for (var b = 0; b < batchCount; b++)
        {
            var batch = batches[b];
            var start = count;
            for (var (i, end) = (batch.Start, batch.Start + batch.Count); i < end;)
            {
                if (next < replacements.Count && replacements[next].Start == i)
                {
                    var (_, from, length) = replacements[next++];
                    for (var piece = from; piece < from + length; piece++)
                        kept[count++] = spare[piece];
                    i += 6;
                    continue;
                }

                // Up to the next hidden corner or quad that was split, all is kept as it is.
                var stop = next < replacements.Count ? Math.Min(replacements[next].Start, end) : end;
                var run = hidden.AsSpan(i, stop - i).IndexOf(true) is var open and >= 0 ? open : stop - i;
                vertices.AsSpan(i, run).CopyTo(kept.AsSpan(count));
                count += run;
                i += run;
                if (i < stop) i++;
            }
            if (count > start) batches[keptBatches++] = batch with { Start = start, Count = count - start };
        }
        (vertices, kept) = (kept, vertices);
        (vertexCount, batchCount) = (count, keptBatches);
    }

    // Two triangles written by the painter: the first and fourth corners, and the third and fifth, are one.
    private bool IsQuad(int start) =>
        vertices[start].Position == vertices[start + 3].Position && vertices[start + 2].Position == vertices[start + 4].Position;

    // Sides along the screen's axes, corners anticlockwise from the bottom left or any turn of that.
    private bool IsUpright(int start)
    {
        var (a, b, c, d) =
            (vertices[start].Position, vertices[start + 1].Position, vertices[start + 2].Position, vertices[start + 5].Position);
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

    private static bool Contains(Vector2 outerMin, Vector2 outerMax, Vector2 innerMin, Vector2 innerMax) =>
        outerMin.X <= innerMin.X && outerMin.Y <= innerMin.Y && outerMax.X >= innerMax.X && outerMax.Y >= innerMax.Y;
}
