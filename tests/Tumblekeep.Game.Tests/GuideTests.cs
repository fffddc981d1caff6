/*
 * Reads the Markdown tables of docs/architecture.md and compares them with the running game, so
 * that guide and game must change together. Rows finds a table by its first heading and cuts it
 * into cells, and the generated patterns pick names, tags and numbers out of those cells. Field
 * tables go through HoldsWhenLeftOut, which compares the wording with a freshly constructed
 * object. Content tables are compared with the loaded assets, and the size table with nodes
 * measured on screens that the test opens one after another.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Tumblekeep.Game.Tests;

/// <summary>What the guide tells of fields left out, of stats, of what there is to choose from and of the sizes of pictures, held to
/// the game.</summary>
public sealed partial class GuideTests
{
    [Theory]
    [InlineData("A hero, `!Dice`", typeof(Dice))]
    [InlineData("A level, `!StandardLevel`", typeof(StandardLevel))]
    [InlineData("A wave, an entry of `encounter`", typeof(Encounter))]
    [InlineData("An entry of a skill's `statusEffects`", typeof(SkillStatusEffect))]
    public void Every_field_has_the_value_that_the_guide_gives_when_it_is_left_out(string table, Type type)
    {
        // One row may name several fields in its first cell, and each of them is then held to the
        // value in the second.
        var rows = Rows(table).SelectMany(row => Names().Matches(row[0]).Select(name => (Field: name.Groups[1].Value, Left: row[1])));
        HoldsWhenLeftOut(type, [.. rows]);
    }

    [Fact]
    public void Every_kind_of_skill_has_the_fields_and_values_that_the_guide_gives_when_they_are_left_out()
    {
        // A row is for the kinds that its second cell names, by tag or as every, every active or every passive skill.
        var game = typeof(AbstractSkill).Assembly;
        // Three fixed phrases stand for a base class, and any other cell is read as a list of
        // tags. Single makes a tag fail that matches no type or more than one.
        var rows = Rows("A skill").Select(row => (
            Fields: Names().Matches(row[0]).Select(name => name.Groups[1].Value).ToList(),
            Kinds: row[1] switch
            {
                "every skill" => typeof(AbstractSkill),
                "an active skill" => typeof(AbstractActiveSkill),
                "a passive skill" => typeof(AbstractPassiveSkill),
                _ => null,
            } is { } every
                ? [every]
                : Tags().Matches(row[1]).Select(tag => game.GetTypes().Single(type => type.Name == tag.Groups[1].Value)).ToList(),
            Left: row[2])).ToList();

        var kinds = game.GetTypes().Where(type => type.IsSubclassOf(typeof(AbstractSkill)) && !type.IsAbstract).ToList();
        Assert.NotEmpty(kinds);
        foreach (var kind in kinds)
        {
            // A row told for a base class also counts for each kind derived from it.
            // HoldsWhenLeftOut wants each field exactly once, so a field told both for every skill
            // and again for one kind fails.
            var told = rows.Where(row => row.Kinds.Exists(kind.IsAssignableTo))
                .SelectMany(row => row.Fields.Select(field => (field, row.Left)));
            HoldsWhenLeftOut(kind, [.. told]);
        }
    }

    [Fact]
    public void The_guide_explains_every_stat_of_a_hero()
    {
        var told = Rows("Stat").SelectMany(row => Names().Matches(row[0]).Select(name => name.Groups[1].Value));
        // Both sides are sorted and compared as lists, so a stat that is missing, unknown or told
        // twice fails, while the order of the rows is free.
        Assert.Equal(FieldsOf(typeof(TierStats)).Order(), told.Order());
    }

    [Fact]
    public void The_guides_elements_archetypes_and_enemies_are_the_games()
    {
        using var world = new TestWorld();
        var elements = Rows("Element").ToDictionary(row => Unquoted(row[0]));
        Assert.Equal(Assets.All<Element>().Select(element => element.name).Order(), elements.Keys.Order());
        // After the name, a row must hold exactly two cells, the element it is strong over and the
        // one it is weak over, with "none" where there is no such element.
        Assert.All(Assets.All<Element>(), element => Assert.Equal(
            [.. elements[element.name][1..].Select(Unquoted)], [element.strongOver?.name ?? "none", element.weakOver?.name ?? "none"]));

        // Dice with at least one gear recipe are taken for heroes. An archetype that one of them
        // has must be told as "heroes", any other as "enemies".
        var heroes = Assets.All<Dice>().Where(dice => dice.gearRecipes.Count > 0).Select(dice => dice.archetype).ToHashSet();
        var archetypes = Rows("Archetype").ToDictionary(row => Unquoted(row[0]));
        Assert.Equal(Assets.All<Archetype>().Select(archetype => archetype.name).Order(), archetypes.Keys.Order());
        foreach (var archetype in Assets.All<Archetype>())
        {
            var row = archetypes[archetype.name];
            Assert.Equal(heroes.Contains(archetype) ? "heroes" : "enemies", row[1]);
            // A face followed by ×2 is repeated twice and one without a count stands once, so the
            // sorted lists compare how many faces there are as well as which.
            var faces = Faces().Matches(row[2]).SelectMany(face => Enumerable.Repeat(face.Groups[1].Value,
                face.Groups[2].Success ? int.Parse(face.Groups[2].Value, CultureInfo.InvariantCulture) : 1));
            Assert.Equal(archetype.combatActions.Select(face => face.name).Order(), faces.Order());
            Assert.Equal(Number(row[3]), archetype.criticalAtkMultiplier);
            // The fifth cell may be missing or name only some modifiers. One that is not named
            // must be 1 in the game.
            var multiplied = Multiplied().Matches(row.ElementAtOrDefault(4) ?? "")
                .ToDictionary(found => found.Groups[1].Value, found => Number(found.Groups[2].Value));
            foreach (var field in new[] { "atkModifier", "enrModifier", "hrModifier", "empModifier" })
                Assert.Equal(multiplied.GetValueOrDefault(field, 1), (float)typeof(Archetype).GetField(field)!.GetValue(archetype)!);
        }

        // An author may add maps and enemies after these, which the guide need not list.
        var regions = Rows("Region");
        // The first map is skipped, so the first region row belongs to the map at index 1. Maps
        // beyond the number of rows are not looked at.
        var maps = Assets.Get<Setting>("Setting").campaingMaps.Skip(1).Take(regions.Count).ToList();
        Assert.Equal(maps.Select(map => map.title), regions.Select(row => row[0]));
        foreach (var (map, row) in maps.Zip(regions))
        {
            var file = Path.Combine(Repository.Root, "content", "data", "enemies", Unquoted(row[1]));
            // Takes the keys at the start of a line that carry the NpcCreature tag. The enemies
            // the guide names must all be among them, but the file may hold more.
            var written = Regex.Matches(File.ReadAllText(file), @"^(\w+):.*!NpcCreature", RegexOptions.Multiline)
                .Select(found => found.Groups[1].Value);
            Assert.Subset(written.ToHashSet(), Names().Matches(row[2]).Select(name => name.Groups[1].Value).ToHashSet());
            var boss = Regex.Match(row[2], "the boss `(\\w+)`").Groups[1].Value;
            // Single requires exactly one boss node on each map, and the boss the guide names must
            // appear in one of the waves of that node's level.
            var fought = map.mapNodes.OfType<BossLevelNode>().Single().level.encounter.SelectMany(wave => wave.enemiesInLevel);
            Assert.Contains(fought, enemy => enemy.creature.name == boss);
        }

        static string Unquoted(string cell) => cell.Trim('`');
        static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
    }

    [Fact]
    public void Pictures_are_drawn_at_the_sizes_that_the_guide_gives()
    {
        // Each game is a world of its own, with assets of its own.
        var kessa = (Func<Dice>)(() => Assets.Get<Dice>("Kessa"));
        // Keys join the guide's first two cells as "where / what" and must match its wording to
        // the letter, since the two sets of keys are compared at the end.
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
            // The banner is called up directly instead of by casting a skill, and is measured half
            // a second later.
            game.World.Find<MotivatorCharactersRenderer>()!.ShowDice(kessa(), null);
            game.Idle(0.5f);
            var banner = game.World.Find<MotivatorCharacterController>()!;
            seen["The banner of a hero casting a skill / `portraitBig`"] = Width(banner.portrait.Node);
        }

        // The keys are compared first, so a row without a measurement, or a measurement without a
        // row, fails before any size is looked at. Sizes may then differ by up to half a screen
        // unit.
        var told = Rows("Where").ToDictionary(row => $"{row[0]} / {row[1]}", row => float.Parse(row[2], CultureInfo.InvariantCulture));
        Assert.Equal(told.Keys.Order(), seen.Keys.Order());
        Assert.All(told, size => Assert.Equal(size.Value, seen[size.Key], tolerance: 0.5f));

        // One picture can be on several nodes at once at different sizes, so under narrows the
        // search to nodes whose path contains that text. First throws if the picture is not being
        // shown.
        Node Showing(Sprite? picture, string? under = null) => World.Current.FindAll<Image>()
            .First(image => image.Sprite == picture && (under == null || image.Node.Path.Contains(under))).Node;
        Node Figure(string creature) => World.Current.FindAll<Figure>().First(figure => figure.Node.Path.Contains(creature)).Node;
    }

    /// <summary>The public fields that a file can write, of the type and those it comes from.</summary>
    private static IEnumerable<string> FieldsOf(Type type) => type.GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(field => field.Name != nameof(DataAsset.name) && !field.IsInitOnly).Select(field => field.Name);

    /// <summary>That the rows name each field of the type once, and that a fresh one holds what a file that leaves it out gets.</summary>
    private static void HoldsWhenLeftOut(Type type, List<(string Field, string Left)> rows)
    {
        // Comparing sorted lists catches a field left out, one that does not exist and one told
        // twice. The values are then checked against an object from the parameterless constructor,
        // whose fields hold their initialisers' values.
        Assert.Equal(FieldsOf(type).Order(), rows.Select(row => row.Field).Order());
        var fresh = Activator.CreateInstance(type)!;
        foreach (var (name, left) in rows)
            HoldsWhenLeftOut(type, fresh, name, left);
    }

    /// <summary>
    /// Turns the guide's wording for one field into an assertion about the value in the fresh
    /// object.
    /// </summary>
    private static void HoldsWhenLeftOut(Type type, object fresh, string name, string left)
    {
        var field = type.GetField(name)!;
        var value = field.GetValue(fresh);
        // A field counts as required when it is null in a fresh object although its declared type
        // does not allow null. The guide must then say "must be given", and may say so for no
        // other field.
        var isRequired = value == null && new NullabilityInfoContext().Create(field).WriteState == NullabilityState.NotNull;
        Assert.True(isRequired == left.StartsWith("must be given"), $"{type.Name}.{name}: {left}");
        // The opening words choose the check, and the first match wins. A leading number such as
        // "1.5: ..." is compared as a double, and an enum member counts only when its quoted name
        // opens the cell. "Written out" asks for the Stated attribute instead of a value. Wording
        // that fits no branch passes only for a required field, so a new phrase in the guide needs
        // a branch of its own here.
        if (left.StartsWith("`[]`")) Assert.Empty(Assert.IsAssignableFrom<System.Collections.IEnumerable>(value));
        else if (left.StartsWith("none")) Assert.Null(value);
        else if (Numeral().Match(left) is { Success: true } number)
            Assert.Equal(double.Parse(number.Value, CultureInfo.InvariantCulture), Convert.ToDouble(value, CultureInfo.InvariantCulture));
        else if (left.StartsWith("every number 0")) Assert.Equal(Activator.CreateInstance(field.FieldType), value);
        else if (left.StartsWith("false")) Assert.Equal(false, value);
        else if (left.StartsWith("`\"\"`")) Assert.Equal("", value);
        else if (left.StartsWith("written out")) Assert.NotNull(field.GetCustomAttribute<StatedAttribute>());
        else if (field.FieldType.IsEnum && Names().Match(left) is { Success: true, Index: 0 } member)
            Assert.Equal(Enum.Parse(field.FieldType, member.Groups[1].Value), value);
        else Assert.True(isRequired, $"{type.Name}.{name}: no value in '{left}'");
    }

    /// <summary>How wide a node's rectangle is on the screen.</summary>
    private static float Width(Node node) =>
        Across(node, new Vector3(node.Rect.Min.X, node.Rect.Center.Y, 0), new Vector3(node.Rect.Max.X, node.Rect.Center.Y, 0));

    /// <summary>How tall a figure's whole picture is on the screen.</summary>
    private static float Tall(Node figure) => Across(figure, Vector3.Zero, new Vector3(0, figure.Require<Figure>().Area.Height, 0));

    /// <summary>
    /// Both points go from the node's own space through its transform and its camera to the screen
    /// before the distance is taken, so the scaling of its parents counts in the result. The node
    /// must belong to a camera of the current stage.
    /// </summary>
    private static float Across(Node node, Vector3 from, Vector3 to)
    {
        var camera = World.Current.Stage.CameraOf(node)!;
        return Vector3.Distance(camera.WorldToScreen(node.TransformPoint(from)), camera.WorldToScreen(node.TransformPoint(to)));
    }

    /// <summary>The cells of each row of the guide's table whose first heading is <paramref name="heading"/>.</summary>
    private static List<string[]> Rows(string heading)
    {
        // A table is a heading row, a row of only dashes and bars, and the rows that follow
        // without a gap. The first table whose first heading matches is used, and its last row
        // must end with a line break. Cells are split at a bar with a space on each side, so "| a
        // | b |" gives a and b, and a cell cannot contain such a bar itself.
        var guide = File.ReadAllText(Path.Combine(Repository.Root, "docs", "architecture.md"));
        var table = Regex.Match(guide, $@"^ *\| {Regex.Escape(heading)} \|.*\n *\|[-|]+\|\n((?: *\|.*\n)+)", RegexOptions.Multiline);
        Assert.True(table.Success, $"The guide has no table of '{heading}'.");
        var rows = table.Groups[1].Value.TrimEnd().Split('\n');
        return [.. rows.Select(row => row.Trim().Trim('|').Split(" | ").Select(cell => cell.Trim()).ToArray())];
    }

    /// <summary>
    /// Matches a quoted span only if it is all word characters, so a tag with its exclamation mark
    /// or a pair of brackets is passed over.
    /// </summary>
    [GeneratedRegex(@"`(\w+)`")]
    private static partial Regex Names();

    [GeneratedRegex(@"`!(\w+)`")]
    private static partial Regex Tags();

    /// <summary>
    /// Accepts a number only at the start and only before a colon, a space or the end: "0.5: half"
    /// gives 0.5, while "2x" gives nothing.
    /// </summary>
    [GeneratedRegex(@"^\d+(\.\d+)?(?=[: ]|$)")]
    private static partial Regex Numeral();

    /// <summary>
    /// The count after × is optional, and callers take its absence as one.
    /// </summary>
    [GeneratedRegex(@"`(\w+Face)`(?: ×(\d+))?")]
    private static partial Regex Faces();

    [GeneratedRegex(@"`(\w+Modifier)` ([\d.]+)")]
    private static partial Regex Multiplied();
}
