/*
 * Scores a hit by handing both fighters' stats to the formula, then letting passives adjust the
 * damage. The result carries its owner, and the action, preview and visual methods go back to that
 * owner to carry it out.
 */
namespace Tumblekeep.Game.Combat;

/// <summary>The face that hits the creature's target.</summary>
public sealed class AttackCombatAction : AbstractCombatAction
{
    public override bool affectOwner => false;

    public override bool IsAvailable(AbstractCombatCreature you) => you.statusEffects.CanAttack;

    public override CombatActionResult GetResult(
        AbstractCombatCreature you, CombatDiceStats stat, Element? diceElement, AbstractCombatCreature target)
    {
        // The target's element is read here, once per result, because a picker may answer
        // differently at the next read.
        var result = combatActionFormula!.Calculate(diceElement, you.combatStats, stat, target.creature.element, target.combatStats);
        result.target = target;
        result.owner = you;
        result.combatAction = this;
        result.element = diceElement;
        result.worldTransform = target.iVisualCreature.centerTransform;
        // The attacker's passives come first, so the target's prevention works on the damage they
        // leave. Combo, empowerment and the critical factor are not in this value yet; HitAmount
        // applies them later.
        result.value = you.passiveSkills.DoResultPassives(PassiveSkillTrigger.Damage, result.value);
        result.value = target.passiveSkills.DoResultPassives(PassiveSkillTrigger.DamagePrevention, result.value);
        return result;
    }

    public override void DoAction(CombatActionResult result) => result.owner!.LogicAttack(result);

    public override void DoSimulation(CombatActionResult result) => result.owner!.SimulateAttack(result);

    public override void RemoveSimulation(CombatActionResult result) => result.owner!.RemoveSimulateAttack(result);

    public override void DoVisualAction(CombatActionResult result, Action? callback) => result.owner!.VisualAttack(result, callback);

    protected override void Validate(Action<string> fault)
    {
        if (combatActionFormula == null) fault("an attack needs a 'combatActionFormula'");
    }
}
