namespace Tumblekeep.Game.Combat;

/// <summary>Changes the value of a die's result when it is computed.</summary>
public sealed class ResultPassiveSkill : AbstractPassiveSkill
{
    public float value;

    /// <summary>
    /// The operand is <see cref="value"/> times the incoming result or, with <see cref="isAttribute"/>, times the attribute.
    /// </summary>
    public bool isPercent;

    public bool isAttribute;
    public CombatDiceStatsType attribute;
    public AbstractSkillOperator skillOperator = null!;

    public override PassiveSkillType Type => PassiveSkillType.ChangeResult;

    public float UpdateResult(AbstractCombatCreature owner, float result)
    {
        var operand = isPercent ? value * (isAttribute ? AttributeOf(owner.combatStats) : result) : value;
        // The stats ignore a negative amount, but bars and previews would run backward with it.
        result = Math.Max(skillOperator.Calculate(result, operand), 0);
        Report(owner, result);
        return result;
    }

    private float AttributeOf(CombatCreatureStats stats) => attribute switch
    {
        CombatDiceStatsType.HP => stats.CurrentHP,
        CombatDiceStatsType.ENR => stats.CurrentENR,
        _ => TotalOf(attribute, stats),
    };
}
