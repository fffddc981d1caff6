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
    }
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
