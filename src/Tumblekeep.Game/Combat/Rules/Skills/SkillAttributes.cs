/*
 * Computes a new value for a single stat from the operator, the value and the element multiplier,
 * and writes it into the block that was passed in. The returned block is that same object, so a
 * caller that still needs the old stats must copy them first.
 */
namespace Tumblekeep.Game.Combat;

/// <summary>Rewrites one stat of a block through an operator, rounding the outcome.</summary>
public abstract class AbstractSkillAttribute : DataAsset
{
    public abstract CombatDiceStats UpdateAttribute(
        CombatDiceStats stats, AbstractSkillOperator skillOperator, float value, float elementMultiplier);
}

public sealed class MaxAtkAttribute : AbstractSkillAttribute
{
    public override CombatDiceStats UpdateAttribute(
        CombatDiceStats stats, AbstractSkillOperator skillOperator, float value, float elementMultiplier)
    {
        // The multiplier scales the whole outcome, not just the added part: 15 with a sum of 5 and
        // a multiplier of 1.25 gives 25.
        stats.atk = MathF.Round(skillOperator.Calculate(stats.atk, value) * elementMultiplier);
        return stats;
    }
}

public sealed class MaxHpAttribute : AbstractSkillAttribute
{
    public override CombatDiceStats UpdateAttribute(
        CombatDiceStats stats, AbstractSkillOperator skillOperator, float value, float elementMultiplier)
    {
        stats.hp = MathF.Round(skillOperator.Calculate(stats.hp, value) * elementMultiplier);
        return stats;
    }
}
