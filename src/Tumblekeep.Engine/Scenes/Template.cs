using System.Runtime.CompilerServices;

namespace Tumblekeep.Engine.Scenes;

/// <summary>A factory for a tree of nodes. An instance is fully wired before any of its callbacks runs.</summary>
public sealed class Template(string name, Func<Node> build)
{
    public string Name => name;

    /// <summary>An instance that is never placed, for code that only reads the template.</summary>
    /// <remarks>It lives as long as the template does: a template made for one effect takes its prototype with it.</remarks>
    public Node Prototype => World.Local<ConditionalWeakTable<Template, Node>>().GetValue(this, template => template.Build());

    /// <summary>A template of the code, or else one that a data asset of that name stands for, as data finds them.</summary>
    public static Template? Find(string name) =>
        World.Current.Content.Templates.FindTemplate(name) ?? World.Current.Assets.Find<ITemplateSource>(name)?.Template;

    public static Template Named(string name) => Find(name) ?? throw new KeyNotFoundException($"There is no template named '{name}'.");

    /// <summary>Builds an instance without placing it, to be adjusted first or nested in another template.</summary>
    public Node Build() => build();

    /// <summary>Places a new instance, with the template's local placement, under the parent or as a root.</summary>
    public Node Instantiate(Node? parent = null) => Build().Place(parent);

    public T Instantiate<T>(Node? parent = null) where T : class => Instantiate(parent).Require<T>();

    /// <summary>Places a new instance at a world position and rotation.</summary>
    public Node Instantiate(Vector3 position, Quaternion rotation, Node? parent = null)
    {
        var node = Build();
        var active = node.Active;
        node.Active = false;
        node.Place(parent);
        (node.Position, node.Rotation) = (position, rotation);
        node.Active = active;
        return node;
    }

    public override string ToString() => name;
}
