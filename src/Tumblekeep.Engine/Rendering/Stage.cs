/*
 * Works out what is visible and in which order, for both painting and hit testing. Collect walks
 * the node tree, handing camera, tint, clip and group down in a Placement, and lists an item for
 * each running renderer that a running camera draws. It then sorts compact SortKeys and uses their
 * sequence numbers to fetch the placements in order. Draw reads the result forwards and HitTest
 * backwards, so what is painted last catches the pointer first. Both refill the same lists, so one
 * result must be used up before the next is collected.
 */
using System.Runtime.InteropServices;

namespace Tumblekeep.Engine.Rendering;

/// <summary>A renderer with all that it inherits from the nodes above it.</summary>
internal struct Placement
{
    public Renderer Renderer;
    public Camera Camera;
    public Color Tint;
    public Rect Clip;
    public bool IsGrouped;
    public (float Depth, int Camera, int Layer, int Order, float Nearness, int Sequence) Key;
}

/// <summary>
/// A placement's key as three numbers that sort in the same order, so that sorting compares and moves little; the last part,
/// the sequence, is where the placement was listed.
/// </summary>
internal readonly struct SortKey : IComparable<SortKey>
{
    private readonly ulong high, middle, low;

    public SortKey(in (float Depth, int Camera, int Layer, int Order, float Nearness, int Sequence) key)
    {
        high = (ulong)Ordered(key.Depth) << 32 | Ordered(key.Camera);
        middle = (ulong)Ordered(key.Layer) << 32 | Ordered(key.Order);
        low = (ulong)Ordered(key.Nearness) << 32 | Ordered(key.Sequence);
    }

    /// <summary>
    /// The lower half of low holds the mapped sequence; mapping it again must give back the index,
    /// so SortingKeys.Of has to undo itself for integers.
    /// </summary>
    public int Sequence => (int)SortingKeys.Of((int)low);

    public int CompareTo(SortKey other) =>
        high != other.high ? high.CompareTo(other.high)
        : middle != other.middle ? middle.CompareTo(other.middle)
        : low.CompareTo(other.low);

    // In the order of float.CompareTo: not-a-number first, and both zeros alike.
    private static uint Ordered(float value) => float.IsNaN(value) ? 0 : SortingKeys.Of(value == 0 ? 0 : value);

    private static uint Ordered(int value) => SortingKeys.Of(value);
}

/// <summary>Puts everything visible in order: back to front for drawing, front to back for the pointer.</summary>
public sealed class Stage(World world)
{
    private readonly List<Placement> placements = [];
    private readonly List<SortKey> keys = [];
    private readonly List<Placement> sorted = [];
    private readonly Painter painter = new();

    internal List<Camera> Cameras { get; } = [];

    public void Draw(DrawList list, float upToDepth = float.MaxValue)
    {
        painter.Begin(list);
        foreach (ref readonly var item in Collect())
        {
            // Depth leads the key, so everything after this item is at least as deep.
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
        // The camera may be null here; nothing is listed then until a node names a running camera
        // of its own.
        var top = new Placement { Camera = WorldCamera!, Tint = Color.White, Clip = Screen.Rect };
        foreach (var root in world.RootList)
            Visit(root, top);
        keys.Clear();
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(placements))
            keys.Add(new SortKey(item.Key));
        // The sort need not be stable, as the sequence makes every key different.
        CollectionsMarshal.AsSpan(keys).Sort();
        sorted.Clear();
        foreach (var key in keys)
            sorted.Add(placements[key.Sequence]);
        return CollectionsMarshal.AsSpan(sorted);
    }

    /// <summary>
    /// The placement is a struct passed by value, so what a node changes reaches its children but
    /// not its siblings.
    /// </summary>
    private void Visit(Node node, Placement inherited)
    {
        if (!node.IsActiveInWorld) return;
        inherited.Tint *= node.Tint * node.Pose.Tint;
        if (node.SeenBy is { } camera && camera != inherited.Camera) (inherited.Camera, inherited.IsGrouped) = (camera, false);
        // Without a running camera only this node is left out; its children are still visited,
        // since one may name another camera.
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

        // This second pass lets a mask or group govern the node's own renderers even when it was
        // added after them.
        foreach (var component in node.ComponentList)
        {
            if (component is not Renderer { IsRunning: true } renderer) continue;
            // Grouped renderers share the group's key and differ only in sequence, which keeps
            // them in tree order.
            var item = inherited.IsGrouped ? inherited : SortedAs(renderer, inherited);
            (item.Renderer, item.Key.Sequence) = (renderer, placements.Count);
            placements.Add(item);
        }
    }

    private Placement SortedAs(Sortable sortable, Placement item)
    {
        var camera = item.Camera;
        var layer = Array.IndexOf(camera.SortingLayers, sortable.SortingLayer);
        // Distance is negated so that farther items come first: 10 away gives -10, which sorts
        // before -3. A layer the camera does not list gives -1, before layer 0.
        item.Key = (camera.Depth, Cameras.IndexOf(camera), layer, sortable.SortingOrder, -camera.DistanceTo(sortable.Node.Position), 0);
        return item;
    }
}
