using YamlDotNet.RepresentationModel;

namespace Tumblekeep.Engine.Content;

/// <summary>Turns YAML into data assets, gathering every fault before it gives up.</summary>
public sealed partial class AssetLoader
{
    private readonly GameContent content;
    private readonly AssetLibrary library;
    private readonly List<string> faults = [];
    private readonly List<(DataAsset Asset, string Place)> loaded = [];
    private readonly Dictionary<string, StateGraph?> graphs = [];

    // The names of assets that a fault kept from being made: what only names them is left out, as it follows from that fault.
    private readonly HashSet<string> lost = [];
    private int followers;

    // What is missing, by the asset that names it: where it was first named, and by which fields.
    private readonly Dictionary<(string Asset, string Kind, string Name), (int Fault, string Place, List<string> Fields)> missing = [];
    private int merged;
    private string file = "";

    private AssetLoader(GameContent content, AssetLibrary library) => (this.content, this.library) = (content, library);

    /// <summary>Adds the assets of more files to the current world. They may refer to those it already has.</summary>
    /// <exception cref="ContentException">The files have faults.</exception>
    public static List<DataAsset> LoadMore(params DataFile[] files) =>
        new AssetLoader(World.Current.Content, World.Current.Assets).Load(files);

    internal static void Load(GameContent content, AssetLibrary library) => new AssetLoader(content, library).Load(content.Data);

    private List<DataAsset> Load(IReadOnlyList<DataFile> files)
    {
        // All assets exist before any is filled, so that they can name each other in any order.
        var declared = Declare(files);
        foreach (var (asset, path, node) in declared)
        {
            file = path;
            Fill(asset, node, asset.name);
        }

        // Rules may lean on fields being set, so they only see content that is otherwise sound.
        if (faults.Count == 0)
            foreach (var (asset, place) in loaded)
                asset.Check(fault => faults.Add($"{place}: {asset.name}: {fault}"));

        if (followers > 0) faults.Add($"({followers} more, where other assets name those that these faults kept from loading)");
        // A field that an anchor copies into several assets is faulted once for each of them, at one place.
        return faults.Count == 0 ? [.. declared.Select(entry => entry.Asset)] : throw new ContentException([.. faults.Distinct()]);
    }

    private List<(DataAsset Asset, string File, YamlNode Node)> Declare(IReadOnlyList<DataFile> files)
    {
        List<(DataAsset, string, YamlNode)> declared = [];
        Dictionary<string, string> places = [];
        foreach (var source in files.Where(source => source.SyntaxFault != null))
        {
            faults.Add(source.SyntaxFault!);
            lost.UnionWith(source.LostNames);
        }

        foreach (var source in files)
        {
            file = source.Path;
            foreach (var (key, node) in source.Entries)
            {
                var name = key.ToString();
                if (!places.TryAdd(name, Place(key)))
                {
                    Fault(key, $"'{name}' is already defined at {places[name]}");
                }
                else if (Create(typeof(DataAsset), node, name) is DataAsset asset)
                {
                    library.Add(asset);
                    declared.Add((asset, file, node));
                }
                else
                {
                    lost.Add(name);
                }
            }
        }
        return declared;
    }

    private object? Create(Type expected, YamlNode node, string name)
    {
        var tag = node.Tag.IsEmpty || node.Tag.IsNonSpecific ? null : node.Tag.Value.TrimStart('!');
        var type = tag == null ? expected : content.Types[tag].FirstOrDefault(expected.IsAssignableFrom);
        if (type == null)
            return Fault(node, content.Types.Contains(tag!) ? $"!{tag} is not a kind of {expected.Name}" : $"unknown tag !{tag}");
        if (type.IsAbstract) return Fault(node, $"a tag must say which kind of {expected.Name} this is");

        var made = Activator.CreateInstance(type, nonPublic: true);
        if (made is DataAsset asset)
        {
            asset.name = name;
            loaded.Add((asset, Place(node)));
            library.Placed(asset, Place(node));
        }
        return made;
    }

    private void Fill(object target, YamlNode node, string name)
    {
        var shape = DataShape.Of(target.GetType());
        HashSet<DataMember> written = [], given = [];
        foreach (var (key, value) in Fields(node, name))
        {
            if (shape.Find(key.ToString()) is not { } member)
            {
                var nearest = shape.Nearest(key.ToString()) is { } near ? $"; did you mean '{near}'?" : "";
                Fault(key, $"{shape.Called} has no field '{key}'{nearest}");
                continue;
            }

            written.Add(member);
            var faultsBefore = Told;
            var read = Read(member.Type, value, $"{name}.{member.Name}");
            if (Told > faultsBefore) given.Add(member);
            else member.Set(target, read);
        }

        foreach (var member in shape.Required)
            if (!given.Contains(member) && member.Get(target) == null)
                Fault(node, $"{name} needs '{member.Name}'");
        foreach (var member in shape.Stated.Where(member => !written.Contains(member)))
            Fault(node, $"{name} needs '{member.Name}'; write '{member.Name}: {None(member.Type)}' if it has none");
    }

    private static string None(Type type) => type.IsArray || IsList(type) ? "[]" : "null";

    // "<<: *anchor" copies another mapping's fields; those written here come later and win.
    private IEnumerable<KeyValuePair<YamlNode, YamlNode>> Fields(YamlNode node, string name)
    {
        if (node is YamlMappingNode mapping)
            return mapping.Children.SelectMany(field => field.Key.ToString() == "<<" ? Fields(field.Value, name) : [field]);
        if (node is not YamlScalarNode { Value: "" })
            Fault(node, $"{name} needs its fields, not {(node is YamlSequenceNode ? "a list" : $"'{node}'")}");
        return [];
    }

    /// <summary>How many faults were found so far, counting those said together with another.</summary>
    private int Told => faults.Count + followers + merged;

    private string Place(YamlNode node) => $"{file}:{node.Start.Line}";

    private object? Fault(YamlNode node, string what)
    {
        faults.Add($"{Place(node)}: {what}");
        return null;
    }
}
