/*
 * Lets skills, passives and statuses choose their arithmetic as data. Callers pass the stat or
 * incoming result on the left and the configured operand on the right, which matters for every
 * operator here but sum and multiplication.
 */
namespace Tumblekeep.Game.Combat;

/// <summary>A two-operand operator that data can pick.</summary>
public abstract class AbstractSkillOperator : DataAsset
{
    public abstract float Calculate(float leftValue, float rightValue);
}

public sealed class SumOperator : AbstractSkillOperator
{
    public override float Calculate(float leftValue, float rightValue) => leftValue + rightValue;
}

public sealed class MinusOperator : AbstractSkillOperator
{
    /// <summary>
    /// May go below zero; ResultPassiveSkill raises such a result to 0 itself.
    /// </summary>
    public override float Calculate(float leftValue, float rightValue) => leftValue - rightValue;
}

public sealed class MultiplierOperator : AbstractSkillOperator
{
    public override float Calculate(float leftValue, float rightValue) => leftValue * rightValue;
}

public sealed class DivisionOperator : AbstractSkillOperator
{
    /// <summary>
    /// A zero divisor throws nothing in float arithmetic: it gives infinity, or NaN for 0 / 0.
    /// </summary>
    public override float Calculate(float leftValue, float rightValue) => leftValue / rightValue;
}

public sealed class PowOperator : AbstractSkillOperator
{
    public override float Calculate(float leftValue, float rightValue) => MathF.Pow(leftValue, rightValue);
}

public sealed class RootOperator : AbstractSkillOperator
{
    /// <summary>
    /// The right value is the degree of the root: 9 with 2 becomes 9 to the power 0.5, which is 3.
    /// </summary>
    public override float Calculate(float leftValue, float rightValue) => MathF.Pow(leftValue, 1 / rightValue);
}
