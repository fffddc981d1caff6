/*
 * Derives a die's fighting stats through a chain of overloads. The one for an owned hero adds its
 * gear bonus, the next looks up tier settings and archetype modifiers, and the abstract one does
 * the arithmetic. AttributeFormula scales by tier and level, while TestAttributeFormula returns
 * its own fields.
 */
namespace Tumblekeep.Game.Combat;

/// <summary>Turns a hero's base numbers, level, tier and gear into the stats of its die.</summary>
public abstract class AbstractAttributeFormula : DataAsset
{
    public abstract CombatDiceStats GetCombatDiceStats(
        int currentLevel, TierStats tierStats, TierSetting tierSettings, TierSetting startingTierSetting,
        float atkModifier, float enrModifier, float hrModifier, float empModifier, float criticalAtkMultiplier, CombatDiceStats itemStats);

    public CombatDiceStats GetCombatDiceStats(DiceLevels hero) =>
        GetCombatDiceStats(hero.dice, hero.level, hero.tier, hero.GetAddedItemStats());

    /// <summary>
    /// Level, tier and gear come in separately, so stats can be worked out for a combination that
    /// no owned hero has. Both the wanted tier and the die's starting tier are looked up, because
    /// the base numbers are stated for the latter.
    /// </summary>
    public CombatDiceStats GetCombatDiceStats(Dice dice, int level, int tier, CombatDiceStats itemStats)
    {
        var (settings, archetype) = (Setting.Current, dice.archetype);
        return GetCombatDiceStats(
            level, dice.stats, settings.GetTierSetting(tier), settings.GetTierSetting(dice.stats.startingTierAt),
            archetype.atkModifier, archetype.enrModifier, archetype.hrModifier, archetype.empModifier, archetype.criticalAtkMultiplier,
            itemStats);
    }
}

/// <summary>Each tier scales the base numbers and each level compounds on that; gear is added before the modifiers.</summary>
public sealed class AttributeFormula : AbstractAttributeFormula
{
    public override CombatDiceStats GetCombatDiceStats(
        int currentLevel, TierStats tierStats, TierSetting tierSettings, TierSetting startingTierSetting,
        float atkModifier, float enrModifier, float hrModifier, float empModifier, float criticalAtkMultiplier, CombatDiceStats itemStats)
    {
        var settings = Setting.Current;
        // The exponent is level - 1, so level 1 gives a growth of 1 and leaves the tier's numbers
        // unchanged.
        var growth = MathF.Pow(tierSettings.tierLevelUpFactor, currentLevel - 1);
        // Dividing by the starting tier's factor undoes the tier already contained in the stat. A
        // stat of 100 with a starting factor of 2, a current factor of 3 and a level-up factor of
        // 1.1 at level 3 gives 100 / 2 × 3 × 1.21 = 181.5.
        float Grown(float stat) => stat / startingTierSetting.tierBaseFactor * tierSettings.tierBaseFactor * growth;

        // Gear skips tier and level growth but not the modifiers: 181.5 grown plus 18.5 from gear,
        // at modifiers of 1 and 1.2, makes an attack of 240. Life and defence have no archetype
        // modifier. The critical values ignore level, tier and gear.
        return new CombatDiceStats
        {
            hp = (Grown(tierStats.hp) + itemStats.hp) * settings.baseHPModifier,
            atk = (Grown(tierStats.atk) + itemStats.atk) * settings.baseAttackModifier * atkModifier,
            def = (Grown(tierStats.def) + itemStats.def) * settings.baseDefenseModifier,
            enr = (Grown(tierStats.enr) + itemStats.enr) * settings.baseEnergyModifier * enrModifier,
            hr = (Grown(tierStats.hr) + itemStats.hr) * settings.baseHealModifier * hrModifier,
            emp = (Grown(tierStats.emp) + itemStats.emp) * settings.baseEmpowermentModifier * empModifier,
            criticalAtkMultiplier = criticalAtkMultiplier,
            criticalAtkChance = tierStats.criticalAtkChance,
            criticalAtkEvasion = tierStats.criticalAtkEvasion,
        };
    }
}

/// <summary>The same stats for every die, for fights whose numbers must be known in advance.</summary>
public sealed class TestAttributeFormula : AbstractAttributeFormula
{
    public int healthPoints;
    public int attackPoints;
    public int energyPoints;
    public int recoverPoints;
    public int empowermentPoints;
    public int defPoints;

    /// <summary>
    /// No argument is used, so level, gear and archetype change nothing. The critical values keep
    /// their default of 1, and at a multiplier of 1 a critical hit does no extra damage.
    /// </summary>
    public override CombatDiceStats GetCombatDiceStats(
        int currentLevel, TierStats tierStats, TierSetting tierSettings, TierSetting startingTierSetting,
        float atkModifier, float enrModifier, float hrModifier, float empModifier, float criticalAtkMultiplier,
        CombatDiceStats itemStats) =>
        new() { hp = healthPoints, atk = attackPoints, enr = energyPoints, hr = recoverPoints, emp = empowermentPoints, def = defPoints };
}
