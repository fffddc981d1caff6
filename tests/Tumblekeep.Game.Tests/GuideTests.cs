using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Tumblekeep.Game.Tests;

/// <summary>What the guide tells of fields left out and of the sizes of pictures, held to the game.</summary>
public sealed partial class GuideTests
{
    [Theory]
    [InlineData("A hero, `!Dice`", typeof(Dice))]
    [InlineData("A level, `!StandardLevel`", typeof(StandardLevel))]
    [InlineData("A wave, an entry of `encounter`", typeof(Encounter))]
    public void Every_field_has_the_value_that_the_guide_gives_when_it_is_left_out(string table, Type type)
    {
        var rows = Rows(table).SelectMany(row => Names().Matches(row[0]).Select(name => (Field: name.Groups[1].Value, Left: row[1])))
            .ToList();
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field => field.Name != nameof(DataAsset.name));
        Assert.Equal(fields.Select(field => field.Name).Order(), rows.Select(row => row.Field).Order());

        var fresh = Activator.CreateInstance(type)!;
        var nullability = new NullabilityInfoContext();
        foreach (var (name, left) in rows)
        {
            var field = type.GetField(name)!;
            var value = field.GetValue(fresh);
            var isRequired = value == null && nullability.Create(field).WriteState == NullabilityState.NotNull;
            Assert.True(isRequired == left.StartsWith("must be given"), $"{name}: {left}");
            if (left.StartsWith("`[]`")) Assert.Empty(Assert.IsAssignableFrom<System.Collections.IEnumerable>(value));
            else if (left.StartsWith("none")) Assert.Null(value);
            else if (left.StartsWith("0") || left.StartsWith("every number 0"))
                Assert.Equal(Activator.CreateInstance(field.FieldType), value);
            else if (left.StartsWith("false")) Assert.Equal(false, value);
            else if (left.StartsWith("`\"\"`")) Assert.Equal("", value);
            else if (left.StartsWith("written out")) Assert.NotNull(field.GetCustomAttribute<StatedAttribute>());
            else Assert.True(isRequired, $"{name}: no value in '{left}'");
        }
    }

    [Fact]
    public void Pictures_are_drawn_at_the_sizes_that_the_guide_gives()
    {
        // Each game is a world of its own, with assets of its own.
        var kessa = (Func<Dice>)(() => Assets.Get<Dice>("Kessa"));
        Dictionary<string, float> seen = [];
        using (var game = Play.From(() => Look.Arrange("Kessa")))
        {
            Look.Open("Kessa");
            game.Until(WindowId.CharacterDetailPopup);
            seen["A hero's sheet / `portraitMedium`"] = Width(Showing(kessa().visual.portraitMedium));
            seen["A skill in a hero's skill list / the skill's `icon`"] = Width(Showing(kessa().ActiveSkills[0].icon));
            seen["A hero's sheet / the element's `icon`"] = Width(Showing(kessa().element.visual.icon, under: "CharacterDetailPopup"));
        }

        using (var game = Play.From(() => Look.Arrange("ToadstoolTrail")))
        {
            Look.Open("ToadstoolTrail");
            game.Until(WindowId.CampaignMap).Tap("Heroes").Until(WindowId.HeroList);
            seen["A card of the hero list / `portraitSmall`"] = Width(Showing(kessa().visual.portraitSmall, under: "HeroCard"));
            seen["A card of the hero list / the element's `icon`"] = Width(Showing(kessa().element.visual.icon, under: "HeroCard"));
        }

        using (var game = Play.From(() => Look.Arrange("ToadstoolTrail")))
        {
            Look.Open("ToadstoolTrail");
            game.Until(WindowId.CampaignMap).Tap("Node [1,0]").Until(WindowId.PrelevelPopup);
            var enemy = game.World.FindAll<DisplayTeamCharacterUiController>()[0];
            seen["An enemy in the pre-level popup / its figure"] = Width(enemy.image.Node);
            game.Tap("Battle").Until(WindowId.TeamSelection);
            seen["A card of the team screen's party / `portraitSmall`"] = Width(Showing(kessa().visual.portraitSmall, under: "SlotCard"));
            seen["A card of the team screen's roster / `portraitSmall`"] =
                Width(Showing(kessa().visual.portraitSmall, under: "RosterCard"));
        }

        using (var game = Play.InLevel(() => Assets.Get<AbstractLevel>("ToadstoolTrail")))
        {
            game.Until(() => Play.Fighter != null).Idle(3);
            seen["A hero's card under the tray, in a fight / `portraitSmall`"] =
                Width(Showing(kessa().visual.portraitSmall, under: "Die 0"));
            seen["The Keeper, in a fight / its figure"] = Tall(Figure("PlayerCreature"));
            seen["Grumpcap, in a fight / its figure"] = Tall(Figure("Grumpcap"));
            game.World.Find<MotivatorCharactersRenderer>()!.ShowDice(kessa(), null);
            game.Idle(0.5f);
            var banner = game.World.Find<MotivatorCharacterController>()!;
            seen["The banner of a hero casting a skill / `portraitBig`"] = Width(banner.portrait.Node);
        }

        var told = Rows("Where").ToDictionary(row => $"{row[0]} / {row[1]}", row => float.Parse(row[2], CultureInfo.InvariantCulture));
        Assert.Equal(told.Keys.Order(), seen.Keys.Order());
        Assert.All(told, size => Assert.Equal(size.Value, seen[size.Key], tolerance: 0.5f));

        Node Showing(Sprite? picture, string? under = null) => World.Current.FindAll<Image>()
            .First(image => image.Sprite == picture && (under == null || image.Node.Path.Contains(under))).Node;
        Node Figure(string creature) => World.Current.FindAll<Figure>().First(figure => figure.Node.Path.Contains(creature)).Node;
    }

    /// <summary>How wide a node's rectangle is on the screen.</summary>
    private static float Width(Node node) =>
        Across(node, new Vector3(node.Rect.Min.X, node.Rect.Center.Y, 0), new Vector3(node.Rect.Max.X, node.Rect.Center.Y, 0));

    /// <summary>How tall a figure's whole picture is on the screen.</summary>
    private static float Tall(Node figure) => Across(figure, Vector3.Zero, new Vector3(0, figure.Require<Figure>().Area.Height, 0));

    private static float Across(Node node, Vector3 from, Vector3 to)
    {
        var camera = World.Current.Stage.CameraOf(node)!;
        return Vector3.Distance(camera.WorldToScreen(node.TransformPoint(from)), camera.WorldToScreen(node.TransformPoint(to)));
    }

    /// <summary>The cells of each row of the guide's table whose first heading is <paramref name="heading"/>.</summary>
    private static List<string[]> Rows(string heading)
    {
        var guide = File.ReadAllText(Path.Combine(Repository.Root, "docs", "architecture.md"));
        var table = Regex.Match(guide, $@"^\| {Regex.Escape(heading)} \|.*\n\|[-|]+\|\n((?:\|.*\n)+)", RegexOptions.Multiline);
        Assert.True(table.Success, $"The guide has no table of '{heading}'.");
        var rows = table.Groups[1].Value.TrimEnd().Split('\n');
        return [.. rows.Select(row => row.Trim('|').Split(" | ").Select(cell => cell.Trim()).ToArray())];
    }

    [GeneratedRegex(@"`(\w+)`")]
    private static partial Regex Names();
}
