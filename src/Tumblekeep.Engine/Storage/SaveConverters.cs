using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tumblekeep.Engine.Storage;

/// <summary>Stores a reference to a data asset as the asset's name.</summary>
internal sealed class AssetReferenceConverter : JsonConverterFactory
{
    public override bool CanConvert(Type type) => type.IsAssignableTo(typeof(DataAsset));

    public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(ByName<>).MakeGenericType(type))!;

    private sealed class ByName<T> : JsonConverter<T> where T : DataAsset
    {
        public override T? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => Assets.Find<T>(reader.GetString()!);

        public override void Write(Utf8JsonWriter writer, T asset, JsonSerializerOptions options) => writer.WriteStringValue(asset.name);
    }
}

/// <summary>Refuses a number too large for a float, which would read as infinity and could never be written back.</summary>
internal sealed class FiniteNumberConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        reader.TryGetSingle(out var value) && float.IsFinite(value) ? value : throw new JsonException("A number is out of range.");

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
