using System.Reflection;

namespace Tumblekeep.Engine.Content;

/// <summary>
/// Publishes a static method without parameters under its own name, or the one given. It returns a <see cref="Node"/> (a template
/// or a scene), a <see cref="StateGraph"/>, or a sequence of <see cref="Template"/> objects that carry their own names.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateAttribute(string? name = null) : Attribute
{
    public string? Name => name;
}

/// <summary>A data asset whose name may stand wherever data asks for a template.</summary>
public interface ITemplateSource
{
    Template Template { get; }
}

/// <summary>The templates and state graphs that data can name.</summary>
public sealed class TemplateCatalog
{
    private readonly Dictionary<string, Template> templates = [];
    private readonly Dictionary<string, Func<StateGraph>> graphs = [];

    public TemplateCatalog(IEnumerable<Type> types)
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var holders = types.Where(type => type is { IsAbstract: true, IsSealed: true });
        foreach (var method in holders.SelectMany(type => type.GetMethods(Statics)))
        {
            if (method.GetCustomAttribute<TemplateAttribute>() is not { } published) continue;
            var name = published.Name ?? method.Name;
            if (method.ReturnType == typeof(Node)) templates.Add(name, new Template(name, method.CreateDelegate<Func<Node>>()));
            else if (method.ReturnType == typeof(StateGraph)) graphs.Add(name, method.CreateDelegate<Func<StateGraph>>());
            else foreach (var template in method.CreateDelegate<Func<IEnumerable<Template>>>()()) templates.Add(template.Name, template);
        }
    }

    public IEnumerable<Template> All => templates.Values;

    public Template? FindTemplate(string name) => templates.GetValueOrDefault(name);

    /// <summary>A new graph. Its callback factories run later, so they may look assets up.</summary>
    public StateGraph? BuildGraph(string name) => graphs.GetValueOrDefault(name)?.Invoke();
}
