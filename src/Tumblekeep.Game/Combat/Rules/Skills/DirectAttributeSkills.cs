/*
 * Turns a die's stats into one amount and applies it to every target through Cast. Launch computes
 * the amount once, DoAction changes each target before the visual starts, and OnShown runs once
 * after the visual has ended. With no target, neither hook runs.
 */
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
        // With isPercent, value is a factor and not a number out of 100: an atk of 40 and a value
        // of 1.5 give 60.
        var amount = isPercent ? GetAttributeFrom(attribute, diceStats) * value : value;
        Cast(owner, amount, target => DoAction(owner, target, amount), () => OnShown(owner, amount), callback);
    }

    protected abstract void DoAction(AbstractCombatCreature owner, AbstractCombatCreature target, float amount);

    protected virtual void OnShown(AbstractCombatCreature owner, float amount) { }
}

/// <summary>Takes life, whatever the target's defence, element, barrier or passives.</summary>
public sealed class ActiveDirectDamageSkill : AbstractDirectAttributeSkill
{
    protected override void DoAction(AbstractCombatCreature owner, AbstractCombatCreature target, float amount)
    {
        target.combatStats.ReduceCurrentHP(amount);
        // Checked after the damage, so a target that this blow kills gets no status.
        if (!target.IsDead) RollStatuses(statusEffects, target);
    }
}

/// <summary>Restores life. It rolls no statuses.</summary>
public sealed class ActiveDirectHealSkill : AbstractDirectAttributeSkill
{
    protected override void DoAction(AbstractCombatCreature owner, AbstractCombatCreature target, float amount)
    {
        target.combatStats.IncreaseCurrentHP(amount);
        owner.SendAnalyticsSkill(AnalyticSkillType.Active, owner, title, target, amount);
        target.ShowSkillHeal(amount);
    }
}

/// <summary>Takes life like a damage skill, then gives the caster a share of the amount.</summary>
public sealed class ActiveDirectDrainSkill : AbstractDirectAttributeSkill
{
    /// <summary>
    /// A factor applied to the amount in OnShown, so 0.5 gives back half.
    /// </summary>
    public float percentDrain;

    protected override void DoAction(AbstractCombatCreature owner, AbstractCombatCreature target, float amount)
    {
        target.combatStats.ReduceCurrentHP(amount);
        owner.SendAnalyticsSkill(AnalyticSkillType.Active, owner, title, target, amount);
        if (!target.IsDead) RollStatuses(statusEffects, target);
    }

    /// <summary>
    /// The caster heals once, after the visual, however many targets were hit. The share comes from
    /// the amount dealt out, not from the life that the targets really lost.
    /// </summary>
    protected override void OnShown(AbstractCombatCreature owner, float amount)
    {
        // MathF.Round takes a midpoint to the even number: an amount of 25 at 0.5 is 12.5 and
        // heals 12.
        var drained = MathF.Round(amount * percentDrain);
        owner.combatStats.IncreaseCurrentHP(drained);
        owner.SendAnalyticsSkill(AnalyticSkillType.Active, owner, title, owner, drained);
        owner.ShowSkillHeal(drained);
    }
}
