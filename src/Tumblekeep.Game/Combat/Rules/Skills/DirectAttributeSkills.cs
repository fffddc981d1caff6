namespace Tumblekeep.Game.Combat;

/// <summary>A skill that applies an amount, fixed or scaled from one of the casting die's stats, to each target.</summary>
public abstract class AbstractDirectAttributeSkill : AbstractActiveSkill
{
    public float value;
    public bool isPercent;
    public CombatDiceStatsType attribute;
    public SkillStatusEffect[] statusEffects = [];

    public static float GetAttributeFrom(CombatDiceStatsType type, CombatDiceStats diceStats) => type switch
    {
        CombatDiceStatsType.HP => diceStats.hp,
        CombatDiceStatsType.ENR => diceStats.enr,
        CombatDiceStatsType.DEF => diceStats.def,
        CombatDiceStatsType.ATK => diceStats.atk,
        CombatDiceStatsType.HR => diceStats.hr,
        _ => 0,
    };

    public override void Launch(AbstractCombatCreature owner, CombatDiceStats diceStats, Action? callback)
    {
        var amount = isPercent ? GetAttributeFrom(attribute, diceStats) * value : value;
        Cast(owner, amount, target => DoAction(owner, target, amount), () => OnShown(owner, amount), callback);
    }

    /// <returns>The life it took from the target, which its look's blows show.</returns>
    protected abstract float DoAction(AbstractCombatCreature owner, AbstractCombatCreature target, float amount);

    protected virtual void OnShown(AbstractCombatCreature owner, float amount) { }
}

/// <summary>Takes life, whatever the target's defence, element, barrier or passives.</summary>
public sealed class ActiveDirectDamageSkill : AbstractDirectAttributeSkill
{
    protected override float DoAction(AbstractCombatCreature owner, AbstractCombatCreature target, float amount)
    {
        var taken = target.combatStats.TakeLife(amount);
        if (!target.IsDead) RollStatuses(statusEffects, target);
        return taken;
    }
}

/// <summary>Restores life. It rolls no statuses.</summary>
public sealed class ActiveDirectHealSkill : AbstractDirectAttributeSkill
{
    protected override float DoAction(AbstractCombatCreature owner, AbstractCombatCreature target, float amount)
    {
        var given = target.combatStats.GiveLife(amount);
        owner.SendAnalyticsSkill(AnalyticSkillType.Active, owner, title, target, amount);
        target.ShowSkillHeal(given);
        return 0;
    }
}

/// <summary>Takes life like a damage skill, then gives the caster a share of the amount.</summary>
public sealed class ActiveDirectDrainSkill : AbstractDirectAttributeSkill
{
    public float percentDrain;

    protected override float DoAction(AbstractCombatCreature owner, AbstractCombatCreature target, float amount)
    {
        var taken = target.combatStats.TakeLife(amount);
        owner.SendAnalyticsSkill(AnalyticSkillType.Active, owner, title, target, amount);
        if (!target.IsDead) RollStatuses(statusEffects, target);
        return taken;
    }

    protected override void OnShown(AbstractCombatCreature owner, float amount)
    {
        var drained = MathF.Round(amount * percentDrain);
        var given = owner.combatStats.GiveLife(drained);
        owner.SendAnalyticsSkill(AnalyticSkillType.Active, owner, title, owner, drained);
        owner.ShowSkillHeal(given);
    }
}
