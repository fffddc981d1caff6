namespace Tumblekeep.Engine.Rendering;

/// <summary>
/// Triangles, three indices each, anticlockwise when seen from the front. A mesh with normals is a lit, convex solid.
/// Its arrays are not changed once it is made: a renderer keeps what it drew from them.
/// </summary>
public sealed record Mesh(Vector3[] Vertices, Vector2[] Uvs, int[] Triangles, Vector3[]? Normals = null)
{
    public Bounds Bounds { get; } = Vertices.Length == 0 ? default : Bounds.Around(Vertices);

    /// <summary>A flat rectangle around the origin, facing negative z.</summary>
    public static Mesh Quad(Vector2 size)
    {
        Vector2[] uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        return new Mesh([.. uvs.Select(uv => new Vector3((uv - new Vector2(0.5f)) * size, 0))], uvs, [0, 1, 2, 0, 2, 3]);
    }

    /// <summary>A cube around the origin with rounded edges, showing the whole picture on each side.</summary>
    public static Mesh RoundedCube(float size, float radius)
    {
        var (half, flat) = (size / 2, size / 2 - radius);
        float[] steps = [-half, -flat - radius * 0.42f, -flat, flat, flat + radius * 0.42f, half];
        Vector3[] sides = [new(0, 0, 0), new(0, 90, 0), new(0, 180, 0), new(0, 270, 0), new(90, 0, 0), new(-90, 0, 0)];
        List<Vector3> vertices = [], normals = [];
        List<Vector2> uvs = [];
        List<int> triangles = [];

        foreach (var side in sides.Select(Rotations.FromEuler))
            foreach (var y in steps)
                foreach (var x in steps)
                {
                    var (index, row) = (vertices.Count, steps.Length);
                    if (x < half && y < half) triangles.AddRange([index, index + 1, index + row + 1, index, index + row + 1, index + row]);

                    var onCube = new Vector3(x, y, -half);
                    var core = Vector3.Clamp(onCube, new Vector3(-flat), new Vector3(flat));
                    var normal = Vector3.Normalize(onCube - core);
                    vertices.Add(Vector3.Transform(core + normal * radius, side));
                    normals.Add(Vector3.Transform(normal, side));
                    uvs.Add(new Vector2(x, y) / size + new Vector2(0.5f));
                }

        return new Mesh([.. vertices], [.. uvs], [.. triangles], [.. normals]);
    }
}
