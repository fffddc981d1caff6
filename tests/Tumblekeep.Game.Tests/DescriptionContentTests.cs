using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Tumblekeep.Game.Tests;

/// <summary>A skill's description writes its numbers by hand, so each must still be one of the skill's own once it is tuned.</summary>
public sealed partial class DescriptionContentTests
{
    [Fact]
    public void Every_number_in_a_skills_description_is_one_of_its_own()
    {
        using var game = new TestWorld();
        var unfounded = Unfounded();
        Assert.True(unfounded.Count == 0, string.Join('\n', unfounded));
    }

    [Theory]
    [InlineData("content/data/skills/ember.yaml", "  value: 2.5\n", "  value: 2.6\n", "CinderArc says 250")]
    [InlineData("content/data/combat/statuses.yaml", "damage: 0.05", "damage: 0.04", "Wildfire says 5")]
    [InlineData("content/data/combat/rules.yaml", "type: MoreThan, value: 0.75", "type: MoreThan, value: 0.8", "Ambush says 75")]
    [InlineData("content/data/skills/tide.yaml", "statusEffect: Confused, turns: 1", "statusEffect: Confused, turns: 2", "InkCloud says 1")]
    public void A_tuned_number_that_its_description_still_states_is_caught(string file, string before, string after, string fault)
    {
        var content = Repository.Content with
        {
            Data = [.. Repository.Content.Data.Select(source => source.Path != file ? source : new DataFile(file, Edit(source.Path)))],
        };
        using var game = new TestWorld(content: content);
        Assert.Contains(Unfounded(), line => line.StartsWith(fault + ",", StringComparison.Ordinal));

        string Edit(string path)
        {
            var text = File.ReadAllText(Path.Combine(Repository.Root, path));
            Assert.Contains(before, text);
            return text.Replace(before, after);
        }
    }

    /// <summary>What the descriptions say that none of their skills' numbers gives.</summary>
    private static List<string> Unfounded() =>
    [
        .. Assets.All<AbstractSkill>().Where(skill => skill.description.Length > 0).SelectMany(skill =>
        {
            var own = Numbers(skill, []).SelectMany(Written).ToList();
            return Number().Matches(skill.description).Select(said => said.Value)
                .Where(said => !own.Any(number => Math.Abs(number - double.Parse(said, CultureInfo.InvariantCulture)) < 0.001))
                .Select(said => $"{skill.name} says {said}, which none of its numbers gives: {skill.description}");
        }),
    ];

    /// <summary>How a description may write a number: as it is, as a percentage, or as a factor's percentage more or less.</summary>
    private static IEnumerable<double> Written(double number) => [number, number * 100, Math.Abs(number - 1) * 100];

    /// <summary>
    /// The numbers of a skill: its own fields', and those of the statuses it gives, the activation it waits for and the skills it
    /// chains, however deep. A field left at its default says nothing, or a chance of 1 would let every "1 turn" pass.
    /// </summary>
    private static IEnumerable<double> Numbers(object? value, HashSet<object> seen) => value switch
    {
        int or float or double => [Convert.ToDouble(value, CultureInfo.InvariantCulture)],
        null or string or Enum => [],
        IEnumerable items => items.Cast<object?>().SelectMany(item => Numbers(item, seen)),
        DataAsset and not (AbstractSkill or AbstractStatusEffect or AbstractPassiveActivation) => [],
        _ when value.GetType().Assembly != typeof(AbstractSkill).Assembly || !seen.Add(value) => [],
        _ => Fields(value, Activator.CreateInstance(value.GetType(), nonPublic: true)!).SelectMany(field => Numbers(field, seen)),
    };

    private static IEnumerable<object?> Fields(object value, object fresh) =>
        value.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(field => !Equals(field.GetValue(value), field.GetValue(fresh))).Select(field => field.GetValue(value));

    [GeneratedRegex(@"\d+(?:\.\d+)?")]
    private static partial Regex Number();
}
