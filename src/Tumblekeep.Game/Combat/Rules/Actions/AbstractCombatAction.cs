namespace Tumblekeep.Game.Combat;

/// <summary>A die face: computes its outcome, and has the owning creature apply, preview and show it.</summary>
[Called("face")]
public abstract class AbstractCombatAction : DataAsset
{
    public string keyName = "";

    /// <summary>Only the attack face uses one.</summary>
    public AbstractCombatActionFormula? combatActionFormula;

    public CombatActionVisual visual = null!;

    /// <summary>False when the outcome falls on the creature's target, and so follows it when the target changes.</summary>
    public virtual bool affectOwner => true;

    public virtual bool IsAvailable(AbstractCombatCreature you) => true;

    public abstract CombatActionResult GetResult(
        AbstractCombatCreature you, CombatDiceStats stat, Element? diceElement, AbstractCombatCreature target);

    public abstract void DoAction(CombatActionResult result);

    public virtual void DoSimulation(CombatActionResult result) { }

    public virtual void RemoveSimulation(CombatActionResult result) { }

    public abstract void DoVisualAction(CombatActionResult result, Action? callback);

    public override string ToString() => keyName.ToUpperInvariant();

    protected CombatActionResult ResultOnOwner(AbstractCombatCreature you, Element? diceElement, float value) => new()
    {
        value = value,
        target = you,
        owner = you,
        combatAction = this,
        element = diceElement,
        worldTransform = you.iVisualCreature.go,
    };
}
