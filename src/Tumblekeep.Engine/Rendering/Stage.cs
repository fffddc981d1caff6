using System.Runtime.InteropServices;

namespace Tumblekeep.Engine.Rendering;

/// <summary>A renderer with all that it inherits from the nodes above it.</summary>
internal struct Placement : IComparable<Placement>
{
    public Renderer Renderer;
    public Camera Camera;
    public Color Tint;
    public Rect Clip;
    public bool IsGrouped;
    public (float Depth, int Camera, int Layer, int Order, float Nearness, int Sequence) Key;

    public readonly int CompareTo(Placement other) => Key.CompareTo(other.Key);
}

/// <summary>Puts everything visible in order: back to front for drawing, front to back for the pointer.</summary>
public sealed class Stage(World world)
{
    private readonly List<Placement> placements = [];
    private readonly Painter painter = new();

    internal List<Camera> Cameras { get; } = [];

    public void Draw(DrawList list, float upToDepth = float.MaxValue)
    {
        painter.Begin(list);
        foreach (ref readonly var item in Collect())
        {
            if (item.Camera.Depth > upToDepth) break;
            try
            {
                painter.Paint(item);
            }
            catch (Exception exception)
            {
                PlatformLog.Exception(exception);
            }
        }
        list.HideCovered();
    }

    /// <summary>The frontmost node that catches the pointer at a screen point.</summary>
    public Node? HitTest(Vector2 point)
    {
        var items = Collect();
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            if (item.Renderer.CatchesPointer && item.Clip.Contains(point)
                && item.Renderer.Area.Projected(item.Renderer.Node.LocalToWorld * item.Camera.WorldToScreenMatrix).Contains(point))
                return item.Renderer.Node;
        }
        return null;
    }

    /// <summary>The camera that draws a node.</summary>
    public Camera? CameraOf(Node node) => node.SeenBy ?? (node.Parent is { } parent ? CameraOf(parent) : WorldCamera);

    private Camera? WorldCamera => Cameras.Find(static camera => camera.SeesWorld);

    private Span<Placement> Collect()
    {
        placements.Clear();
        var top = new Placement { Camera = WorldCamera!, Tint = Color.White, Clip = Screen.Rect };
        foreach (var root in world.RootList)
            Visit(root, top);
        var items = CollectionsMarshal.AsSpan(placements);
        items.Sort();
        return items;
    }

    private void Visit(Node node, Placement inherited)
    {
        if (!node.IsActiveInWorld) return;
        inherited.Tint *= node.Tint * node.Pose.Tint;
        if (node.SeenBy is { } camera && camera != inherited.Camera) (inherited.Camera, inherited.IsGrouped) = (camera, false);
        if (inherited.Camera is { IsRunning: true }) Place(node, ref inherited);
        foreach (var child in node.ChildList)
            Visit(child, inherited);
    }

    private void Place(Node node, ref Placement inherited)
    {
        foreach (var component in node.ComponentList)
        {
            if (!component.IsRunning) continue;
            if (component is Mask) inherited.Clip = inherited.Clip.Intersect(node.ScreenRect(inherited.Camera));
            else if (component is RenderGroup sorter && !inherited.IsGrouped)
                inherited = SortedAs(sorter, inherited) with { IsGrouped = true };
        }

        foreach (var component in node.ComponentList)
        {
            if (component is not Renderer { IsRunning: true } renderer) continue;
            var item = inherited.IsGrouped ? inherited : SortedAs(renderer, inherited);
            (item.Renderer, item.Key.Sequence) = (renderer, placements.Count);
            placements.Add(item);
        }
    }

    private Placement SortedAs(Sortable sortable, Placement item)
    {
        var camera = item.Camera;
        var layer = Array.IndexOf(camera.SortingLayers, sortable.SortingLayer);
        item.Key = (camera.Depth, Cameras.IndexOf(camera), layer, sortable.SortingOrder, -camera.DistanceTo(sortable.Node.Position), 0);
        return item;
    }
}
