/*
 * Checks the repository's real content, and checks that the loader refuses damaged copies of it
 * with the right words at the right line. Most tests open a TestWorld, then call Edited or Lacking
 * to load a second world from content changed in memory, so the files on disk stay as they are. A
 * refusal arrives as a ContentException whose Faults are compared with the expected text. Line
 * numbers are worked out from the text being edited, so they follow the content as it grows.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Tumblekeep.Game.Tests;

public class ContentTests
{
    [Fact]
    public void All_data_loads_and_every_template_finds_its_pictures_and_assets()
    {
        // Opening the world is half of the test, since faulty data throws here. Build is the other
        // half: a picture that just a template names is not missed until then.
        using var game = new TestWorld();
        Assert.All(Repository.Content.Templates.All, template => template.Build());
        Assert.All(Assets.All<Tumblekeep.Templates.ElementEffect>(), effect => effect.Template.Build());
    }

    [Fact]
    public void A_lesson_in_a_level_of_the_players_own_party_forces_only_faces_that_every_hero_has()
    {
        // The next query takes each archetype once, though several heroes may share it.
        using var game = new TestWorld();
        // Only heroes come with gear to make; the enemies' dice have none.
        var archetypes = Assets.All<Dice>().Where(dice => dice.gearRecipes.Count > 0).Select(dice => dice.archetype).Distinct().ToList();
        // Skip(1) leaves the first map out of this check, and Single insists on exactly one
        // Setting.
        var levels = Assets.All<Setting>().Single().campaingMaps.Skip(1).SelectMany(map => map.mapNodes).Select(node => node.level);
        // A null overridedPlayerCreature means that the player brings the party. The query
        // flattens level, tutorial, override action and die into one row for each forced face.
        var forced = levels.Where(level => level.overridedPlayerCreature == null)
            .SelectMany(level => level.tutorials.Select(tutorial => (level, script: Assets.Get<TutorialScript>(tutorial.Name))))
            .SelectMany(lesson => lesson.script.actions.OfType<OverrideDiceSpinActionTutorial>().SelectMany(action => action.overrideDices)
                .Select(die => (lesson.level.name, lesson.script.name, die.currentCombatAction)));

        // The player may bring any hero, so each forced face is held against each archetype, not
        // just against one that has it.
        Assert.All(forced, lesson => Assert.All(archetypes, archetype => Assert.True(
            archetype.combatActions.Contains(lesson.currentCombatAction),
            $"{lesson.Item2} in {lesson.Item1} forces {lesson.currentCombatAction.name}, which a {archetype.keyName} has not got")));
    }

    [Fact]
    public void A_skill_that_takes_life_wears_a_look_that_shows_the_blow_and_a_heal_one_that_shows_none()
    {
        using var game = new TestWorld();
        // A look's blows count the skill's amount off its targets' figures, which must fall as their life does.
        var skills = Assets.All<AbstractActiveSkill>().SelectMany(Linked).Where(skill => skill is not ActiveConcatenatedSkill).ToList();
        // The pattern binds before ==, and == before ||. A heal whose look shows blows gives true
        // == false and fails, while a status skill passes with either kind of look.
        Assert.All(skills, skill => Assert.True(
            skill.skillEffect!.Prototype.Require<SkillEffectController>().ShowsBlows
                == skill is ActiveDirectDamageSkill or ActiveDirectDrainSkill
                || skill is ActiveDirectStatusEffect,
            $"{skill.name} wears {skill.skillEffect.Name}"));
        // Without a heal among the skills, the half of the rule about heals would pass with
        // nothing checked.
        Assert.Contains(skills, skill => skill is ActiveDirectHealSkill);
        // A flight strikes its first target only, and the others would lose life that their figures never show.
        Assert.All(skills.Where(skill => skill.skillEffect!.Prototype.Require<SkillEffectController>().skillEffects
                .Any(step => step is TranslationSkillEffect)),
            skill => Assert.False(skill.skillTarget is AllEnemiesTarget or AllFriendsTarget or AllYourSquadTarget, $"{skill.name} flies"));

        // Yields a chain and then, by recursion, the skills it links to, so nested ones are
        // checked too. Chains must not lead back to themselves, or this would not end.
        static IEnumerable<AbstractActiveSkill> Linked(AbstractActiveSkill skill) => skill is ActiveConcatenatedSkill chain
            ? [skill, .. chain.skills.SelectMany(link => Linked(link.skills))]
            : [skill];
    }

    [Fact]
    public void The_flow_chart_has_one_window_for_each_window_id_of_the_code()
    {
        using var game = new TestWorld();
        var chart = Assets.Get<WindowManagerDatabase>("WindowManagerDatabase").WindowsData.Select(window => window.windowId);
        // Both sides are sorted, so the chart's own order is free, but the lists must match item
        // for item: a window id that is missing or listed twice fails.
        Assert.Equal(Enum.GetValues<WindowId>().Where(id => id != WindowId.None).Order(), chart.Order());
    }

    [Fact]
    public void A_level_may_ask_for_more_heroes_than_the_settings_give_a_party_but_a_party_needs_room_for_one()
    {
        using var game = new TestWorld();
        // That this world opens at all is part of the test: the limit is 4 while some level still
        // asks for 5. The using closes it before the next edit.
        using (Edited("content/data/settings.yaml", text => text.Replace("maxPartySize: 5", "maxPartySize: 4"), game))
            Assert.Contains(Assets.All<AbstractLevel>(), level => level.partySize == 5);

        // Replace does nothing if the settings no longer say 5; the load would then succeed and
        // Throws would fail the test.
        var faults = Assert.Throws<ContentException>(
            () => Edited("content/data/settings.yaml", text => text.Replace("maxPartySize: 5", "maxPartySize: 0"), game)).Faults;
        Assert.Equal(["content/data/settings.yaml:1: Setting: needs a maxPartySize of 1 or more"], faults);
    }

    // The first node past the boss, written where it or its badge crowds another, it leaves the picture or goes under the map's name.
    // The first and third are the spots that the guide once gave on the Old Keep and the Sunken Court, where the marker over the new
    // node hid the check mark of the node before the boss; the last is where the marker's top ran under the ribbon of the name.
    [Theory]
    [InlineData("OldKeepMap", "[300, 490, 0]",
        "it overlaps the clearing of LastWatch's node at [180, 330]: keep it 220 from that node across, or 190 up and down",
        "the marker over LastWatch's node at [180, 330] would cover it",
        "the marker over it would go under the map's name, which runs from x -360 to 360 above y 641")]
    [InlineData("BramblewoodMap", "[-480, 400, 0]",
        "its clearing and the marker over it reach from [-620, 295] to [-340, 606], off the map's picture, which runs from x -540 "
        + "to 540 and from y -960 to 960")]
    [InlineData("SunkenCourtMap", "[400, -390, 0]", "the marker over it would cover QueensGuard's node at [360, -170]")]
    [InlineData("SunkenCourtMap", "[380, -500, 0], rewardToShowInMap: Coins, rewardPosition: [0, 300, 0]",
        "the badge of its reward would cover QueensGuard's node at [360, -170]")]
    [InlineData("OldKeepMap", "[-330, 480, 0]",
        "the marker over it would go under the map's name, which runs from x -360 to 360 above y 641")]
    public void A_node_that_crowds_another_or_leaves_its_picture_is_refused_on_its_own_line(
        string map, string placed, params string[] told)
    {
        // In the first case the new node lies 120 across and 160 up from LastWatch's, inside both
        // 220 and 190, so the clearings overlap. The Bramblewood case shows the reach of a node
        // and its marker: 140 to each side, 105 down and 206 up. A node at y 480 thus reaches 686,
        // past the 641 where the name begins.
        using var game = new TestWorld();
        // Set inside the edit, which runs while the world is being built, and read once the
        // refusal has come back.
        var line = 0;
        var faults = Assert.Throws<ContentException>(() => Edited("content/data/levels/maps.yaml", text =>
        {
            var lines = Repository.UpToTheBoss(text, map).Split('\n').ToList();
            // The inner search finds the map's heading and the outer one starts from there, so the
            // boss of an earlier map is not taken.
            var last = lines.FindIndex(lines.FindIndex(row => row.StartsWith($"{map}:")), row => row.Contains("!BossLevelNode"));
            lines.Insert(last + 1, $"    - !StandardLevelNode {{ level: Gatehouse, position: {placed} }}");
            line = last + 2;
            return string.Join('\n', lines);
        }, game)).Faults;
        // Index 8 means that eight nodes must stand before the new one. The faults must also come
        // in the order in which the case lists them.
        Assert.Equal(told.Select(fault => $"content/data/levels/maps.yaml:{line}: {map}.mapNodes[8]: {fault}"), faults);
    }

    // The sound bank is asked only once the data is otherwise sound, so each goes missing alone. A hero's four portraits are one fault.
    [Theory]
    [InlineData("hero-kessa", @"^content/data/heroes/ember\.yaml:\d+: there is no picture named 'hero-kessa' "
        + "for portrait, portraitBig, portraitMedium and portraitSmall$")]
    [InlineData("KeeperHit", @"^content/data/sounds\.yaml:\d+: KeeperHit: the sound bank has no event of this name$")]
    public void A_picture_or_sound_that_went_missing_fails_the_check_where_the_data_names_it(string name, string fault)
    {
        using var game = new TestWorld();
        // Lacking takes the name out of pictures and sounds alike, so one test serves both cases.
        var faults = Assert.Throws<ContentException>(() => new World(new WorldOptions(Lacking(name), game.DataFolder, game))).Faults;
        Assert.Matches(fault, Assert.Single(faults));
    }

    // Each is written into the last place of the file that has the text, and is refused in one line there, in the guide's words.
    [Theory]
    [InlineData("content/data/levels/bramblewood.yaml", "      movementCost: 5", "\t    movementCost: 5",
        "a tab indents this line, and YAML indents with spaces only")]
    [InlineData("content/data/heroes/ember.yaml", "  element: Ember", "\telement: Ember",
        "a tab indents this line, and YAML indents with spaces only")]
    [InlineData("content/data/levels/bramblewood.yaml", "movementCost: 5", "movementCost: three",
        "movementCost needs a whole number, not 'three'")]
    [InlineData("content/data/levels/bramblewood.yaml", "movementCost: 5", "movmentCost: 5",
        "a wave has no field 'movmentCost'; did you mean 'movementCost'?")]
    [InlineData("content/data/heroes/ember.yaml", "tierUpCosts: TierUps", "tierUpCosts: []",
        "tierUpCosts needs the name of a TierUpCost, not a list; write 'tierUpCosts: TierUps', or 'tierUpCosts: null' for none")]
    [InlineData("content/data/heroes/ember.yaml", "  element: Ember", "  element: Fire",
        "there is no asset named 'Fire' for element, which names one of Ember, Grove, Tide, Dawn or Dusk")]
    public void A_mistake_in_the_content_is_refused_in_one_line_at_its_own_line(string file, string text, string mistake, string fault)
    {
        using var game = new TestWorld();
        var line = 0;
        var faults = Assert.Throws<ContentException>(() => Edited(file, original =>
        {
            // A text that has left the file gives -1, and the slice below then throws something
            // other than a ContentException, so an outdated case fails instead of passing.
            var at = original.LastIndexOf(text, StringComparison.Ordinal);
            line = original[..at].Count(letter => letter == '\n') + 1;
            return original[..at] + mistake + original[(at + text.Length)..];
        }, game)).Faults;
        Assert.Equal($"{file}:{line}: {fault}", faults[0]);
        // A file that cannot be read only adds the count of what named its assets.
        Assert.All(faults.Skip(1), follower => Assert.StartsWith("(", follower));
    }

    [Fact]
    public void The_loader_calls_a_kind_by_a_word_of_the_guides_table_of_the_games_words()
    {
        var guide = File.ReadAllText(Path.Combine(Repository.Root, "docs", "architecture.md"));
        // Cuts the guide down to one table: from the heading on, then up to the first blank line
        // after the first bar, so words from later tables do not count.
        var table = guide[guide.IndexOf("## The game's words", StringComparison.Ordinal)..];
        table = table[..table.IndexOf("\n\n", table.IndexOf('|'), StringComparison.Ordinal)];
        // Takes the first cell of each row. The table's heading row comes along, which does no
        // harm, as the words are only searched for the kinds in use.
        var words = Regex.Matches(table, @"^\| ([^|]+?) \|", RegexOptions.Multiline).Select(row => row.Groups[1].Value);
        // With inherit off, a type counts for the attribute written on it and not for its base's;
        // OfType drops the types that have none.
        var called = typeof(Dice).Assembly.GetTypes()
            .Select(type => type.GetCustomAttribute<CalledAttribute>(inherit: false)).OfType<CalledAttribute>();
        // The check below would pass on an empty list, so this one makes sure that there is
        // something to check.
        Assert.NotEmpty(called);
        Assert.All(called, kind => Assert.Contains(kind.Word, words));
    }

    [Fact]
    public void A_map_that_the_settings_leave_out_of_the_campaign_is_refused_where_it_is_written()
    {
        using var game = new TestWorld();
        var line = 0;
        var faults = Assert.Throws<ContentException>(() => Edited("content/data/levels/maps.yaml", text =>
        {
            line = text.Count(letter => letter == '\n') + 2;
            return text + "\nMistyMap: !StandardCampaignMap\n  title: Misty Fen\n  mapNodes: []\n";
        }, game)).Faults;
        Assert.Equal(
            [$"content/data/levels/maps.yaml:{line}: MistyMap: this map is used nowhere: add it to the settings' campaingMaps"], faults);
    }

    [Fact]
    public void A_picture_that_only_a_template_names_fails_the_check_when_the_templates_are_built()
    {
        // The world must open without the picture, which shows that loading alone does not look
        // for what a template names.
        using var game = new TestWorld(content: Lacking("keeper"));
        var missing = Assert.Throws<KeyNotFoundException>(() =>
        {
            foreach (var template in game.World.Content.Templates.All)
                template.Build();
        });
        Assert.Equal("There is no picture named 'keeper'.", missing.Message);
    }

    [Theory]
    [InlineData("tierUpCosts", "null")]
    [InlineData("gearRecipes", "[]")]
    public void A_hero_that_leaves_out_its_tier_ups_or_gear_is_refused_where_it_stands(string field, string none)
    {
        using var game = new TestWorld();
        // The lookbehind starts at Kessa's heading and crosses only indented rows, so the field is
        // cut from her entry and not from another hero's. It removes a single row, so the value
        // has to fit on one.
        var faults = Assert.Throws<ContentException>(() => Edited("content/data/heroes/ember.yaml", text =>
            Regex.Replace(text, $@"(?<=^Kessa: [^\n]*\n(?:  [^\n]*\n)*?)  {field}: [^\n]*\n", "", RegexOptions.Multiline), game)).Faults;
        Assert.Equal([$"content/data/heroes/ember.yaml:1: Kessa needs '{field}'; write '{field}: {none}' if it has none"], faults);
    }

    // A hero's files would mix with another's, or a card would keep showing another hero's face. Enemies' dice may share key
    // names and go without portraits, as the real content's do.
    [Theory]
    [InlineData("keyname: pim\n", "keyname: kessa\n", "Pim: the keyname 'kessa' is Kessa's already (content/data/heroes/ember.yaml:1)")]
    [InlineData("    portraitSmall: hero-pim\n", "",
        "Pim: its visual leaves out portraitSmall: a hero needs all of portrait, portraitBig, portraitMedium and portraitSmall")]
    [InlineData("    portrait: hero-pim\n    portraitBig: hero-pim\n", "",
        "Pim: its visual leaves out portrait and portraitBig: a hero needs all of portrait, portraitBig, portraitMedium and portraitSmall")]
    public void A_hero_that_would_pass_for_another_is_refused_where_it_is_written(string text, string mistake, string fault)
    {
        using var game = new TestWorld();
        const string file = "content/data/heroes/ember.yaml";
        var original = File.ReadAllText(Path.Combine(Repository.Root, file));
        // Counted in the unedited text, which holds because the edits fall below Pim's heading and
        // do not move it.
        var line = original[..original.IndexOf("Pim: !Dice", StringComparison.Ordinal)].Count(letter => letter == '\n') + 1;
        var faults = Assert.Throws<ContentException>(() => Edited(file, yaml => yaml.Replace(text, mistake), game)).Faults;
        Assert.Equal([$"{file}:{line}: {fault}"], faults);
    }

    [Fact]
    public void Faults_that_stop_many_tests_are_listed_in_full_once_and_the_other_tests_point_there()
    {
        // The extra file exists in this copy alone; Repository.Content keeps its own list.
        var broken = Repository.Content with
        {
            Data = [.. Repository.Content.Data, new DataFile("content/data/told-once.yaml", "ToldOnce: !Nonsense {}")],
        };
        // The order matters: the first world opened on the broken content gets the full list, and
        // the second, with the same content, gets just the count and the name of this test.
        var faults = Assert.Throws<ContentException>(() => new TestWorld(content: broken)).Faults;
        Assert.Equal(["content/data/told-once.yaml:1: unknown tag !Nonsense"], faults);
        var pointer = Assert.Throws<GameFailure>(() => new TestWorld(content: broken));
        // Taking the name from nameof keeps the expected message in step when the test is renamed.
        Assert.Equal("The game's content has 1 fault, listed in full by ContentTests."
            + nameof(Faults_that_stop_many_tests_are_listed_in_full_once_and_the_other_tests_point_there) + ".", pointer.Message);
    }

    [Fact]
    public void A_keyname_too_long_to_begin_an_id_that_the_game_takes_is_refused()
    {
        using var game = new TestWorld();
        // Beside the digits of the ticks and one more character, a keyname has MostIdLength - 1 -
        // TicksDigits characters of room. The five letters of kessa and an x for each of that
        // number less four make it exactly one too long.
        var keyname = "kessa" + new string('x', PersistentDataAsset.MostIdLength - 1 - DiceLevels.TicksDigits - 4);
        var faults = Assert.Throws<ContentException>(
            () => Edited("content/data/heroes/ember.yaml", text => text.Replace("keyname: kessa\n", $"keyname: {keyname}\n"), game)).Faults;
        Assert.Matches(
            @"^content/data/heroes/ember\.yaml:\d+: .*its keyname begins the ids of owned heroes, which hold 64 characters",
            Assert.Single(faults));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_reported_first_and_alone_of_all_that_follows_from_it()
    {
        using var game = new TestWorld();
        var line = 0;
        var faults = Assert.Throws<ContentException>(() => Edited("content/data/skills/ember.yaml", text =>
        {
            // Replace changes each row with this cost, but the fault is expected at the first,
            // which is where IndexOf looks.
            line = text[..text.IndexOf("  skillCost: 30\n", StringComparison.Ordinal)].Count(letter => letter == '\n') + 1;
            return text.Replace("  skillCost: 30\n", "  skillCost: [30\n");
        }, game)).Faults;
        Assert.Equal($"content/data/skills/ember.yaml:{line}: this bracket is never closed", faults[0]);
        // Single means that exactly one line follows the real fault: the count that stands for the
        // assets left without what they name.
        Assert.Matches(@"^\(\d+ more, where other assets name those that these faults kept from loading\)$", Assert.Single(faults.Skip(1)));
    }

    /// <summary>
    /// Loads a world in which one file, read afresh from disk, has gone through the edit. The path
    /// must be spelled as in Content.Data, or the edit does not run. The caller owns the world if
    /// it loads; the refusal tests get an exception instead.
    /// </summary>
    private static World Edited(string file, Func<string, string> edit, TestWorld game)
    {
        var data = Repository.Content.Data.Select(source => source.Path != file ? source
            : new DataFile(file, edit(File.ReadAllText(Path.Combine(Repository.Root, file)))));
        // Spreading the query into a list runs the edit here, before World starts to load.
        return new World(new WorldOptions(Repository.Content with { Data = [.. data] }, game.DataFolder, game));
    }

    /// <summary>
    /// Copies the content without the picture and the sound of this name. A name found in neither
    /// leaves both sets whole.
    /// </summary>
    private static GameContent Lacking(string name) => Repository.Content with
    {
        Sprites = Repository.Content.Sprites.Where(picture => picture.Key != name).ToDictionary(),
        Sounds = Repository.Content.Sounds.Where(sound => sound.Key != name).ToDictionary(),
    };
}
