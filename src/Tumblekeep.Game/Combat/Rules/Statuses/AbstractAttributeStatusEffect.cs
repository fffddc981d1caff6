/*
 * Ties a stat change to a creature for a number of turns. Add and Remove register the status with
 * the creature's statusEffects and then do the same for its sub-effects. UpdateAttribute hands a
 * stat block to the subclass's UpdateData, which can compute its new value with Raised or Lowered.
 */
namespace Tumblekeep.Game.Combat;

/// <summary>A status that rewrites a die's stats whenever they are read.</summary>
public abstract class AbstractAttributeStatusEffect : AbstractStatusEffect
{
    public AbstractSkillOperator skillOperator = null!;
    public float value;
    public SkillElementMultiplier[] elements = [];

    protected abstract string EndTrace { get; }

    public override void Activate(AbstractCombatCreature creature, bool doVisual)
    {
        Debug.Log($"{keyName} Activated");
        base.Activate(creature, doVisual);
    }

    public override void Desactivate(AbstractCombatCreature creature, bool doVisual)
    {
        Debug.Log(EndTrace);
        base.Desactivate(creature, doVisual);
    }

    public override void DoVisual(AbstractCombatCreature creature) => creature.statusEffects.AddVisualAttributeStatusEffect(this, null);

    public override void Add(AbstractCombatCreature creature, int turns, bool doVisual)
    {
        creature.statusEffects.AddAttributeStatusEffect(this, turns, doVisual);
        base.Add(creature, turns, doVisual);
    }

    public override void Remove(AbstractCombatCreature creature)
    {
        creature.statusEffects.RemoveAttributeStatusEffect(this);
        base.Remove(creature);
    }

    /// <summary>Changes and returns the block it is given.</summary>
    public CombatDiceStats UpdateAttribute(AbstractCombatCreature creature, CombatDiceStats stats, Element? element)
    {
        // UpdateData edits the block in place, so passing the same block twice applies the change
        // twice.
        UpdateData(creature, stats, element);
        return stats;
    }

    /// <summary>
    /// The first matching row wins, and an element without a row gets 1, which leaves the
    /// operator's outcome as it is.
    /// </summary>
    public float GetElementMultiplier(Element? element) => Array.Find(elements, row => row.element == element)?.multiplier ?? 1;

    protected abstract void UpdateData(AbstractCombatCreature creature, CombatDiceStats stats, Element? element);

    /// <summary>
    /// The check only logs: a value that failed to rise is still returned and used. A stat of 0
    /// under a multiplier stays 0 and so logs the complaint as well.
    /// </summary>
    protected float Raised(float stat, Element? element, string complaint)
    {
        var changed = Changed(stat, element);
        if (changed <= stat) Debug.LogError(complaint);
        return changed;
    }

    /// <summary>
    /// The mirror of Raised: an outcome that is equal or higher is logged and still returned.
    /// </summary>
    protected float Lowered(float stat, Element? element)
    {
        var changed = Changed(stat, element);
        if (changed >= stat) Debug.LogError("Check the parameters in the weakness debuff");
        return changed;
    }

    /// <summary>
    /// The element scales the whole outcome: 100 with a multiplier of 1.5 and an element row of 2
    /// gives 300. Nothing is rounded or clamped here.
    /// </summary>
    private float Changed(float stat, Element? element) => skillOperator.Calculate(stat, value) * GetElementMultiplier(element);
}
