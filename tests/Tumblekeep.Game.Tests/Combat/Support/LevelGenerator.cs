/*
 * Draws whole combat levels at random from the loaded assets and Make's helpers. Next is the way
 * in: it makes the heroes, then the waves, which lead through NextEnemy and NextDie down to
 * passives, while the small pickers at the end turn the stream into choices. The draws share one
 * RandomStream, so adding or moving one changes what follows it. The status list is shared too and
 * grows with each call of Next, so a later level can meet effects made for an earlier one.
 */
using static Tumblekeep.Game.Tests.Combat.Make;

namespace Tumblekeep.Game.Tests.Combat;

/// <summary>Levels that no designer would write: any skill, passive and status on anyone, aimed at anyone.</summary>
internal sealed class LevelGenerator(RandomStream random)
{
    private static readonly string[] Regions = ["Forest", "Ruins", "Keep"];
    private static readonly string[] Faces = ["Attack", "Attack", "Attack", "Heal", "Meditate", "Move", "Empower", "Blank"];

    private readonly List<AbstractStatusEffect> statuses = [.. Assets.All<AbstractStatusEffect>()];

    /// <summary>
    /// The check for a SkillEffectController lets ShowsBlows and IsFlight Require one of a look
    /// drawn from here.
    /// </summary>
    private readonly List<Template> skillEffects =
        [.. Repository.Content.Templates.All
            .Where(template => template.Name.EndsWith("Effect") && template.Prototype.Get<SkillEffectController>() != null)];

    public AbstractLevel Next()
    {
        // The two inner effects are picked before Add runs, so a Curse can hold an earlier Curse
        // but not itself, and the nesting ends.
        statuses.Add(new CancelCastCreatureStatusEffect { keyName = "Curse", subStatusEffect = [Any(statuses), Any(statuses)] });
        // This line and the next write to assets, not to the level returned, and nothing here puts
        // the old values back.
        if (OneIn(4)) Face("Attack").combatActionFormula = new BasicAttackFormula();
        Asset<Setting>("Setting").defaultMaximumSpinCounts = random.Range(1, 4);

        var level = Level(Some(1, 5, Hero), Some(1, 3, () => NextWave(Any(Regions))));
        level.initialEnergy = random.Range(0, 101);
        level.overridedPlayerCreature!.haveActionsAgrupated = OneIn(6);
        return level;
    }

    /// <summary>
    /// The count of stones, 4 to 6, ties the wave together: 5 stones in the Forest mean five
    /// positions, the board ForestBoard5 and a start from 0 to 4.
    /// </summary>
    private Encounter NextWave(string region)
    {
        var stones = random.Range(4, 7);
        // One time in twenty the least count drops to 0, and Some then picks 0 to 3, so about one
        // wave in eighty has no enemies.
        var wave = Wave(Some(OneIn(20) ? 0 : 1, 3, NextEnemy)).With(
        [
            .. Enumerable.Range(0, stones).Select(index => new EcounterPosition
            {
                index = index,
                barrierHits = OneIn(3) ? 1 : 0,
                barrier = Template.Named($"{region}Barrier{random.Range(1, 4)}"),
                obstacleHits = OneIn(4) ? 1 : 0,
                obstacle = Template.Named($"{region}Obstacle{random.Range(1, 4)}"),
                boardItem = OneIn(3) ? Pickup(Any<RestoreBoardItem.TypeOfAttribute>(), 20) : null,
            }),
        ]);
        (wave.background, wave.Layout) = (Template.Named($"{region}Background"), Template.Named($"{region}Board{stones}"));
        (wave.movementCost, wave.initialPlayerPositionIndex) = (random.Range(0, 6), random.Range(0, stones));
        return wave;
    }

    private Dice Hero()
    {
        // Element and visual come from the same asset die, so they match; they replace what
        // NextDie set.
        var (hero, looks) = (NextDie(life: 60), Any([.. Assets.All<Dice>().Where(dice => dice.visual.portrait != null)]));
        (hero.element, hero.visual, hero.ActiveSkills) = (looks.element, looks.visual, OneIn(8) ? [] : [NextSkill()]);
        return hero;
    }

    private NpcCreature NextEnemy()
    {
        var enemy = Enemy(Some(1, 3, () => NextDie(life: 20)));
        enemy.visualModel = Any([.. Assets.All<NpcCreature>()]).visualModel;
        enemy.haveActionsAgrupated = OneIn(3);
        enemy.elementCreature = Any<AbstractElementCreature>(
            [new GetLeaderElement(), new RandomElementInParty(), new ForceElement { element = AnyAsset<Element>() }]);
        return enemy;
    }

    private Dice NextDie(int life)
    {
        // Die's six Attack sides are replaced below by six faces drawn singly. The upper bound is
        // left out, so a life of 60 gives 1 to 59.
        var die = Die("Attack", passive: OneIn(2) ? NextPassive() : null, life: random.Range(1, life), worth: random.Range(2, 20));
        (die.element, die.archetype.combatActions) = (AnyAsset<Element>(), Some(6, 6, () => Face(Any(Faces))));
        (die.stats.def, die.stats.criticalAtkChance) = (random.Range(0, 20), random.Range(0, 50));
        return die;
    }

    /// <summary>
    /// One skill in six is a chain of 0 to 3 further skills, 1.5 on average, so a skill leads to
    /// 0.25 others and the recursion dies out.
    /// </summary>
    private AbstractActiveSkill NextSkill()
    {
        var inflicted = Some(0, 2, () => new SkillStatusEffect { statusEffect = Any(statuses), turns = random.Range(0, 4), chance = 0.8f });
        // Both 4 and 5 fall to the last case, so status skills come up twice in six, perhaps with
        // no status at all.
        AbstractActiveSkill skill = random.Range(0, 6) switch
        {
            0 => new ActiveDirectDamageSkill { value = random.Range(0, 60), statusEffects = inflicted },
            1 => new ActiveDirectHealSkill { value = 2, isPercent = true, attribute = Any<CombatDiceStatsType>() },
            2 => new ActiveDirectDrainSkill { value = random.Range(5, 40), percentDrain = 0.5f, statusEffects = inflicted },
            3 => new ActiveConcatenatedSkill
            {
                skills = Some(0, 3, () => new ActiveConcatenatedSkill.SkillChance { skills = NextSkill(), chanceToLaunch = 0.7f }),
            },
            _ => new ActiveDirectStatusEffect { statusEffects = inflicted },
        };
        (skill.skillCost, skill.skillTarget) = (random.Range(0, 30), AnyAsset<AbstractSkillTarget>());
        // A look shows the blows of a skill that takes life and none of a heal, as the designers' looks do (see ContentTests).
        skill.skillEffect = skill switch
        {
            ActiveDirectDamageSkill or ActiveDirectDrainSkill => Any([.. skillEffects.Where(ShowsBlows)]),
            ActiveDirectHealSkill => Any([.. skillEffects.Where(look => !ShowsBlows(look))]),
            _ => Any(skillEffects),
        };
        // A flight strikes only the first target, so the designers give it to skills of one target alone (see ContentTests).
        if (IsFlight(skill.skillEffect) && skill is not ActiveConcatenatedSkill)
        {
            skill.skillTarget =
                AnyAsset<AbstractSkillTarget>(target => target is not (AllEnemiesTarget or AllFriendsTarget or AllYourSquadTarget));
        }
        return Described(skill);
    }

    private AbstractPassiveSkill NextPassive()
    {
        // The trigger is drawn first because the first case reads it: on LifeVariation a 0 falls
        // through to the result skill, so no heal gets that trigger.
        var (trigger, activation) = (Any<PassiveSkillTrigger>(), AnyAsset<AbstractPassiveActivation>());
        AbstractPassiveSkill passive = random.Range(0, 3) switch
        {
            0 when trigger != PassiveSkillTrigger.LifeVariation => new HealOnActionBasedPassiveSkill { value = 0.05f, isPercent = true },
            1 => new StatusPassiveSkill { statusEffects = [Any(statuses)] },
            _ => new ResultPassiveSkill { value = random.Range(0.8f, 1.5f), skillOperator = AnyAsset<AbstractSkillOperator>() },
        };
        // On names the passive Knack, so it must run before Described, which overwrites that name.
        return Described(passive.On(trigger, activation));
    }

    // Named after its kind, which a passive's reports then carry.
    private static T Described<T>(T skill) where T : AbstractSkill
    {
        skill.name = skill.title = skill.description = skill.typeDescription = skill.GetType().Name;
        skill.icon = Face("Attack").visual.icon;
        return skill;
    }

    private bool OneIn(int chances) => random.Range(0, chances) == 0;

    private static bool ShowsBlows(Template look) => look.Prototype.Require<SkillEffectController>().ShowsBlows;

    private static bool IsFlight(Template? look) =>
        look?.Prototype.Require<SkillEffectController>().skillEffects.Any(step => step is TranslationSkillEffect) == true;

    private T Any<T>(IReadOnlyList<T> items) => random.Pick(items);

    private T Any<T>() where T : struct, Enum => Any(Enum.GetValues<T>());

    private T AnyAsset<T>(Func<T, bool>? fits = null) where T : DataAsset => Any([.. Assets.All<T>().Where(fits ?? (_ => true))]);

    /// <summary>
    /// The upper count is included, hence the + 1: Some(1, 3, make) gives 1 to 3 items. Building
    /// the array runs make at once, which keeps the draws in order.
    /// </summary>
    private T[] Some<T>(int least, int most, Func<T> make) => [.. Enumerable.Range(0, random.Range(least, most + 1)).Select(_ => make())];
}
