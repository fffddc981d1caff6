using System.Reflection;

namespace Tumblekeep.Engine.Scenes;

public sealed partial class Node
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    internal List<Component> ComponentList => components;

    /// <summary>The names from the root down to this node, for messages.</summary>
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The first active node of that name.</summary>
    public static Node? Find(string name) =>
        World.Current.Roots.Where(root => root.IsActiveInWorld).SelectMany(root => root.Tree()).FirstOrDefault(node => node.Name == name);

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        component.Refresh();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
            if (component is T found)
                return found;
        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>Looks on this node and then above it.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>Looks on this node and then below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own) return own;
        foreach (var child in children)
            if (!child.IsDestroyed && (includeInactive || child.active) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. Tree(includeInactive).SelectMany(node => node.components).OfType<T>()];

    /// <summary>The first node of that name below this one, active or not. "Card/Title" looks for a Title below a Card.</summary>
    public Node? Child(string path)
    {
        Node? node = this;
        foreach (var name in path.Split('/'))
            node = node?.Tree(includeInactive: true).Skip(1).FirstOrDefault(candidate => candidate.Name == name);
        return node;
    }

    /// <summary>This node and all below it, depth first.</summary>
    public List<Node> Tree(bool includeInactive = false) => Tree(includeInactive, includeDestroyed: false);

    /// <summary>Calls the method of that name on every component that has one. Returns whether any had.</summary>
    public bool Send(string method, object? argument = null)
    {
        var received = false;
        foreach (var component in components.ToArray())
        {
            var target = component.GetType()
                .GetMember(method, MemberTypes.Method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Cast<MethodInfo>()
                .Where(candidate => candidate.GetParameters().Length <= (argument == null ? 0 : 1))
                .MaxBy(candidate => candidate.GetParameters().Length);
            if (target == null) continue;
            received = true;
            target.Invoke(component, BindingFlags.DoNotWrapExceptions, null, target.GetParameters().Length == 0 ? null : [argument], null);
        }
        return received;
    }

    /// <summary>Like <see cref="Send"/>, for this node and every node above it.</summary>
    public void SendUpwards(string method, object? argument = null)
    {
        for (var node = this; node != null; node = node.Parent)
            node.Send(method, argument);
    }

    internal void Remove(Component component) => components.Remove(component);

    private List<Node> Tree(bool includeInactive, bool includeDestroyed)
    {
        List<Node> nodes = [];
        Visit(this);
        return nodes;

        void Visit(Node node)
        {
            nodes.Add(node);
            foreach (var child in node.children)
                if ((includeDestroyed || !child.IsDestroyed) && (includeInactive || child.active))
                    Visit(child);
        }
    }
}
