using System.Text.Json.Nodes;

namespace Tumblekeep.Engine.Services;

/// <summary>Named analytics values, kept in the order they were added.</summary>
public class ParamGroup
{
    internal JsonObject Json { get; } = [];

    /// <param name="name">The parameter's name; adding it again replaces its value.</param>
    /// <param name="value">A text, an integer, a boolean, a <see cref="ParamGroup"/> or a <see cref="Product"/>.</param>
    public ParamGroup AddParam(string name, object? value)
    {
        Json[name] = value switch
        {
            null => "",
            string text => text,
            int number => number,
            bool flag => flag,
            ParamGroup group => group.Json.DeepClone(),
            Product product => product.Json.DeepClone(),
            _ => throw new ArgumentException($"The parameter '{name}' cannot be a {value.GetType().Name}.", nameof(value)),
        };
        return this;
    }
}

/// <summary>Something that happened in the game, as the analytics service receives it.</summary>
public class GameEvent(string name) : ParamGroup
{
    public string Name => name;

    public override string ToString() => $"{name} {Json.ToJsonString()}";
}

/// <summary>What changed hands in a purchase or a reward.</summary>
public sealed class Product
{
    internal JsonObject Json { get; } = [];

    public void AddVirtualCurrency(string name, string type, int amount) => Append("virtualCurrencies", name, type, amount);

    public void AddItem(string name, string type, int amount) => Append("items", name, type, amount);

    public void SetRealCurrency(string type, int amount) => Json["realCurrency"] = new JsonObject { ["type"] = type, ["amount"] = amount };

    private void Append(string list, string name, string type, int amount) =>
        (Json[list] ??= new JsonArray()).AsArray().Add(new JsonObject { ["name"] = name, ["type"] = type, ["amount"] = amount });
}
