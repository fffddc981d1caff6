namespace Tumblekeep.Templates;

/// <summary>Points of a parent's rectangle that a node can be pinned to.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Middle = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
}

/// <summary>Chainable set-up, so that a template reads as the tree it makes. Distances are canvas units with y up.</summary>
public static class NodeSetup
{
    /// <summary>Places the node's pivot, measured from the middle of its parent.</summary>
    public static Node At(this Node node, float x, float y, float z = 0) => node.Set(_ => node.LocalPosition = new Vector3(x, y, z));

    /// <summary>Places the node's pivot, measured from a point of its parent: <c>Pin(Anchor.TopLeft, 80, -80)</c>.</summary>
    public static Node Pin(this Node node, Vector2 anchor, float x = 0, float y = 0)
    {
        node.AnchorMin = node.AnchorMax = anchor;
        return node.At(x, y);
    }

    public static Node Pivoted(this Node node, Vector2 pivot) => node.Set(_ => node.Pivot = pivot);

    public static Node Sized(this Node node, float width, float height) => node.Set(_ => node.SizeDelta = new Vector2(width, height));

    /// <summary>Covers the parent, less the margins.</summary>
    public static Node Stretched(this Node node, float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        node.Set(_ => node.Stretch(left, top, right, bottom));

    public static Node Scaled(this Node node, float scale) => node.Set(_ => node.LocalScale = new Vector3(scale));

    public static Node Mirrored(this Node node) => node.Set(_ => node.LocalScale *= new Vector3(-1, 1, 1));

    /// <summary>Degrees, anticlockwise.</summary>
    public static Node Turned(this Node node, float degrees) => node.Set(_ => node.LocalEulerAngles = new Vector3(0, 0, degrees));

    public static Node Tinted(this Node node, Color tint) => node.Set(_ => node.Tint = tint);

    public static Node Named(this Node node, string name) => node.Set(_ => node.Name = name);

    public static Node Hidden(this Node node) => node.Set(_ => node.Active = false);

    /// <summary>Makes what the node draws add light instead of covering.</summary>
    public static Node Glowing(this Node node) => node.Set<Renderer>(renderer => renderer.Additive = true);

    /// <summary>Gives what the node draws its place among a world camera's sprites.</summary>
    public static Node Sorted(this Node node, string layer, int order = 0) =>
        node.Set<Sortable>(sortable => (sortable.SortingLayer, sortable.SortingOrder) = (layer, order));

    /// <summary>Keeps the pointer from reaching what is behind the node's rectangle.</summary>
    public static Node Solid(this Node node) => node.With(new HitArea());

    /// <summary>Plays a clip whenever the node becomes active, also while the game is paused.</summary>
    public static Node Playing(this Node node, Clip clip) => node.With(new Animator(StateGraph.Playing(clip)) { Unscaled = true });

    public static Node With(this Node node, params Component[] components)
    {
        foreach (var component in components)
            node.Add(component);
        return node;
    }

    public static Node Holding(this Node node, params IEnumerable<Node> children)
    {
        foreach (var child in children)
            node.AddChild(child);
        return node;
    }

    /// <summary>Hands the node to a field: <c>.Out(out logic.badge)</c>.</summary>
    public static Node Out(this Node node, out Node field) => field = node;

    /// <summary>Hands the first such component, on or below the node, to a field.</summary>
    public static Node Out<T>(this Node node, out T field) where T : Component?
    {
        field = node.GetAllInChildren<Component>(includeInactive: true).OfType<T>().FirstOrDefault()
            ?? throw new InvalidOperationException($"{node.Path} holds no {typeof(T).Name}.");
        return node;
    }

    /// <summary>Adjusts the first such component on or below the node.</summary>
    public static Node Set<T>(this Node node, Action<T> change) where T : Component
    {
        node.Out(out T component);
        change(component);
        return node;
    }

    private static Node Set(this Node node, Action<Node> change)
    {
        change(node);
        return node;
    }
}
