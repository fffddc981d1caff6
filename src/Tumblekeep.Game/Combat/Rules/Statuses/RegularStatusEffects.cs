/*
 * Statuses that lock an ability, or swap a creature's strategy or sides, while they last. Add
 * hands the effect to the creature's StatusEffectsController, which stores an entry and calls
 * Activate for a new one. Remove goes the same way back and ends in Desactivate. Each Desactivate
 * must undo exactly what its Activate did, because lock counts and sides carry over from one
 * status to the next.
 */
namespace Tumblekeep.Game.Combat;

/// <summary>A status that changes something when it starts and undoes it when it ends.</summary>
public abstract class AbstractRegularStatusEffect : AbstractStatusEffect
{
    public override void DoVisual(AbstractCombatCreature creature) => creature.statusEffects.AddVisualRegularStatusEffect(this, null);

    public override void Add(AbstractCombatCreature creature, int turns, bool doVisual)
    {
        // Activate runs inside this call when the status is new. Adding it again only raises the
        // turns left, so a lock is taken once per entry.
        creature.statusEffects.AddRegularStatusEffect(this, turns, doVisual);
        base.Add(creature, turns, doVisual);
    }

    public override void Remove(AbstractCombatCreature creature)
    {
        creature.statusEffects.RemoveRegularStatusEffect(this);
        base.Remove(creature);
    }
}

/// <summary>Attack faces cannot be kept.</summary>
public sealed class CancelAttackCreatureStatusEffect : AbstractRegularStatusEffect
{
    public override void Activate(AbstractCombatCreature creature, bool doVisual)
    {
        Debug.Log("Cancel Attack Creature Activated");
        creature.statusEffects.LockAttack(this);
        base.Activate(creature, doVisual);
    }

    public override void Desactivate(AbstractCombatCreature creature, bool doVisual)
    {
        Debug.Log("Cancel Attack Creature Desactivated");
        // Gives back the single count taken in Activate, so attack stays closed while another
        // status still holds it.
        creature.statusEffects.UnlockAttack(this);
        base.Desactivate(creature, doVisual);
    }
}

/// <summary>Active skills cannot be cast.</summary>
public sealed class CancelCastCreatureStatusEffect : AbstractRegularStatusEffect
{
    public override void Activate(AbstractCombatCreature creature, bool doVisual)
    {
        Debug.Log("Cancel Cast Creature Activated");
        creature.statusEffects.LockCast(this);
        base.Activate(creature, doVisual);
    }

    public override void Desactivate(AbstractCombatCreature creature, bool doVisual)
    {
        Debug.Log("Cancel Cast Creature Desactivated");
        creature.statusEffects.UnlockCast(this);
        base.Desactivate(creature, doVisual);
    }
}

/// <summary>Another strategy plays the creature's dice.</summary>
public sealed class InactiveCreatureStatusEffect : AbstractRegularStatusEffect
{
    /// <summary>
    /// Must be set before the status is added, since Activate assigns it straight to the creature's
    /// AI.
    /// </summary>
    public AbstractAI aIToOverride = null!;

    public override void Activate(AbstractCombatCreature creature, bool doVisual)
    {
        Debug.Log("Inactive Creature Activated");
        creature.statusEffects.LockActive(this);
        creature.combatAI.AI = aIToOverride;
        // With isAuto set, CombatCreatureDecide asks the AI for the selection instead of waiting
        // for the player.
        creature.combatAI.isAuto = true;
        base.Activate(creature, doVisual);
    }

    public override void Desactivate(AbstractCombatCreature creature, bool doVisual)
    {
        Debug.Log("Inactive Creature Desactivated");
        creature.statusEffects.UnlockActive(this);
        creature.combatAI.AI = creature.combatAI.InitialAI;
        // Falls back to fullyAutomated rather than false, so a creature that plays by itself
        // anyway goes on doing so.
        creature.combatAI.isAuto = creature.combatAI.fullyAutomated;
        base.Desactivate(creature, doVisual);
    }
}

/// <summary>The creature plays by itself and takes its own side for the enemy.</summary>
public sealed class SelectFriendAsTargetStatusEffect : AbstractRegularStatusEffect
{
    public override void Activate(AbstractCombatCreature creature, bool doVisual)
    {
        creature.SwapSides();
        creature.combatAI.isAuto = true;
        base.Activate(creature, doVisual);
    }

    public override void Desactivate(AbstractCombatCreature creature, bool doVisual)
    {
        // The same call swaps the sides back, which works only while Activate and Desactivate run
        // in pairs.
        creature.SwapSides();
        creature.combatAI.isAuto = creature.combatAI.fullyAutomated;
        base.Desactivate(creature, doVisual);
    }
}
