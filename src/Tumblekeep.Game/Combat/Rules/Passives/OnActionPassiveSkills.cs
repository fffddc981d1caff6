namespace Tumblekeep.Game.Combat;

/// <summary>Acts when its trigger's action is applied, and again to show it.</summary>
public abstract class AbstractOnActionBasedPassiveSkill : AbstractPassiveSkill
{
    public float value;
    public bool isPercent;
    public CombatDiceStatsType attribute;
    public AbstractSkillOperator? skillOperator;

    public override PassiveSkillType Type => PassiveSkillType.OnActionBased;

    public void DoLogicAction(AbstractCombatCreature owner) => LogicAction(owner, AmountFor(owner));

    public void DoVisualAction(AbstractCombatCreature owner) => VisualAction(owner, AmountFor(owner));

    protected abstract void LogicAction(AbstractCombatCreature owner, float amount);

    protected abstract void VisualAction(AbstractCombatCreature owner, float amount);

    private float AmountFor(AbstractCombatCreature owner) => isPercent ? value * TotalOf(attribute, owner.combatStats) : value;
}

/// <summary>Heals its owner at every trigger.</summary>
public sealed class HealOnActionBasedPassiveSkill : AbstractOnActionBasedPassiveSkill
{
    protected override void LogicAction(AbstractCombatCreature owner, float amount) => owner.GiveLifeFor(this, amount);

    /// <remarks>
    /// Shows each heal that it gave since it last showed, and none that gave nothing: a walk shows once for all the stones that set it
    /// off, and a blow of a skill shows where the rules set off nothing.
    /// </remarks>
    protected override void VisualAction(AbstractCombatCreature owner, float amount)
    {
        if (owner.TakeLifeGivenBy(this) is not { } given) return;
        Report(owner, amount);
        for (float? next = given; next is { } gift; next = owner.TakeLifeGivenBy(this))
            if (gift > 0) owner.ShowSkillHeal(gift);
    }

    protected override void Validate(Action<string> fault)
    {
        if (trigger == PassiveSkillTrigger.LifeVariation) fault("a heal triggered by heals would set itself off without end");
    }
}
