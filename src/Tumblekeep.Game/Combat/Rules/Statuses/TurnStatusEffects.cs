namespace Tumblekeep.Game.Combat;

/// <summary>A status that acts at the start of every round.</summary>
public abstract class AbstractTurnStatusEffect : AbstractStatusEffect
{
    public abstract void DoAction(AbstractCombatCreature creature, Action callBack);

    public override void DoVisual(AbstractCombatCreature creature) => creature.statusEffects.AddVisualTurnsStatusEffect(this, null);

    public override void Add(AbstractCombatCreature creature, int turns, bool doVisual)
    {
        creature.statusEffects.AddTurnStatusEffect(this, turns, doVisual);
        base.Add(creature, turns, doVisual);
    }

    public override void Remove(AbstractCombatCreature creature)
    {
        creature.statusEffects.RemoveTurnStatusEffect(this);
        base.Remove(creature);
    }
}

/// <summary>Takes life every round, past barriers and defence.</summary>
public sealed class DamagePerTurnStatusEffect : AbstractTurnStatusEffect
{
    public float damage;

    /// <summary><see cref="damage"/> is a fraction of the creature's total life.</summary>
    public bool isPercent;

    public override void DoAction(AbstractCombatCreature creature, Action callBack)
    {
        var amount = isPercent ? creature.combatStats.TotalHP * damage : damage;
        creature.combatStats.ReduceCurrentHP(amount);
        Report(creature, amount);
        creature.VisualHit(amount, isCritical: false, creature.IsDead, callBack);
    }
}
