/*
 * Turns YAML nodes into values of the types that fields hold. Read chooses by the node's shape:
 * text goes to ReadScalar, a list to ReadSequence, and anything else is made by Create and filled
 * by Fill, which calls Read again for each field. What cannot be read is noted as a fault and
 * gives null, so that loading goes on and gathers more; Fill tells this from a written null by the
 * rise in Told. The name handed down, such as "Level.encounter[0]", says where a value stands, and
 * the messages take their owner and field from it.
 */
using System.Collections;
using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Tumblekeep.Engine.Content;

public sealed partial class AssetLoader
{
    private object? Read(Type type, YamlNode node, string name)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        // Only a plain null counts, so a quoted "null" is still text. This comes before the
        // nullable type is unwrapped, while it still shows whether null is allowed.
        if (node is YamlScalarNode { Style: ScalarStyle.Plain, Value: "null" or "~" })
            return underlying != null || !type.IsValueType ? null : Wrong(node, name, type, "null");

        type = underlying ?? type;
        // A scalar with a tag goes on to Create instead, so a bare tag makes an object of that
        // kind with no fields written.
        if (node is YamlScalarNode { Tag.IsEmpty: true } scalar) return ReadScalar(type, scalar.Value ?? "", node, name);
        if (node is YamlSequenceNode sequence) return ReadSequence(type, sequence, name);
        // These types have no fields to fill. An abstract type is let through, since a tag on the
        // node may name a concrete one.
        if (type.IsPrimitive || type.IsEnum || type == typeof(string)
            || !type.IsValueType && !type.IsAbstract && type.GetConstructor([]) == null)
            return Wrong(node, name, type, "fields");

        var made = Create(type, node, name);
        if (made != null) Fill(made, node, name);
        return made;
    }

    private object? ReadScalar(Type type, string text, YamlNode node, string name)
    {
        if (type == typeof(string)) return text;
        if (type == typeof(Sprite)) return content.Sprites.GetValueOrDefault(text) ?? Missing(node, name, text, "picture");
        if (type == typeof(Template)) return FindTemplate(text) ?? Dangling(node, name, text, "template");
        if (type == typeof(StateGraph)) return Graph(text) ?? Missing(node, name, text, "state graph");
        if (type.IsAssignableTo(typeof(DataAsset)) || type.IsInterface)
        {
            // Looked up as any asset, so that a name of the wrong kind gets a different message
            // from a name that does not exist.
            var asset = library.Find<DataAsset>(text);
            if (asset == null) return Dangling(node, name, text, "asset", Choices(type, name));
            return type.IsInstanceOfType(asset) ? asset
                : Wrong(node, name, type, $"'{text}', which is {DataShape.Of(asset.GetType()).One}");
        }
        return Parse(type, text) ?? Wrong(node, name, type, $"'{text}'");
    }

    /// <summary>
    /// Gives null for text that does not parse, which the caller turns into a fault. The invariant
    /// culture makes "1.5" read alike on every machine.
    /// </summary>
    private static object? Parse(Type type, string text)
    {
        var culture = CultureInfo.InvariantCulture;
        if (type == typeof(bool)) return bool.TryParse(text, out var flag) ? flag : null;
        if (type == typeof(int)) return int.TryParse(text, culture, out var whole) ? whole : null;
        // The Float style allows no thousands separators, so "1,5" is refused rather than read as
        // 15.
        if (type == typeof(float)) return float.TryParse(text, NumberStyles.Float, culture, out var number) ? number : null;
        if (type == typeof(double)) return double.TryParse(text, NumberStyles.Float, culture, out var number) ? number : null;
        if (type == typeof(Color)) return Color.TryParse(text, out var color) ? color : null;
        if (type == typeof(Curve)) return Parse(typeof(Ease), text) is Ease ease ? (Curve)ease : null;
        // TryParse also takes numbers, so IsDefined is needed to refuse one such as "99" that no
        // member has.
        return type.IsEnum && Enum.TryParse(type, text, ignoreCase: true, out var member) && Enum.IsDefined(type, member) ? member : null;
    }

    /// <summary>
    /// Vectors, curves and gradients are written as lists too, so they are handled before true
    /// lists and arrays.
    /// </summary>
    private object? ReadSequence(Type type, YamlSequenceNode node, string name)
    {
        if (type == typeof(Vector2)) return Numbers(node, 2, name) is { } xy ? new Vector2(xy) : null;
        if (type == typeof(Vector3)) return Numbers(node, 3, name) is { } xyz ? new Vector3(xyz) : null;
        if (type == typeof(Curve)) return Keys<float>(node, name) is { } keys ? new Curve(keys) : null;
        if (type == typeof(Gradient)) return Keys<Color>(node, name) is { } keys ? new Gradient(keys) : null;

        var isList = IsList(type);
        if (!isList && !type.IsArray)
        {
            var field = Field(name);
            var none = node.Children.Count == 0 && !type.IsValueType ? $"; write {OneNamed(type, name)}'{field}: null' for none" : "";
            return Fault(node, $"{field} needs {Kind(type)}, not a list{none}");
        }
        var itemType = isList ? type.GenericTypeArguments[0] : type.GetElementType()!;
        var items = Array.CreateInstance(itemType, node.Children.Count);
        // An item that fails comes back as null, which SetValue stores as the default for a value
        // type. The rest are still read, so their faults show as well, and Fill does not set a
        // field whose list had a fault.
        for (var i = 0; i < items.Length; i++)
            items.SetValue(Read(itemType, node[i], $"{name}[{i}]"), i);
        // As items is typed Array, it is passed as the one constructor argument, not spread out as
        // the arguments themselves.
        return isList ? (IList)Activator.CreateInstance(type, items)! : items;
    }

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>
    /// A wrong count gives null, but a bad number among the right count only leaves a 0 in its
    /// place, with its fault noted.
    /// </summary>
    private float[]? Numbers(YamlSequenceNode node, int count, string name) => (float[]?)(node.Children.Count == count
        ? ReadSequence(typeof(float[]), node, name)
        : Fault(node, $"{Field(name)} needs {count} numbers, not {node.Children.Count}"));

    private (float, T)[]? Keys<T>(YamlSequenceNode node, string name) where T : struct
    {
        // Every key is checked to be a pair before any is indexed below. An empty list is refused
        // as well.
        if (node.Children.Count == 0 || node.Children.Any(key => key is not YamlSequenceNode { Children.Count: 2 }))
            return ((float, T)[]?)Fault(node, $"{Field(name)} needs pairs of a time and a value");
        return [.. node.Children.Select(key =>
            (Read(typeof(float), key[0], name) as float? ?? 0, Read(typeof(T), key[1], name) as T? ?? default))];
    }

    private object? Wrong(YamlNode node, string name, Type type, string given) =>
        Fault(node, $"{Field(name)} needs {Kind(type)}, not {given}");

    /// <summary>What a field of this type holds, in the words of one who writes the content.</summary>
    private static string Kind(Type type)
    {
        if (type == typeof(int)) return "a whole number";
        if (type == typeof(float) || type == typeof(double)) return "a number";
        if (type == typeof(bool)) return "true or false";
        if (type == typeof(string)) return "a text";
        if (type == typeof(Color)) return "a colour, as #rrggbb or #rrggbbaa";
        if (type == typeof(Sprite)) return "the name of a picture";
        if (type == typeof(Template)) return "the name of a template";
        if (type == typeof(StateGraph)) return "the name of a state graph";
        if (type == typeof(Vector2)) return "2 numbers, as [x, y]";
        if (type == typeof(Vector3)) return "3 numbers, as [x, y, z]";
        if (type == typeof(Curve)) return $"an ease, such as {Ease.OutBack}, or pairs of a time and a value";
        if (type == typeof(Gradient)) return "pairs of a time and a colour";
        if (type.IsEnum)
        {
            var names = Enum.GetNames(type);
            // Up to eight names are listed in full; a longer enum gives only its first as an
            // example.
            return names.Length <= 8 ? $"one of {string.Join(", ", names)}" : $"{DataShape.OneOf(type.Name)}, such as {names[0]}";
        }
        if (type.IsAssignableTo(typeof(DataAsset)) || type.IsInterface) return $"the name of {DataShape.Of(type).One}";
        return type.IsArray || IsList(type) ? "a list" : "its fields";
    }

    /// <summary>The field that a value stands in, from the name of where it stands: "encounter" for "Level.encounter[0]".</summary>
    private static string Field(string name)
    {
        // Without a dot, LastIndexOf gives -1 and the slice starts at 0, keeping the whole name.
        // "Level.encounter[0].speed" gives "speed", the innermost field.
        var field = name[(name.LastIndexOf('.') + 1)..];
        return field.IndexOf('[') is > 0 and var index ? field[..index] : field;
    }

    /// <summary>The assets of this type, but the one being filled, which a field of it would hardly name.</summary>
    private List<string> Of(Type type, string name) =>
        [.. library.All<DataAsset>().Where(asset => type.IsInstanceOfType(asset) && asset.name != Owner(name)).Select(asset => asset.name)];

    /// <summary>
    /// Cuts at the first dot or bracket, so "Level.encounter[0]" gives "Level". Asset names are
    /// taken to hold neither.
    /// </summary>
    private static string Owner(string name) => name.Split('.', '[')[0];

    /// <summary>The assets that a field of this type may name, when there are few enough to list: the five elements.</summary>
    private string Choices(Type type, string name) => Of(type, name) is { Count: > 0 and <= 8 } names
        ? $", which names one of {(names.Count == 1 ? names[0] : $"{string.Join(", ", names[..^1])} or {names[^1]}")}"
        : "";

    // An empty list where one asset goes: when there is only one of that kind, as with the heroes' tier-ups, it comes before none.
    private string OneNamed(Type type, string name) =>
        type.IsAssignableTo(typeof(DataAsset)) && Of(type, name) is [var only] ? $"'{Field(name)}: {only}', or " : "";

    /// <summary>
    /// For a name in lost, only the count goes up. That still raises Told, so Fill does not go on
    /// to report the field as a missing required one.
    /// </summary>
    private object? Dangling(YamlNode node, string name, string text, string kind, string choices = "")
    {
        if (!lost.Contains(text)) return Missing(node, name, text, kind, choices);
        followers++;
        return null;
    }

    // Said once for each asset, with every field of it that names what is missing: a hero's four portraits are one fault.
    private object? Missing(YamlNode node, string name, string text, string kind, string choices = "")
    {
        // The field is left out of the key, so that several fields of one asset naming the same
        // missing thing share a fault.
        var key = (Owner(name), kind, text);
        // A repeat adds nothing to faults, so merged must rise for Told to show Fill that this
        // read failed too.
        if (missing.TryGetValue(key, out var named)) merged++;
        else
        {
            // Takes the index of the slot that the next line adds empty. The text is written
            // below, and again whenever another field joins, so faults must never be reordered or
            // removed from while loading.
            missing[key] = named = (faults.Count, Place(node), []);
            faults.Add("");
        }

        // The list is shared with the entry in missing, so adding here updates that too. Items of
        // one list have the same field, which is named once.
        if (!named.Fields.Contains(Field(name))) named.Fields.Add(Field(name));
        var fields = named.Fields.Count == 1 ? named.Fields[0] : $"{string.Join(", ", named.Fields[..^1])} and {named.Fields[^1]}";
        faults[named.Fault] = $"{named.Place}: there is no {kind} named '{text}' for {fields}{choices}";
        return null;
    }

    /// <summary>
    /// The content's own templates win over an asset of the same name that carries one.
    /// </summary>
    private Template? FindTemplate(string name) => content.Templates.FindTemplate(name) ?? library.Find<ITemplateSource>(name)?.Template;

    private StateGraph? Graph(string name)
    {
        // A null is kept too, so an unknown name is looked for once, and fields naming the same
        // graph share one object within a load.
        if (!graphs.TryGetValue(name, out var graph)) graphs[name] = graph = content.Templates.BuildGraph(name);
        return graph;
    }
}
