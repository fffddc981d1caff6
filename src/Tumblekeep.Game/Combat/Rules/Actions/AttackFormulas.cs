/*
 * Computes base damage from the attacking die's stats and the two elements. Both formulas take
 * their element factors from ElementFactors and round the product to a whole number, halves to
 * even. They leave owner, target and sender unset.
 */
namespace Tumblekeep.Game.Combat;

/// <summary>Turns an attacking die's stats into damage. The caller fills in who attacks whom.</summary>
public abstract class AbstractCombatActionFormula : DataAsset
{
    public abstract CombatActionResult Calculate(
        Element? yourElement, CombatCreatureStats yourStats, CombatDiceStats diceStat,
        Element? targetElement, CombatCreatureStats targetStats);

    /// <summary>
    /// A missing element must be caught first: IsStrongOver compares references, so an element with
    /// no strongOver would otherwise count as strong over a target without one.
    /// </summary>
    protected static (float Strength, float Weakness) ElementFactors(Element? yours, Element? target) =>
        yours == null || target == null
            ? (1, 1)
            : (yours.IsStrongOver(target) ? yours.multiplierOfStrength : 1, yours.IsWeakOver(target) ? yours.multiplierOfWeakness : 1);
}

/// <summary>Damage is attack × m / (the target's defence × f + n), and may be critical.</summary>
public sealed class DefenseFactorAttackFormula : AbstractCombatActionFormula
{
    private const float CriticalDrawRange = 10000;

    public float m;
    public float n;
    public float f;

    public override CombatActionResult Calculate(
        Element? yourElement, CombatCreatureStats yourStats, CombatDiceStats diceStat,
        Element? targetElement, CombatCreatureStats targetStats)
    {
        var (strength, weakness) = ElementFactors(yourElement, targetElement);
        var (defence, evasion) = (targetStats.TotalDEF, targetStats.TotalAtkEvasion);
        // Drawn on every call, even at a chance of 0, so a second calculation for the same die can
        // differ in isCritical.
        var draw = Rng.Rules.Range(0f, CriticalDrawRange);
        // With atk 50, m 100, f 2, n 50 and defence 25, the quotient is 100 / 100, so damage is
        // 50, or 75 at a strength of 1.5. A chance of 20 against an evasion of 10 gives 0.2 × 0.9
        // × 10000, so draws below 1800 are critical. The value itself excludes the critical
        // multiplier.
        return new CombatActionResult
        {
            value = MathF.Round(weakness * (strength * (diceStat.atk * (m / (defence * f + n))))),
            isCritical = draw < diceStat.criticalAtkChance / 100 * (1 - evasion / 100) * CriticalDrawRange,
            criticalMultiplier = diceStat.criticalAtkMultiplier,
            wasStrongElement = strength != 1,
            wasWeakElement = weakness != 1,
        };
    }
}

/// <summary>Damage is the attack itself: no defence, no critical hits.</summary>
public sealed class BasicAttackFormula : AbstractCombatActionFormula
{
    public override CombatActionResult Calculate(
        Element? yourElement, CombatCreatureStats yourStats, CombatDiceStats diceStat,
        Element? targetElement, CombatCreatureStats targetStats)
    {
        var (strength, weakness) = ElementFactors(yourElement, targetElement);
        // isCritical stays false, so HitAmount never uses the multiplier, which is 0 here.
        return new CombatActionResult { value = MathF.Round(weakness * (strength * diceStat.atk)) };
    }
}
