namespace Tumblekeep.Game.Combat;

/// <summary>A hero's base numbers, as they stand at level 1 of <see cref="startingTierAt"/>.</summary>
public struct TierStats
{
    public int startingTierAt;
    public int maximumTier;
    public float atk;
    public float emp;
    public float enr;
    public float hr;
    public float def;
    public float hp;
    public float criticalAtkChance;
    public float criticalAtkEvasion;
}

/// <summary>The definition of a hero, which fights as one die. Enemies are made of dice too.</summary>
[Called("die")]
public sealed class Dice : DataAsset
{
    public string keyname = null!;
    public Element element = null!;
    public Archetype archetype = null!;

    /// <summary>Only the first takes part in a fight, as with <see cref="PassiveSkills"/>.</summary>
    public AbstractActiveSkill[] ActiveSkills = [];
    public AbstractPassiveSkill[] PassiveSkills = [];
    public TierStats stats;

    /// <summary>A die that takes no gear or never tiers up, as every enemy's, says so with <c>[]</c> and <c>null</c>.</summary>
    [Stated]
    public List<GearRecipe> gearRecipes = [];

    [Stated]
    public TierUpCost? tierUpCosts;
    public DiceVisual visual = null!;

    public TierStats GetStats() => stats;

    public string GetDisplayName() => keyname.Length == 0 ? "" : char.ToUpperInvariant(keyname[0]) + keyname[1..];

    public override string ToString() => element.Paint(keyname);

    protected override void Validate(Action<string> fault)
    {
        if (!SafeFile.IsPlainName(keyname)) fault("its keyname names the files of owned heroes, so it must be a plain file name");
        if (keyname.Length > DiceLevels.MostIdLength - 1 - DiceLevels.TicksDigits)
            fault($"its keyname begins the ids of owned heroes, which hold {DiceLevels.MostIdLength} characters, so it must be shorter");
        if (stats.startingTierAt < 1) fault("its stats need a startingTierAt of 1 or more");
        if (!IsHero) return;

        // An owned hero's id, and so its file, begins with its key name, and its name on screen is found by it.
        if (Assets.All<Dice>().FirstOrDefault(dice => dice.keyname == keyname && dice.IsHero) is { } first && first != this)
            fault($"the keyname '{keyname}' is {first.name}'s already ({Assets.PlaceOf(first)})");
        // A card shows the picture it last held where a hero has none, which is another hero's face.
        string[] left = [.. Portraits.Where(portrait => portrait.Picture(visual) == null).Select(portrait => portrait.Field)];
        if (left.Length > 0)
            fault($"its visual leaves out {Listed(left)}: a hero needs all of {Listed([.. Portraits.Select(portrait => portrait.Field)])}");
    }

    private static readonly (string Field, Func<DiceVisual, Sprite?> Picture)[] Portraits =
    [
        (nameof(DiceVisual.portrait), visual => visual.portrait),
        (nameof(DiceVisual.portraitBig), visual => visual.portraitBig),
        (nameof(DiceVisual.portraitMedium), visual => visual.portraitMedium),
        (nameof(DiceVisual.portraitSmall), visual => visual.portraitSmall),
    ];

    private static string Listed(string[] fields) => fields.Length == 1 ? fields[0] : $"{string.Join(", ", fields[..^1])} and {fields[^1]}";

    /// <summary>A die that no enemy fights with, which the player may own.</summary>
    private bool IsHero => !Assets.All<NpcCreature>().Any(enemy => enemy.party.Any(slot => slot?.dice == this));
}

/// <summary>The faces and stat modifiers that heroes of one kind share.</summary>
public sealed class Archetype : DataAsset
{
    public string keyName = null!;
    public Sprite? icon;
    public AbstractCombatAction[] combatActions = null!;
    public float criticalAtkMultiplier = 1;
    public float atkModifier = 1;
    public float enrModifier = 1;
    public float hrModifier = 1;
    public float empModifier = 1;
}
