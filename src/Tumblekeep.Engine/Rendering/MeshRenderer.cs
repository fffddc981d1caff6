namespace Tumblekeep.Engine.Rendering;

/// <summary>Draws a mesh. There is no depth buffer: a solid is convex, so hiding its back is all it takes.</summary>
public sealed class MeshRenderer : Renderer
{
    private const float Feather = 1.5f;

    // The light is up, to the left and behind the camera, as in the painted art.
    private static readonly Vector3 TowardsLight = Vector3.Normalize(new Vector3(-0.35f, 0.5f, -0.8f));

    private Vertex[] corners = [];
    private Vector2[] points = [];
    private ulong[] sorting = [];
    private Vector2[] hull = [];
    private Vector2[] outward = [];

    // The corners last drawn, body first, and what they were drawn for: a solid at rest gives the same ones frame after frame.
    private Vertex[] drawn = [];
    private (int Body, int All) drawnCount;
    private Drawing? drawnFor;

    public Mesh? Mesh { get; set; }
    public Sprite? Texture { get; set; }

    /// <summary>A smooth line around a solid's silhouette, in screen units.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    public override Bounds Bounds =>
        Mesh == null ? new Bounds(Node.Position, default) : Bounds.Around([.. Mesh.Vertices.Select(Node.TransformPoint)]);

    public override void Draw(Painter painter)
    {
        if (Mesh is not { } mesh) return;
        var light = Vector3.Transform(painter.Camera.Node.TransformDirection(TowardsLight), Quaternion.Conjugate(Node.Rotation));
        var drawing = new Drawing(painter.Setting, light, mesh, Texture, OutlineWidth, OutlineColor);
        if (drawing != drawnFor)
        {
            var body = DrawBody(painter, mesh, light);
            drawnCount = (body, OutlineWidth > 0 ? DrawOutline(painter, ConvexHull(), body) : body);
            drawnFor = drawing;
        }
        painter.Triangles(Texture, drawn.AsSpan(0, drawnCount.Body));
        painter.Triangles(null, drawn.AsSpan(drawnCount.Body, drawnCount.All - drawnCount.Body));
    }

    // Puts the triangles that face the camera and can show into the drawn corners, and says how many corners they take.
    private int DrawBody(Painter painter, Mesh mesh, Vector3 light)
    {
        var (vertices, uvs, triangles, normals) = mesh;
        if (corners.Length != vertices.Length)
        {
            (corners, points, sorting) = (new Vertex[vertices.Length], new Vector2[vertices.Length], new ulong[vertices.Length]);
            (hull, outward) = (new Vector2[2 * vertices.Length], new Vector2[2 * vertices.Length]);
        }
        if (drawn.Length < triangles.Length) drawn = new Vertex[triangles.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var shade = normals == null ? 1 : Math.Min(0.62f + 0.5f * Vector3.Dot(normals[i], light), 1);
            points[i] = painter.ToScreen(vertices[i]);
            var shading = new Color(shade, shade * (0.9f + 0.1f * shade), shade * (1.15f - 0.15f * shade));
            corners[i] = painter.Corner(points[i], shading, uvs[i]);
        }

        var count = 0;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (corners[triangles[i]], corners[triangles[i + 1]], corners[triangles[i + 2]]);
            if (normals == null || Painter.FacesCamera(a.Position, b.Position, c.Position)) count = Keep(painter, count, a, b, c);
        }
        return count;
    }

    private int Keep(Painter painter, int count, in Vertex a, in Vertex b, in Vertex c)
    {
        if (!painter.CanShow(a.Position, b.Position, c.Position)) return count;
        (drawn[count], drawn[count + 1], drawn[count + 2]) = (a, b, c);
        return count + 3;
    }

    private readonly record struct Drawing(
        (Matrix4x4, Color, Rect, bool) Setting, Vector3 Light, Mesh Mesh, Sprite? Texture, float OutlineWidth, Color OutlineColor);

    // Three bands along the hull, the inner and outer ones fading out so that neither edge shows steps.
    private int DrawOutline(Painter painter, ReadOnlySpan<Vector2> ring, int count)
    {
        if (drawn.Length < count + 18 * ring.Length) Array.Resize(ref drawn, Math.Max(2 * drawn.Length, count + 18 * ring.Length));
        ReadOnlySpan<float> offsets = [-2 * Feather, -Feather, OutlineWidth - Feather, OutlineWidth];
        ReadOnlySpan<uint> colors =
        [
            painter.Tinted(OutlineColor.WithAlpha(0)), painter.Tinted(OutlineColor), painter.Tinted(OutlineColor),
            painter.Tinted(OutlineColor.WithAlpha(0)),
        ];
        for (var i = 0; i < ring.Length; i++)
            outward[i] = Outward(ring, i);
        for (var i = 0; i < ring.Length; i++)
        {
            var next = (i + 1) % ring.Length;
            var (from, fromNormal, to, toNormal) = (ring[i], outward[i], ring[next], outward[next]);
            for (var band = 0; band < 3; band++)
            {
                var a = Corner(from + fromNormal * offsets[band], colors[band]);
                var c = Corner(to + toNormal * offsets[band + 1], colors[band + 1]);
                count = Keep(painter, count, a, Corner(to + toNormal * offsets[band], colors[band]), c);
                count = Keep(painter, count, a, c, Corner(from + fromNormal * offsets[band + 1], colors[band + 1]));
            }
        }
        return count;
    }

    // As the painter's corner of no picture, already tinted.
    private static Vertex Corner(Vector2 point, uint color) => new(point, new(0, 1), color);

    private static Vector2 Outward(ReadOnlySpan<Vector2> ring, int i)
    {
        var along = Vector2.Normalize(ring[i] - ring[(i + ring.Length - 1) % ring.Length])
            + Vector2.Normalize(ring[(i + 1) % ring.Length] - ring[i]);
        return Vector2.Normalize(new Vector2(along.Y, -along.X));
    }

    // Anticlockwise, by the monotone chain: the lower half left to right, then the upper half back.
    private ReadOnlySpan<Vector2> ConvexHull()
    {
        // By x and then y, sorted as plain numbers: on the screen there is neither not-a-number nor -0 to tell apart.
        for (var i = 0; i < points.Length; i++)
            sorting[i] = (ulong)SortingKeys.Of(points[i].X) << 32 | SortingKeys.Of(points[i].Y);
        sorting.AsSpan().Sort();
        for (var i = 0; i < points.Length; i++)
            points[i] = new Vector2(SortingKeys.ToFloat((uint)(sorting[i] >> 32)), SortingKeys.ToFloat((uint)sorting[i]));
        var count = 0;
        for (var half = 0; half < 2; half++)
        {
            var start = count;
            for (var i = 0; i < points.Length; i++)
            {
                var point = points[half == 0 ? i : points.Length - 1 - i];
                while (count >= start + 2 && Vector2.Cross(hull[count - 1] - hull[count - 2], point - hull[count - 2]) <= 0.01f) count--;
                hull[count++] = point;
            }
            count--;
        }
        return hull.AsSpan(0, count < 3 ? 0 : count);
    }
}
