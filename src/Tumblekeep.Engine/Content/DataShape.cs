using System.Collections.Concurrent;
using System.Reflection;

namespace Tumblekeep.Engine.Content;

/// <summary>A public field or settable property that YAML can fill.</summary>
internal sealed record DataMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set);

/// <summary>The members of a class as YAML sees them. Names match whatever their case.</summary>
internal sealed class DataShape
{
    private static readonly ConcurrentDictionary<Type, DataShape> Shapes = new();

    private readonly Dictionary<string, DataMember> members = new(StringComparer.OrdinalIgnoreCase);

    private DataShape(Type type)
    {
        var nullability = new NullabilityInfoContext();
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public).Where(field => !field.IsInitOnly))
        {
            var member = new DataMember(field.Name, field.FieldType, field.GetValue, field.SetValue);
            if (members.TryAdd(field.Name, member) && !field.FieldType.IsValueType
                && nullability.Create(field).WriteState == NullabilityState.NotNull)
                Required.Add(member);
            if (field.IsDefined(typeof(StatedAttribute))) Stated.Add(member);
        }

        var settable = type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
            .Where(property => property.SetMethod?.IsPublic == true);
        foreach (var property in settable)
            members.TryAdd(property.Name, new DataMember(property.Name, property.PropertyType, property.GetValue, property.SetValue));
    }

    /// <summary>The fields that are not nullable, and so may not be left empty.</summary>
    public List<DataMember> Required { get; } = [];

    /// <summary>The fields whose key a file must write, even to say that they hold nothing.</summary>
    public List<DataMember> Stated { get; } = [];

    public static DataShape Of(Type type) => Shapes.GetOrAdd(type, static type => new DataShape(type));

    public DataMember? Find(string name) => members.GetValueOrDefault(name);
}
