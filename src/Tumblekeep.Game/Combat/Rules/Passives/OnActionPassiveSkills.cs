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

    /// <remarks>Its trigger may show where the rules gave nothing, such as a blow of a skill, and then there is no heal to show.</remarks>
    protected override void VisualAction(AbstractCombatCreature owner, float amount)
    {
        if (owner.TakeLifeGivenBy(this) is not { } given) return;
        Report(owner, amount);
        owner.ShowSkillHeal(given);
    }

    protected override void Validate(Action<string> fault)
    {
        if (trigger == PassiveSkillTrigger.LifeVariation) fault("a heal triggered by heals would set itself off without end");
    }
}
