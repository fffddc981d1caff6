namespace Tumblekeep.Game.Tests;

public class ContentTests
{
    [Fact]
    public void All_data_loads_and_every_template_finds_its_pictures_and_assets()
    {
        using var game = new TestWorld();
        Assert.All(Repository.Content.Templates.All, template => template.Build());
        Assert.All(Assets.All<Tumblekeep.Templates.ElementEffect>(), effect => effect.Template.Build());
    }

    [Fact]
    public void A_lesson_in_a_level_of_the_players_own_party_forces_only_faces_that_every_hero_has()
    {
        using var game = new TestWorld();
        // Only heroes come with gear to make; the enemies' dice have none.
        var archetypes = Assets.All<Dice>().Where(dice => dice.gearRecipes.Count > 0).Select(dice => dice.archetype).Distinct().ToList();
        var levels = Assets.All<Setting>().Single().campaingMaps.Skip(1).SelectMany(map => map.mapNodes).Select(node => node.level);
        var forced = levels.Where(level => level.overridedPlayerCreature == null)
            .SelectMany(level => level.tutorials.Select(tutorial => (level, script: Assets.Get<TutorialScript>(tutorial.Name))))
            .SelectMany(lesson => lesson.script.actions.OfType<OverrideDiceSpinActionTutorial>().SelectMany(action => action.overrideDices)
                .Select(die => (lesson.level.name, lesson.script.name, die.currentCombatAction)));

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
        Assert.All(skills, skill => Assert.True(
            skill.skillEffect!.Prototype.Require<SkillEffectController>().ShowsBlows
                == skill is ActiveDirectDamageSkill or ActiveDirectDrainSkill
                || skill is ActiveDirectStatusEffect,
            $"{skill.name} wears {skill.skillEffect.Name}"));
        Assert.Contains(skills, skill => skill is ActiveDirectHealSkill);
        // A flight strikes its first target only, and the others would lose life that their figures never show.
        Assert.All(skills.Where(skill => skill.skillEffect!.Prototype.Require<SkillEffectController>().skillEffects
                .Any(step => step is TranslationSkillEffect)),
            skill => Assert.False(skill.skillTarget is AllEnemiesTarget or AllFriendsTarget or AllYourSquadTarget, $"{skill.name} flies"));

        static IEnumerable<AbstractActiveSkill> Linked(AbstractActiveSkill skill) => skill is ActiveConcatenatedSkill chain
            ? [skill, .. chain.skills.SelectMany(link => Linked(link.skills))]
            : [skill];
    }

    // The sound bank is asked only once the data is otherwise sound, so each goes missing alone.
    [Theory]
    [InlineData("hero-kessa", @"^data/heroes/ember\.yaml:\d+: there is no picture named 'hero-kessa'$")]
    [InlineData("KeeperHit", @"^data/sounds\.yaml:\d+: KeeperHit: the sound bank has no event of this name$")]
    public void A_picture_or_sound_that_went_missing_fails_the_check_where_the_data_names_it(string name, string fault)
    {
        using var game = new TestWorld();
        var faults = Assert.Throws<ContentException>(() => new World(new WorldOptions(Lacking(name), game.DataFolder, game))).Faults;
        Assert.NotEmpty(faults);
        Assert.All(faults, line => Assert.Matches(fault, line));
    }

    [Fact]
    public void A_picture_that_only_a_template_names_fails_the_check_when_the_templates_are_built()
    {
        using var game = new TestWorld(content: Lacking("keeper"));
        var missing = Assert.Throws<KeyNotFoundException>(() =>
        {
            foreach (var template in game.World.Content.Templates.All)
                template.Build();
        });
        Assert.Equal("There is no picture named 'keeper'.", missing.Message);
    }

    private static GameContent Lacking(string name) => Repository.Content with
    {
        Sprites = Repository.Content.Sprites.Where(picture => picture.Key != name).ToDictionary(),
        Sounds = Repository.Content.Sounds.Where(sound => sound.Key != name).ToDictionary(),
    };
}
