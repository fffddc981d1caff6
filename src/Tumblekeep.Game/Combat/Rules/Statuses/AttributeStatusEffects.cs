/*
 * Binds each status to the one stat that it rewrites in the block handed over by UpdateAttribute.
 * The attack and defence statuses go through Raised or Lowered, so they take the element
 * multiplier and log an error when the stat moves the wrong way. The two critical statuses call
 * the operator directly and do neither.
 */
namespace Tumblekeep.Game.Combat;

public sealed class IncreaseAttackStatusEffect : AbstractAttributeStatusEffect
{
    protected override string EndTrace => "Increased Attack Desactivated";

    /// <summary>
    /// The complaint is logged when the configured operator, value and element row together do not
    /// raise the attack.
    /// </summary>
    protected override void UpdateData(AbstractCombatCreature creature, CombatDiceStats stats, Element? element) =>
        stats.atk = Raised(stats.atk, element, "Check the parameters in the attack buff");
}

public sealed class DecreaseAttackStatusEffect : AbstractAttributeStatusEffect
{
    protected override string EndTrace => "Decrease Attack Desactivated";

    protected override void UpdateData(AbstractCombatCreature creature, CombatDiceStats stats, Element? element)
    {
        stats.atk = Lowered(stats.atk, element);
        // Passes on the stat after the change, not the difference: an attack cut from 50 to 40
        // reports 40. It runs at every UpdateAttribute call, not once per turn.
        Report(creature, stats.atk);
    }
}

public sealed class IncreaseDefenseStatusEffect : AbstractAttributeStatusEffect
{
    protected override string EndTrace => "Increase Defense Desactivated";

    protected override void UpdateData(AbstractCombatCreature creature, CombatDiceStats stats, Element? element)
    {
        // Defence uses the same element rows as attack, looked up by the element that the caller
        // passes in.
        stats.def = Raised(stats.def, element, "Check the parameters in the fortification buff");
        Report(creature, stats.def);
    }
}

public sealed class DecreaseDefenseStatusEffect : AbstractAttributeStatusEffect
{
    protected override string EndTrace => "Decrease Defense Desactivated";

    protected override void UpdateData(AbstractCombatCreature creature, CombatDiceStats stats, Element? element) =>
        stats.def = Lowered(stats.def, element);
}

public sealed class IncreaseCritialChanceStatusEffect : AbstractAttributeStatusEffect
{
    protected override string EndTrace => "Increase Criticals Desactivated";

    protected override void UpdateData(AbstractCombatCreature creature, CombatDiceStats stats, Element? element)
    {
        // The element is ignored, and nothing limits the outcome: 0.5 with a sum of 0.75 gives
        // 1.25.
        stats.criticalAtkChance = skillOperator.Calculate(stats.criticalAtkChance, value);
        Report(creature, stats.criticalAtkChance);
    }
}

/// <summary>Changes the chance to evade critical hits; below zero, it makes them likelier.</summary>
public sealed class ReceiveCriticalStatusEffect : AbstractAttributeStatusEffect
{
    protected override string EndTrace => "Receive Criticals Desactivated";

    protected override void UpdateData(AbstractCombatCreature creature, CombatDiceStats stats, Element? element)
    {
        // Whether evasion rises or falls depends on the operator and the sign of value, so no
        // direction is checked: 0.25 with a minus of 0.75 gives -0.5, which is kept.
        stats.criticalAtkEvasion = skillOperator.Calculate(stats.criticalAtkEvasion, value);
        Report(creature, stats.criticalAtkEvasion);
    }
}
