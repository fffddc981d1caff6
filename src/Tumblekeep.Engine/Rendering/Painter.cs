namespace Tumblekeep.Engine.Rendering;

/// <summary>What a <see cref="Renderer"/> draws with: it carries the camera, tint, blend and clip that apply to it.</summary>
public sealed class Painter
{
    /// <summary>All of a picture. Picture coordinates have y up, like the screen.</summary>
    public static readonly Rect Whole = new(0, 0, 1, 1);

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
        var box = Rect.Between(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        color *= tint;
        if (color.A <= 0 || !box.Overlaps(clip)) return;

        var isOpaque = !isAdditive && color.A >= 1 && sprite is null or { Info.Opaque: true };
        if (isOpaque && a.Y == b.Y && a.X == d.X && box.Intersect(clip) == Screen.Rect) list.Clear();

        var packed = color.Pack();
        var (left, right, bottom, top) = (uv.Min.X, uv.Max.X, 1 - uv.Min.Y, 1 - uv.Max.Y);
        var corners = list.Append(6, sprite, isOpaque ? Blend.Opaque : isAdditive ? Blend.Additive : Blend.Alpha, clip);
        corners[0] = corners[3] = new Vertex(a, new(left, bottom), packed, edge, sharpness);
        corners[1] = new Vertex(b, new(right, bottom), packed, edge, sharpness);
        corners[2] = corners[4] = new Vertex(c, new(right, top), packed, edge, sharpness);
        corners[5] = new Vertex(d, new(left, top), packed, edge, sharpness);
    }

    /// <summary>A corner for <see cref="Triangle"/>, at a screen point.</summary>
    public Vertex Corner(Vector2 point, Color color, Vector2 uv = default) => new(point, new(uv.X, 1 - uv.Y), (color * tint).Pack());

    public void Triangle(Sprite? sprite, Vertex a, Vertex b, Vertex c)
    {
        var corners = list.Append(3, sprite, isAdditive ? Blend.Additive : Blend.Alpha, clip);
        (corners[0], corners[1], corners[2]) = (a, b, c);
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
