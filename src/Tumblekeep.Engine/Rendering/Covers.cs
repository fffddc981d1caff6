namespace Tumblekeep.Engine.Rendering;

/// <summary>
/// A frame's opaque rectangles in the order that they were found, each with the hole that it cuts in what is behind it, and a grid
/// over the screen that tells which of them reach each cell, so that a piece is tested only against those near it.
/// </summary>
internal sealed class Covers
{
    private const int Columns = 8;
    private const int Rows = 8;
    private const float CellWidth = (float)Screen.Width / Columns;
    private const float CellHeight = (float)Screen.Height / Rows;

    private Cover[] all = new Cover[64];

    // For each cell, a bit for each cover whose rectangle or hole reaches into it, in words of 64 covers.
    private ulong[] reach = new ulong[Columns * Rows];
    private ulong[] near = new ulong[1];
    private int words = 1;

    /// <summary>A cover by its corners and those of its hole, worked out once: a rectangle works out its far corner each time.</summary>
    public readonly record struct Cover(Vector2 Min, Vector2 Max, Vector2 HoleMin, Vector2 HoleMax);

    public int Count { get; private set; }

    public ref readonly Cover this[int index] => ref all[index];

    public void Clear()
    {
        Array.Clear(reach, 0, Columns * Rows * words);
        Count = 0;
    }

    public void Add(Rect cover, Rect hole)
    {
        if (Count == all.Length) Grow();
        var (word, bit) = (Count >> 6, 1UL << (Count & 63));
        var (min, max) = (Vector2.Min(cover.Min, hole.Min), Vector2.Max(cover.Max, hole.Max));
        for (var row = Row(min.Y); row <= Row(max.Y); row++)
            for (var column = Column(min.X); column <= Column(max.X); column++)
                reach[(row * Columns + column) * words + word] |= bit;
        all[Count++] = new Cover(cover.Min, cover.Max, hole.Min, hole.Max);
    }

    /// <summary>
    /// A bit for each cover, by its place in the order, that may overlap the rectangle, hide it or cut it: all others do none of
    /// that. It is good until the next call.
    /// </summary>
    public ReadOnlySpan<ulong> Near(Vector2 min, Vector2 max)
    {
        var found = near.AsSpan(0, words);
        found.Clear();
        for (var row = Row(min.Y); row <= Row(max.Y); row++)
            for (var column = Column(min.X); column <= Column(max.X); column++)
            {
                var cell = reach.AsSpan((row * Columns + column) * words, words);
                for (var word = 0; word < words; word++)
                    found[word] |= cell[word];
            }
        return found;
    }

    /// <summary>The first of the covers that <see cref="Near"/> gave that comes after another, or after none at -1; else -1.</summary>
    public static int Next(ReadOnlySpan<ulong> near, int after)
    {
        var from = after + 1;
        for (var word = from >> 6; word < near.Length; word++)
        {
            var bits = word == from >> 6 ? near[word] & (ulong.MaxValue << (from & 63)) : near[word];
            if (bits != 0) return (word << 6) + BitOperations.TrailingZeroCount(bits);
        }
        return -1;
    }

    // Past the screen's edges a rectangle reaches the cells along them; truncating keeps points in order, even those beyond.
    private static int Column(float x) => Math.Clamp((int)(x / CellWidth), 0, Columns - 1);

    private static int Row(float y) => Math.Clamp((int)(y / CellHeight), 0, Rows - 1);

    private void Grow()
    {
        Array.Resize(ref all, 2 * all.Length);
        var wider = new ulong[Columns * Rows * 2 * words];
        for (var cell = 0; cell < Columns * Rows; cell++)
            reach.AsSpan(cell * words, words).CopyTo(wider.AsSpan(cell * 2 * words));
        (reach, near, words) = (wider, new ulong[2 * words], 2 * words);
    }
}
