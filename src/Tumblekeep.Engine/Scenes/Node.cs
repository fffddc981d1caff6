namespace Tumblekeep.Engine.Scenes;

/// <summary>
/// An object of the scene: a name, a place in the tree, a transform, a rectangle and components.
/// A new node is inert, so that a template can be wired up, until it is placed in the world.
/// </summary>
public sealed partial class Node(string name)
{
    private readonly List<Node> children = [];
    private bool active = true;
    private bool isPlaced;

    public string Name { get; set; } = name;
    public Node? Parent { get; private set; }

    /// <summary>In drawing order. A destroyed child stays listed until the end of the frame.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>This node's own switch; see <see cref="IsActiveInWorld"/>.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value) return;
            active = value;
            RefreshActivity();
        }
    }

    /// <summary>Placed, alive and switched on, like all its ancestors.</summary>
    public bool IsActiveInWorld { get; private set; }

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var siblings = Siblings;
            if (siblings.Remove(this)) siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    internal List<Node> ChildList => children;
    internal bool IsDestroyed { get; private set; }
    internal bool SurvivesScenes { get; private set; }

    /// <summary>How often the node has gone inactive; a routine ends when it changes.</summary>
    internal int Deactivations { get; private set; }

    private List<Node> Siblings => Parent?.children ?? World.Current.RootList;

    /// <summary>Makes an empty node that is already in the world.</summary>
    public static Node Create(string name, Node? parent = null) => new Node(name).Place(parent);

    /// <summary>Puts the node into the world, as a root or under a parent, keeping its local placement.</summary>
    public Node Place(Node? parent = null)
    {
        isPlaced = true;
        SetParent(parent, keepWorld: false);
        return this;
    }

    public Node AddChild(Node child)
    {
        child.SetParent(this, keepWorld: false);
        return child;
    }

    /// <summary>Makes this node the parent's last child, or a root.</summary>
    public void SetParent(Node? parent, bool keepWorld = true)
    {
        if (IsDestroyed) return;
        var placement = keepWorld ? LocalToWorld : default;
        if (Parent != null || isPlaced) Siblings.Remove(this);
        isPlaced |= Parent?.IsPlaced() == true;
        Parent = parent;
        if (Parent != null || isPlaced) Siblings.Add(this);
        Invalidate();
        if (keepWorld) SetWorldPlacement(placement);
        if (parent is { IsDestroyed: true }) Destroy();
        RefreshActivity();
    }

    /// <summary>Makes this node a root that scene loads leave alone.</summary>
    public void KeepAcrossScenes()
    {
        SurvivesScenes = true;
        if (Parent != null) SetParent(null);
    }

    /// <summary>The node and all below it are gone at once; their destroy callbacks run at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        MarkDestroyed();
        World.Current.QueueRemoval(this);
        RefreshActivity();
    }

    public void Destroy(float delay) => Tween.Delay(this, delay, Destroy);

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    public override string ToString() => Name;

    internal void FinishDestruction()
    {
        foreach (var node in Tree(includeInactive: true, includeDestroyed: true))
            foreach (var component in node.components.ToArray())
                component.NotifyDestroy();
        Siblings.Remove(this);
    }

    private bool IsPlaced() => Parent?.IsPlaced() ?? isPlaced;

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in children)
            child.MarkDestroyed();
    }

    // All flags change before any callback runs, so that a callback sees the whole tree in its new state.
    private void RefreshActivity()
    {
        if (IsActiveInWorld == ShouldBeActive()) return;
        List<Component> affected = [];
        UpdateActivity(affected);
        foreach (var component in affected)
        {
            component.Refresh();
            if (!component.Node.IsActiveInWorld) component.OnNodeDeactivated();
        }
    }

    private bool ShouldBeActive() => active && !IsDestroyed && (Parent?.IsActiveInWorld ?? isPlaced);

    private void UpdateActivity(List<Component> affected)
    {
        if (IsActiveInWorld == ShouldBeActive()) return;
        IsActiveInWorld = !IsActiveInWorld;
        if (!IsActiveInWorld) Deactivations++;
        affected.AddRange(components);
        foreach (var child in children)
            child.UpdateActivity(affected);
    }
}
