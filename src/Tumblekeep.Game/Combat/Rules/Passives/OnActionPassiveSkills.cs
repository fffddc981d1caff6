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
    protected override void LogicAction(AbstractCombatCreature owner, float amount)
    {
        owner.combatStats.IncreaseCurrentHP(amount);
        owner.NotePassiveAct(this);
    }

    /// <remarks>
    /// Shows its amount, at full life too, for the heal that the action being shown set off, in the order they came. A walk shows once
    /// for all the moves that set it off, and so shows all their heals. A look whose heal never happened, such as one set off by a
    /// skill's blow, shows none.
    /// </remarks>
    protected override void VisualAction(AbstractCombatCreature owner, float amount)
    {
        var heals = owner.TakePassiveActs(this, most: trigger == PassiveSkillTrigger.PositionVariation ? int.MaxValue : 1);
        if (heals == 0) return;
        Report(owner, amount);
        for (var heal = 0; heal < heals; heal++)
            owner.ShowSkillHeal(amount);
    }

    protected override void Validate(Action<string> fault)
    {
        if (trigger == PassiveSkillTrigger.LifeVariation) fault("a heal triggered by heals would set itself off without end");
    }
}
