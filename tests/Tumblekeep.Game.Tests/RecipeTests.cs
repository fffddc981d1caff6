using System.Text.RegularExpressions;

namespace Tumblekeep.Game.Tests;

/// <summary>The guide's recipes, followed step by step from the guide itself, on a copy of the content.</summary>
public sealed partial class RecipeTests
{
    [Theory]
    [InlineData("BramblewoodMap", true)]
    [InlineData("BramblewoodMap", false)]
    [InlineData("SunkenCourtMap", true)]
    [InlineData("OldKeepMap", true)]
    public void The_hero_and_the_level_of_the_guide_load_can_be_summoned_and_fought(string map, bool withPartySize)
    {
        // A level may leave its party size to the settings, which the loader accepts and the tools must too.
        var (files, pictures) = FollowedOn(map, "Adding a hero", "Adding a level");
        var (region, size) = ($"content/data/levels/{MapRow(Guide, map)[1]}", "\n  partySize: 3");
        if (!withPartySize) files[region] = files[region].Remove(files[region].LastIndexOf(size, StringComparison.Ordinal), size.Length);
        var content = Built(files, pictures);
        var starting = Trial.StartingParty();

        List<Hero> party;
        using (new TestWorld(content: content))
        {
            var sable = Assets.Get<Dice>(Copied("Sable"));
            // The guide's hero writes every stat, as the game's heroes do.
            Assert.All(typeof(TierStats).GetFields(), stat => Assert.NotEqual(0f, Convert.ToSingle(stat.GetValue(sable.stats))));
            Assert.Contains(Assets.Get<SummonBehaviourLevel1>("CommonSummon").randomSummonPool, pattern => pattern.dice == sable);
            var mossyFord = Assets.Get<AbstractLevel>(Copied(MapRow(Guide, map)[6]));
            // The level fights its own region's enemies, not the example's.
            var enemies = mossyFord.encounter.SelectMany(wave => wave.enemiesInLevel).Select(enemy => enemy.creature.name);
            Assert.Equal(MapRow(Guide, map)[8..10], enemies);
            Assert.Equal(withPartySize ? 3 : 0, mossyFord.partySize);
            // Right past the boss, where the map lays the node's clearing itself.
            var nodes = Assets.Get<AbstractCampaingMap>(map).mapNodes;
            Assert.Same(mossyFord, nodes[^1].level);
            Assert.IsType<BossLevelNode>(nodes[^2]);
            party = [Hero.Of(new DiceLevels { dice = sable, tier = 2, level = 8 }), .. starting];
        }

        var (_, rounds) = Trial.Fight(Copied(MapRow(Guide, map)[6]), party, seed: 1, content: content);
        Assert.True(rounds > 0);
    }

    [Fact]
    public void A_sixth_element_needs_only_data_and_pictures()
    {
        // A mock element, named as no element of the game will ever be, so that the real ones can grow freely.
        var (files, _) = Followed();
        files["content/data/elements.yaml"] +=
            "\nMock: !Element { keyName: Mock, color: \"#a8e8ff\", strongOver: Tide, visual: MockVisual }\n";
        files["content/data/element-visuals.yaml"] += """

            MockVisual: !ElementVisual
              { icon: element-mock, boxTeamSelection: card-frame-mock, boxCharacterDetail: card-frame-mock, boxCard: card-frame-mock,
                backgroundCard: card-back-mock, backgroundMotivator: banner-mock }
            DieWaiting-mock: !DieWaitingEffect { element: Mock, mote: fx-mock }
            AttackFlight-mock: !AttackFlightEffect { element: Mock, mote: fx-mock }
            AttackHit-mock: !AttackHitEffect { element: Mock, mote: fx-mock }
            MockStrikeEffect: !StrikeSkillEffect { element: Mock, mote: fx-mock }

            """;
        string[] pictures = ["element-mock", "card-frame-mock", "card-back-mock", "banner-mock", "fx-mock"];
        using var world = new TestWorld(content: Built(files, [.. pictures]));
        var mock = Assets.Get<Element>("Mock");
        foreach (var name in new[] { "DieWaiting-mock", "AttackFlight-mock", "AttackHit-mock", "MockStrikeEffect" })
            Assert.NotNull(Template.Named(name).Build());
        Assert.Equal(mock.color, Assets.Get<Tumblekeep.Templates.ElementEffect>("AttackHit-mock").element.color);
    }

    /// <summary>The data files after each step of the recipes: a block goes at the end of the file that its step names, or of a
    /// list in it; and the pictures that the recipes ask to draw.</summary>
    private static (Dictionary<string, string> Files, List<string> Pictures) Followed(params string[] recipes) =>
        FollowedOn("BramblewoodMap", recipes);

    /// <summary>
    /// As <see cref="Followed"/>, with the level written for another map, by that map's names in the guide's table. What the recipes
    /// name goes by <see cref="Copied"/> names, which no author's level or hero takes, and the map's own levels past its boss are
    /// taken off it, so that the copy is the first new level there, as the guide's spot is for.
    /// </summary>
    private static (Dictionary<string, string> Files, List<string> Pictures) FollowedOn(string map, params string[] recipes)
    {
        var (example, wanted) = (MapRow(Guide, "BramblewoodMap"), MapRow(Guide, map));
        var guide = string.Join('\n', Guide.Split('\n').Select(line => line.TrimStart().StartsWith('|')
            ? line
            : example.Zip(wanted).Aggregate(line, (text, names) => text.Replace(names.First, names.Second, StringComparison.Ordinal))));
        var data = Path.Combine(Repository.Root, "content");
        var files = Directory.GetFiles(Path.Combine(data, "data"), "*.yaml", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .ToDictionary(file => GameContent.Named(data, Path.GetRelativePath(data, file)), File.ReadAllText);
        files[Maps] = Repository.UpToTheBoss(files[Maps], map);
        List<string> pictures = [];
        foreach (var recipe in recipes)
        {
            var section = Regex.Match(guide, $@"^### {recipe}\n(.*?)(?=^#)", RegexOptions.Singleline | RegexOptions.Multiline);
            Assert.True(section.Success, $"The guide has no recipe '{recipe}'.");
            pictures.AddRange(Picture().Matches(section.Value).Select(match => match.Groups[1].Value));
            var steps = Step().Split(section.Value).Skip(1).ToList();
            var named = steps.SelectMany(step => Fence().Matches(step))
                .SelectMany(fence => Defined().Matches(Unindented(fence.Groups[1].Value))).Select(name => name.Groups[1].Value).ToList();
            foreach (var step in steps)
            {
                if (Fence().Match(step) is not { Success: true } fence) continue;
                var block = named.Aggregate(Unindented(fence.Groups[1].Value),
                    (text, name) => Regex.Replace(text, $@"\b{name}\b", Copied(name)));
                var file = DataPath().Match(step);
                Assert.True(file.Success, $"No step of '{recipe}' says where this goes:\n{block}");
                var path = file.Groups[1].Value;
                files[path] = EndOfList().Match(step) is { Success: true } list
                    ? AtEndOfList(files[path], list.Groups[2].Value, list.Groups[1].Value, block)
                    : files[path].TrimEnd() + "\n\n" + block;
            }
        }

        return (files, pictures);
    }

    /// <summary>The name under which the copy writes an asset that a recipe names.</summary>
    private static string Copied(string name) => $"Recipe{name}";

    private const string Maps = "content/data/levels/maps.yaml";

    /// <summary>The game's content with those files. The pictures that the recipes ask to draw are stood in for by another.</summary>
    private static GameContent Built(Dictionary<string, string> files, List<string> pictures)
    {
        var (sprites, standIn) = (Repository.Content.Sprites, Repository.Content.Sprites["hero-kessa"].Info);
        var drawn = pictures.Distinct().Where(name => !sprites.ContainsKey(name))
            .Select(name => KeyValuePair.Create(name, new Sprite(name, standIn)));
        return Repository.Content with
        {
            Data = [.. files.Select(file => new DataFile(file.Key, file.Value))],
            Sprites = sprites.Concat(drawn).ToDictionary(),
        };
    }

    /// <summary>Puts the lines after the last item of the asset's list, as deep as its items.</summary>
    private static string AtEndOfList(string text, string asset, string key, string lines)
    {
        var all = text.Split('\n').ToList();
        var start = all.FindIndex(line => line.StartsWith($"{asset}:"));
        var at = all.FindIndex(start, line => line.TrimStart().StartsWith($"{key}:"));
        Assert.True(start >= 0 && at > start, $"There is no {key} in {asset}.");
        var depth = all[at].Length - all[at].TrimStart().Length;
        var end = at + 1;
        while (end < all.Count && all[end].Trim().Length > 0 && all[end].Length - all[end].TrimStart().Length > depth) end++;
        var indent = new string(' ', all[at + 1].Length - all[at + 1].TrimStart().Length);
        all.InsertRange(end, lines.TrimEnd().Split('\n').Select(line => indent + line));
        return string.Join('\n', all);
    }

    private static string Unindented(string block)
    {
        var lines = block.TrimEnd().Split('\n');
        var depth = lines.Where(line => line.Trim().Length > 0).Min(line => line.Length - line.TrimStart().Length);
        return string.Join('\n', lines.Select(line => line.Length >= depth ? line[depth..] : line.TrimStart())) + "\n";
    }

    private static string Guide => File.ReadAllText(Path.Combine(Repository.Root, "docs", "architecture.md"));

    /// <summary>
    /// The names of a map in the guide's table of maps: the map, its region's file, its spot, a wave's three, and a level's name, title
    /// and two enemies.
    /// </summary>
    private static string[] MapRow(string guide, string map)
    {
        var row = Regex.Match(guide, $@"^ *\| `{map}` \|.*$", RegexOptions.Multiline);
        Assert.True(row.Success, $"The guide's table of maps has no {map}.");
        return [.. Regex.Matches(row.Value, @"`([^`]+)`").Select(name => name.Groups[1].Value)];
    }

    [GeneratedRegex(@"^\d+\. ", RegexOptions.Multiline)]
    private static partial Regex Step();

    [GeneratedRegex(@"```yaml\n(.*?)\n\s*```", RegexOptions.Singleline)]
    private static partial Regex Fence();

    [GeneratedRegex(@"`(content/data/[\w/-]+\.yaml)`")]
    private static partial Regex DataPath();

    [GeneratedRegex(@"at the end of `(\w+)` in `(\w+)`")]
    private static partial Regex EndOfList();

    [GeneratedRegex(@"`content/art/[\w-]+/([\w-]+)\.svg`")]
    private static partial Regex Picture();

    [GeneratedRegex(@"^(\w+): !", RegexOptions.Multiline)]
    private static partial Regex Defined();
}
