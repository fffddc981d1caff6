namespace Tumblekeep.Engine.Rendering;

/// <summary>What a <see cref="Renderer"/> draws with: it carries the camera, tint, blend and clip that apply to it.</summary>
public sealed class Painter
{
    /// <summary>All of a picture. Picture coordinates have y up, like the screen.</summary>
    public static readonly Rect Whole = new(0, 0, 1, 1);

    // How far beyond a clear or opaque texel a sample can still reach it: filtering, the half-size picture and mipmaps
    // each widen that, the first two in the picture's pixels and mipmaps in the screen's.
    private const float SampleReach = 2;
    private const float SampleReachOnScreen = 4;

    // An opaque middle smaller than a 25th of the screen saves less blending than its extra draw and change of blend cost.
    private const float SmallestSolid = 0.04f * Screen.Width * Screen.Height;

    private DrawList list = null!;
    private Rect clip;
    private Color tint;
    private bool isAdditive;
    private Matrix4x4 worldToScreen;
    private Matrix4x4 localToScreen;

    public Camera Camera { get; private set; } = null!;

    /// <summary>How many screen units one unit of the present node covers.</summary>
    public float Scale
    {
        get
        {
            var axis = Vector3.TransformNormal(Vector3.UnitY, LocalToWorld);
            return axis.Length() * Camera.ScaleAt(LocalToWorld.Translation);
        }
    }

    private Matrix4x4 LocalToWorld { get; set; }

    /// <summary>Takes the coordinates of later calls to be in this node's space.</summary>
    public void Use(Node node)
    {
        LocalToWorld = node.LocalToWorld;
        localToScreen = LocalToWorld * worldToScreen;
    }

    public Vector2 ToScreen(Vector3 local) => Camera.Project(local, localToScreen);

    public Vector2 WorldToScreen(Vector3 world) => Camera.Project(world, worldToScreen);

    public bool CanShow(Rect local) => local.Projected(localToScreen).Overlaps(clip);

    /// <summary>Draws part of a picture, or plain colour, over a rectangle of the node's space.</summary>
    public void Quad(Sprite? sprite, Rect area, Rect uv, Color color, float edge = 0, float sharpness = 0)
    {
        var (min, max) = (area.Min, area.Max);
        ScreenQuad(
            sprite, ToScreen(new(min, 0)), ToScreen(new(max.X, min.Y, 0)), ToScreen(new(max, 0)), ToScreen(new(min.X, max.Y, 0)),
            uv, color, edge, sharpness);
    }

    /// <summary>Draws between four screen points, given anticlockwise from the picture's bottom left.</summary>
    public void ScreenQuad(
        Sprite? sprite, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rect uv, Color color, float edge = 0, float sharpness = 0)
    {
        color *= tint;
        if (color.A <= 0 || !Box(a, b, c, d).Overlaps(clip)) return;

        // A picture's clear margin and its opaque middle can only be cut off where the picture lies on the screen undistorted.
        if (sprite is { Capture: null, IsDistanceField: false, Info.Opaque: false } && Vector2.DistanceSquared(a + c, b + d) < 1e-4f)
            Trimmed(sprite, a, b - a, d - a, uv, color);
        else
            Piece(sprite, a, b, c, d, uv, color, !isAdditive && color.A >= 1 && sprite is null or { Info.Opaque: true }, edge, sharpness);
    }

    // Draws only where the picture is not clear, and its opaque middle, when it is worth a draw of its own, without blending.
    private void Trimmed(Sprite sprite, Vector2 origin, Vector2 across, Vector2 up, Rect uv, Color color)
    {
        var (width, height) = (across.Length(), up.Length());
        if (width <= 0 || height <= 0) return;
        var margin = new Vector2(
            SampleReach / MathF.Abs(uv.Width * sprite.Size.X) + SampleReachOnScreen / width,
            SampleReach / MathF.Abs(uv.Height * sprite.Size.Y) + SampleReachOnScreen / height);

        var (inkMin, inkMax) = Along(sprite.Ink, uv);
        (inkMin, inkMax) = (Vector2.Max(inkMin - margin, Vector2.Zero), Vector2.Min(inkMax + margin, Vector2.One));
        if (inkMin.X >= inkMax.X || inkMin.Y >= inkMax.Y) return;

        // Samples beyond the picture's own border repeat its edge, so a solid side on the border needs no margin.
        var (solid, inset) = (sprite.Solid, margin * Vector2.Abs(uv.Size));
        var low = new Vector2(solid.Min.X > 0 ? solid.Min.X + inset.X : 0, solid.Min.Y > 0 ? solid.Min.Y + inset.Y : 0);
        var high = new Vector2(solid.Max.X < 1 ? solid.Max.X - inset.X : 1, solid.Max.Y < 1 ? solid.Max.Y - inset.Y : 1);
        var (solidMin, solidMax) = Along(Rect.Between(low, high), uv);
        (solidMin, solidMax) = (Vector2.Max(solidMin, inkMin), Vector2.Min(solidMax, inkMax));
        var solidSize = solidMax - solidMin;
        var hasSolid = !isAdditive && color.A >= 1 && solidSize.X > 0 && solidSize.Y > 0
            && MathF.Abs(Vector2.Cross(across, up)) * solidSize.X * solidSize.Y >= SmallestSolid;

        ReadOnlySpan<float> columns = hasSolid ? [inkMin.X, solidMin.X, solidMax.X, inkMax.X] : [inkMin.X, inkMax.X];
        ReadOnlySpan<float> rows = hasSolid ? [inkMin.Y, solidMin.Y, solidMax.Y, inkMax.Y] : [inkMin.Y, inkMax.Y];
        var piece = (sprite, origin, across, up, uv, color);
        var (start, clears) = (list.VertexCount, list.Clears);
        if (hasSolid) Cell(piece, new(columns[1], rows[1]), new(columns[2], rows[2]), isOpaque: true);
        for (var row = 0; row < rows.Length - 1; row++)
            for (var column = 0; column < columns.Length - 1; column++)
                if (!hasSolid || row != 1 || column != 1)
                    Cell(piece, new(columns[column], rows[row]), new(columns[column + 1], rows[row + 1]), isOpaque: false);

        // Even drawn blended, the opaque middle of an upright picture hides what is behind it.
        var isUpright = across.Y == 0 && up.X == 0;
        if (!isAdditive && color.A >= 1 && isUpright && solidSize.X > 0 && solidSize.Y > 0 && list.Clears == clears)
            list.AddSolid(start, Rect.Between(Vector2.Min(At(solidMin), At(solidMax)), Vector2.Max(At(solidMin), At(solidMax))), clip);

        Vector2 At(Vector2 fraction) => origin + fraction.X * across + fraction.Y * up;
    }

    // The part of a trimmed quad between two fractions of its sides.
    private void Cell(
        (Sprite Sprite, Vector2 Origin, Vector2 Across, Vector2 Up, Rect Uv, Color Color) quad, Vector2 from, Vector2 to, bool isOpaque)
    {
        if (from.X >= to.X || from.Y >= to.Y) return;
        Piece(
            quad.Sprite, At(from.X, from.Y), At(to.X, from.Y), At(to.X, to.Y), At(from.X, to.Y),
            new Rect(quad.Uv.At(from), quad.Uv.Size * (to - from)), quad.Color, isOpaque);

        Vector2 At(float x, float y) => quad.Origin + x * quad.Across + y * quad.Up;
    }

    // Where a rectangle of the picture lies along the quad, in fractions of its sides, low end first.
    private static (Vector2 Min, Vector2 Max) Along(Rect part, Rect uv)
    {
        var (from, to) = ((part.Min - uv.Min) / uv.Size, (part.Max - uv.Min) / uv.Size);
        return (Vector2.Min(from, to), Vector2.Max(from, to));
    }

    private void Piece(
        Sprite? sprite, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rect uv, Color color, bool isOpaque,
        float edge = 0, float sharpness = 0)
    {
        var box = Box(a, b, c, d);
        if (!box.Overlaps(clip)) return;

        // Nothing drawn so far can show through an opaque piece over the whole screen.
        if (isOpaque && a.Y == b.Y && a.X == d.X && box.Intersect(clip) == Screen.Rect) list.Clear();

        var packed = color.Pack();
        var (left, right, bottom, top) = (uv.Min.X, uv.Max.X, 1 - uv.Min.Y, 1 - uv.Max.Y);
        var corners = list.Append(6, sprite, isOpaque ? Blend.Opaque : isAdditive ? Blend.Additive : Blend.Alpha, clip);
        corners[0] = corners[3] = new Vertex(a, new(left, bottom), packed, edge, sharpness);
        corners[1] = new Vertex(b, new(right, bottom), packed, edge, sharpness);
        corners[2] = corners[4] = new Vertex(c, new(right, top), packed, edge, sharpness);
        corners[5] = new Vertex(d, new(left, top), packed, edge, sharpness);
    }

    private static Rect Box(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Rect.Between(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));

    /// <summary>A corner of a triangle, at a screen point.</summary>
    public Vertex Corner(Vector2 point, Color color, Vector2 uv = default) => new(point, new(uv.X, 1 - uv.Y), Tinted(color));

    /// <summary>A colour as a corner takes it, under the present tint.</summary>
    internal uint Tinted(Color color) => (color * tint).Pack();

    /// <summary>What decides the corners that the present node's drawing gives: where it goes, its tint, clip and blend.</summary>
    internal (Matrix4x4 LocalToScreen, Color Tint, Rect Clip, bool IsAdditive) Setting => (localToScreen, tint, clip, isAdditive);

    /// <summary>Whether a triangle between three screen points can show inside the clip; one that cannot is best left out.</summary>
    internal bool CanShow(Vector2 a, Vector2 b, Vector2 c) =>
        Rect.Between(Vector2.Min(Vector2.Min(a, b), c), Vector2.Max(Vector2.Max(a, b), c)).Overlaps(clip);

    /// <summary>Draws triangles, three corners each, all of one picture or of none.</summary>
    internal void Triangles(Sprite? sprite, ReadOnlySpan<Vertex> corners)
    {
        if (corners.Length > 0) corners.CopyTo(list.Append(corners.Length, sprite, isAdditive ? Blend.Additive : Blend.Alpha, clip));
    }

    /// <summary>Whether three screen points run anticlockwise, as those of a surface that faces the camera do.</summary>
    public static bool FacesCamera(Vector2 a, Vector2 b, Vector2 c) => Vector2.Cross(b - a, c - a) > 0;

    internal void Begin(DrawList target)
    {
        (list, Camera) = (target, null!);
        list.Clear();
    }

    internal void Paint(in Placement item)
    {
        if (Camera != item.Camera) (Camera, worldToScreen) = (item.Camera, item.Camera.WorldToScreenMatrix);
        (clip, tint, isAdditive) = (item.Clip, item.Tint * item.Renderer.Color, item.Renderer.Additive);
        if (tint.A <= 0) return;
        Use(item.Renderer.Node);
        item.Renderer.Draw(this);
    }
}
