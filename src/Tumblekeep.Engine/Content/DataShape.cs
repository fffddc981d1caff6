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
        var word = type.GetCustomAttribute<CalledAttribute>()?.Word;
        var kind = word ?? (type.Name.StartsWith("Abstract", StringComparison.Ordinal) ? type.Name["Abstract".Length..] : type.Name);
        One = OneOf(kind);
        Called = word == null ? type.Name : One;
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

    /// <summary>What a fault calls the kind: "a wave", with the word that a content author knows it by, or else its class's name.</summary>
    public string Called { get; }

    /// <summary>One of the kind, as a fault says it: "a wave", "an ActiveDirectDamageSkill", "a Spin" for an AbstractSpin.</summary>
    public string One { get; }

    /// <summary>"a wave", "an Ease".</summary>
    public static string OneOf(string kind) => $"{("AEIOUaeiou".Contains(kind[0]) ? "an" : "a")} {kind}";

    public static DataShape Of(Type type) => Shapes.GetOrAdd(type, static type => new DataShape(type));

    public DataMember? Find(string name) => members.GetValueOrDefault(name);

    /// <summary>The field whose name is nearest to a misspelt one, if one is near enough to be what was meant.</summary>
    public string? Nearest(string name)
    {
        var (distance, nearest) = members.Values.Select(member => (Distance(name, member.Name), member.Name)).DefaultIfEmpty().Min();
        return nearest != null && distance <= Math.Max(1, name.Length / 3) ? nearest : null;
    }

    // Letters added, dropped, changed or swapped with a neighbour, whatever their case.
    private static int Distance(string one, string other)
    {
        (one, other) = (one.ToLowerInvariant(), other.ToLowerInvariant());
        var steps = new int[one.Length + 1, other.Length + 1];
        for (var i = 0; i <= one.Length; i++) steps[i, 0] = i;
        for (var j = 0; j <= other.Length; j++) steps[0, j] = j;
        for (var i = 1; i <= one.Length; i++)
            for (var j = 1; j <= other.Length; j++)
            {
                var change = one[i - 1] == other[j - 1] ? 0 : 1;
                steps[i, j] = Math.Min(Math.Min(steps[i - 1, j], steps[i, j - 1]) + 1, steps[i - 1, j - 1] + change);
                if (i > 1 && j > 1 && one[i - 1] == other[j - 2] && one[i - 2] == other[j - 1])
                    steps[i, j] = Math.Min(steps[i, j], steps[i - 2, j - 2] + 1);
            }
        return steps[one.Length, other.Length];
    }
}
