/*
 * Builds small combat set-ups in code, looking up faces, elements, looks and templates by name, so
 * the game's content must be loaded before a test calls it. Dice go into a creature, creatures
 * into a wave, and a party with its waves into a level. With, Aimed and On change the object they
 * are given and return that same object, so calls can be chained while a fight is put together.
 */
namespace Tumblekeep.Game.Tests.Combat;

/// <summary>Heroes, enemies and levels with round numbers, so that no test depends on the campaign's balance.</summary>
internal static class Make
{
    /// <summary>
    /// The suffix is added here, so callers write "Attack" for the asset AttackFace.
    /// </summary>
    public static AbstractCombatAction Face(string name) => Assets.Get<AbstractCombatAction>($"{name}Face");

    public static T Asset<T>(string name) where T : DataAsset => Assets.Get<T>(name);

    /// <summary>A die of 100 life that always shows one face, worth 10, and is never critical.</summary>
    public static Dice Die(
        string face, AbstractActiveSkill? skill = null, AbstractPassiveSkill? passive = null, float life = 100, float worth = 10) => new()
        {
            keyname = face.ToLowerInvariant(),
            element = Asset<Element>("Dawn"),
            archetype = new Archetype { keyName = face, combatActions = [.. Enumerable.Repeat(Face(face), 6)], criticalAtkMultiplier = 2 },
            stats = new TierStats { startingTierAt = 1, hp = life, atk = worth, hr = worth, enr = worth, emp = worth },
            ActiveSkills = skill == null ? [] : [skill],
            PassiveSkills = passive == null ? [] : [passive],
            visual = Asset<Dice>("Kessa").visual,
        };

    /// <summary>
    /// Takes face names parted by single spaces: "Attack Heal" makes two dice. A doubled space
    /// would give an empty name and so a lookup of plain "Face".
    /// </summary>
    public static Dice[] Dice(string faces) => [.. faces.Split(' ').Select(face => Die(face))];

    public static NpcCreature Enemy(params Dice[] dice) => Creature(new NpcCreature { name = "Dummy" }, "Grumpcap", dice);

    /// <summary>An enemy that does nothing.</summary>
    public static NpcCreature Dummy(float life = 1000) => Enemy(Die("Blank", life: life));

    /// <summary>
    /// Enemies stand in the order they are passed, the first at index 0. The wave has no
    /// playerPositions from here; With supplies them.
    /// </summary>
    public static Encounter Wave(params AbstractCreature[] enemies) => new()
    {
        background = Template.Named("ForestBackground"),
        Layout = Template.Named("ForestBoard5"),
        movementCost = 2,
        enemiesInLevel = [.. enemies.Select((enemy, index) => new EnemyInLevel { creature = enemy, initialPositionIndex = index })],
    };

    /// <summary>
    /// Replaces the whole list of positions, so a second call drops what the first one set.
    /// </summary>
    public static Encounter With(this Encounter wave, params EcounterPosition[] positions)
    {
        wave.playerPositions = positions;
        return wave;
    }

    /// <summary>
    /// The hits also choose the template: 2 hits look for ForestBarrier2. LevelGenerator draws
    /// these numbers from 1 to 3.
    /// </summary>
    public static EcounterPosition Barrier(int index, int hits) =>
        new() { index = index, barrierHits = hits, barrier = Template.Named($"ForestBarrier{hits}") };

    public static EcounterPosition Obstacle(int index, int hits) =>
        new() { index = index, obstacleHits = hits, obstacle = Template.Named($"ForestObstacle{hits}") };

    /// <summary>
    /// HP gets the life picture, and any other kind falls to the energy one.
    /// </summary>
    public static RestoreBoardItem Pickup(RestoreBoardItem.TypeOfAttribute kind, float value) => new()
    {
        typeOfAttribute = kind,
        value = value,
        renderer = Template.Named(kind == RestoreBoardItem.TypeOfAttribute.HP ? "LifePickup" : "EnergyPickup"),
    };

    /// <summary>
    /// The party is written into the level itself; ContentTests reads a level without one as played
    /// by the player's own party.
    /// </summary>
    public static StandardLevel Level(Dice[] party, params Encounter[] waves) => new()
    {
        name = "Proving Ground",
        overridedPlayerCreature = Creature(new PlayerCreature { name = "Party" }, "Keeper", party),
        initialEnergy = 50,
        encounter = waves,
    };

    /// <summary>Completes a skill: it costs 10.</summary>
    public static T Aimed<T>(this T skill, string target, string effect = "EmberStrikeEffect") where T : AbstractActiveSkill
    {
        (skill.title, skill.skillCost) = ("Trick", 10);
        (skill.skillTarget, skill.skillEffect) = (Asset<AbstractSkillTarget>(target), Template.Named(effect));
        return skill;
    }

    /// <summary>
    /// Without an activation the passive passes its check whenever it is triggered. The name is
    /// overwritten, so a caller who wants another must set it afterwards.
    /// </summary>
    public static T On<T>(
        this T passive, PassiveSkillTrigger trigger, AbstractPassiveActivation? activation = null) where T : AbstractPassiveSkill
    {
        (passive.name, passive.trigger, passive.activationChecker) = ("Knack", trigger, activation ?? new AlwaysTruePassiveActivation());
        return passive;
    }

    public static DamagePerTurnStatusEffect Poison(float damage) => new() { name = "Venom", keyName = "Venom", damage = damage };

    /// <summary>
    /// Fills in what heroes and enemies share. T keeps the caller's own type, and the dice enter at
    /// tier 1 and level 1 in the order given, which matters to an element taken from the leader.
    /// </summary>
    private static T Creature<T>(T creature, string model, Dice[] dice) where T : AbstractCreature
    {
        (creature.visualModel, creature.elementCreature) = (Template.Named(model), new GetLeaderElement());
        creature.party = [.. dice.Select(die => new DiceLevels { dice = die, tier = 1, level = 1 })];
        return creature;
    }
}
