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
        if (node is YamlScalarNode { Style: ScalarStyle.Plain, Value: "null" or "~" })
            return underlying != null || !type.IsValueType ? null : Fault(node, $"expected {type.Name}");

        type = underlying ?? type;
        if (node is YamlScalarNode { Tag.IsEmpty: true } scalar) return ReadScalar(type, scalar.Value ?? "", node);
        if (node is YamlSequenceNode sequence) return ReadSequence(type, sequence, name);
        if (type.IsPrimitive || type.IsEnum || type == typeof(string)
            || !type.IsValueType && !type.IsAbstract && type.GetConstructor([]) == null)
            return Fault(node, $"expected {type.Name}");

        var made = Create(type, node, name);
        if (made != null) Fill(made, node, name);
        return made;
    }

    private object? ReadScalar(Type type, string text, YamlNode node)
    {
        if (type == typeof(string)) return text;
        if (type == typeof(Sprite)) return content.Sprites.GetValueOrDefault(text) ?? Fault(node, $"there is no picture named '{text}'");
        if (type == typeof(Template)) return FindTemplate(text) ?? Dangling(node, text, "template");
        if (type == typeof(StateGraph)) return Graph(text) ?? Fault(node, $"there is no state graph named '{text}'");
        if (type.IsAssignableTo(typeof(DataAsset)) || type.IsInterface)
        {
            var asset = library.Find<DataAsset>(text);
            if (asset == null) return Dangling(node, text, "asset");
            return type.IsInstanceOfType(asset) ? asset : Fault(node, $"'{text}' is not a kind of {type.Name}");
        }
        return Parse(type, text) ?? Fault(node, $"'{text}' is not a valid {type.Name}");
    }

    private static object? Parse(Type type, string text)
    {
        var culture = CultureInfo.InvariantCulture;
        if (type == typeof(bool)) return bool.TryParse(text, out var flag) ? flag : null;
        if (type == typeof(int)) return int.TryParse(text, culture, out var whole) ? whole : null;
        if (type == typeof(float)) return float.TryParse(text, NumberStyles.Float, culture, out var number) ? number : null;
        if (type == typeof(double)) return double.TryParse(text, NumberStyles.Float, culture, out var number) ? number : null;
        if (type == typeof(Color)) return Color.TryParse(text, out var color) ? color : null;
        if (type == typeof(Curve)) return Parse(typeof(Ease), text) is Ease ease ? (Curve)ease : null;
        return type.IsEnum && Enum.TryParse(type, text, ignoreCase: true, out var member) && Enum.IsDefined(type, member) ? member : null;
    }

    private object? ReadSequence(Type type, YamlSequenceNode node, string name)
    {
        if (type == typeof(Vector2)) return Numbers(node, 2) is { } xy ? new Vector2(xy) : null;
        if (type == typeof(Vector3)) return Numbers(node, 3) is { } xyz ? new Vector3(xyz) : null;
        if (type == typeof(Curve)) return Keys<float>(node) is { } keys ? new Curve(keys) : null;
        if (type == typeof(Gradient)) return Keys<Color>(node) is { } keys ? new Gradient(keys) : null;

        var isList = IsList(type);
        if (!isList && !type.IsArray) return Fault(node, $"expected {type.Name}, not a list");
        var itemType = isList ? type.GenericTypeArguments[0] : type.GetElementType()!;
        var items = Array.CreateInstance(itemType, node.Children.Count);
        for (var i = 0; i < items.Length; i++)
            items.SetValue(Read(itemType, node[i], $"{name}[{i}]"), i);
        return isList ? (IList)Activator.CreateInstance(type, items)! : items;
    }

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private float[]? Numbers(YamlSequenceNode node, int count) =>
        (float[]?)(node.Children.Count == count ? ReadSequence(typeof(float[]), node, "") : Fault(node, $"expected {count} numbers"));

    private (float, T)[]? Keys<T>(YamlSequenceNode node) where T : struct
    {
        if (node.Children.Count == 0 || node.Children.Any(key => key is not YamlSequenceNode { Children.Count: 2 }))
            return ((float, T)[]?)Fault(node, "expected pairs of a time and a value");
        return [.. node.Children.Select(key =>
            (Read(typeof(float), key[0], "") as float? ?? 0, Read(typeof(T), key[1], "") as T? ?? default))];
    }

    private object? Dangling(YamlNode node, string text, string kind)
    {
        if (!lost.Contains(text)) return Fault(node, $"there is no {kind} named '{text}'");
        followers++;
        return null;
    }

    private Template? FindTemplate(string name) => content.Templates.FindTemplate(name) ?? library.Find<ITemplateSource>(name)?.Template;

    private StateGraph? Graph(string name)
    {
        if (!graphs.TryGetValue(name, out var graph)) graphs[name] = graph = content.Templates.BuildGraph(name);
        return graph;
    }
}
