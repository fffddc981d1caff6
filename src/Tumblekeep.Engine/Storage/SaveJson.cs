using System.Buffers;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tumblekeep.Engine.Storage;

/// <summary>Marks a field, public or not, as part of its object's saved form.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedAttribute : Attribute;

/// <summary>The saved form of an object: its <see cref="SavedAttribute"/> fields in declaration order, with assets by name.</summary>
public static class SaveJson
{
    private static readonly ConcurrentDictionary<Type, SavedField[]> Shapes = new();

    private static readonly UTF8Encoding StrictText = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static readonly JsonSerializerOptions Options = new()
    {
        Converters = { new AssetReferenceConverter(), new FiniteNumberConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepSavedFields } },
    };

    public static string Write(object source)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            writer.WriteStartObject();
            foreach (var field in FieldsOf(source.GetType()))
            {
                writer.WritePropertyName(field.Info.Name);
                JsonSerializer.Serialize(writer, field.Info.GetValue(source), field.Info.FieldType, Options);
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Reads a saved file, refusing any byte that is not UTF-8: read as a stand-in character, it would quietly change a name.
    /// </summary>
    /// <exception cref="JsonException">The file is not UTF-8 text.</exception>
    /// <exception cref="IOException">See <see cref="SafeFile.Read"/>.</exception>
    public static string ReadFile(string path)
    {
        try
        {
            var text = StrictText.GetString(SafeFile.Read(path));
            return text.StartsWith('\uFEFF') ? text[1..] : text;
        }
        catch (DecoderFallbackException exception)
        {
            throw new JsonException("It holds bytes that are not UTF-8 text.", exception);
        }
    }

    /// <summary>Overwrites the fields that the text holds and leaves the others. The name of an unknown asset reads as null.</summary>
    /// <exception cref="JsonException">The text is not this kind of object; the target is unchanged.</exception>
    public static void Apply(string text, object target)
    {
        if (text.Length == 0) throw new JsonException("It is empty.");
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("The text is not a JSON object.");

        List<(FieldInfo Field, object? Value)> values = [];
        foreach (var field in FieldsOf(target.GetType()))
            if (document.RootElement.TryGetProperty(field.Info.Name, out var element))
                values.Add((field.Info, field.Checked(element.Deserialize(field.Info.FieldType, Options))));

        foreach (var (field, value) in values)
            field.SetValue(target, value);
    }

    private static void KeepSavedFields(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object) return;
        type.Properties.Clear();
        foreach (var field in FieldsOf(type.Type))
        {
            var property = type.CreateJsonPropertyInfo(field.Info.FieldType, field.Info.Name);
            property.Get = field.Info.GetValue;
            property.Set = (target, value) => field.Info.SetValue(target, field.Checked(value));
            type.Properties.Add(property);
        }
    }

    private static SavedField[] FieldsOf(Type type) => Shapes.GetOrAdd(type, static type =>
    [
        .. type.BaseType is { } parent ? FieldsOf(parent) : [],
        .. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(field => field.IsDefined(typeof(SavedAttribute)))
            .OrderBy(field => field.MetadataToken)
            .Select(field => new SavedField(field)),
    ]);

    private sealed class SavedField(FieldInfo info)
    {
        private readonly bool mayBeNull =
            info.FieldType.IsAssignableTo(typeof(DataAsset))
            || new NullabilityInfoContext().Create(info).WriteState == NullabilityState.Nullable;

        public FieldInfo Info => info;

        public object? Checked(object? value) => value switch
        {
            null when !mayBeNull => throw new JsonException($"'{info.Name}' is null."),
            IEnumerable<object?> list when list.Contains(null) => throw new JsonException($"'{info.Name}' holds a null."),
            _ => value,
        };
    }
}
