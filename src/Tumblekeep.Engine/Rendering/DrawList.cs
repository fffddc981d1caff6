namespace Tumblekeep.Engine.Rendering;

/// <summary>A corner of a triangle on the screen. Edge and sharpness only matter for text.</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, uint Color, float Edge = 0, float Sharpness = 0);

public enum Blend { Alpha, Additive, Opaque }

/// <summary>A run of triangles that share a picture (none for plain colour), a blend and a clip rectangle.</summary>
public record struct Batch(Sprite? Sprite, Blend Blend, Rect Clip, int Start, int Count);

/// <summary>One frame as flat triangles, back to front. It is reused from frame to frame without allocating.</summary>
public sealed partial class DrawList
{
    private Vertex[] vertices = new Vertex[1024];
    private Batch[] batches = new Batch[64];
    private int vertexCount;
    private int batchCount;

    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, vertexCount);
    public ReadOnlySpan<Batch> Batches => batches.AsSpan(0, batchCount);

    public void Clear()
    {
        (vertexCount, batchCount) = (0, 0);
        solids.Clear();
        Clears++;
    }

    internal int VertexCount => vertexCount;

    /// <summary>How often the list was emptied, so that a painter can tell whether what it noted is still there.</summary>
    internal int Clears { get; private set; }

    /// <summary>Makes room for more vertices, which the caller fills in.</summary>
    internal Span<Vertex> Append(int count, Sprite? sprite, Blend blend, Rect clip)
    {
        if (vertexCount + count > vertices.Length) Array.Resize(ref vertices, 2 * (vertexCount + count));
        if (batchCount == batches.Length) Array.Resize(ref batches, 2 * batchCount);

        if (Batches is [.., var last] && last.Sprite == sprite && last.Blend == blend && last.Clip == clip)
            batches[batchCount - 1].Count += count;
        else batches[batchCount++] = new Batch(sprite, blend, clip, vertexCount, count);
        vertexCount += count;
        return vertices.AsSpan(vertexCount - count, count);
    }
}
