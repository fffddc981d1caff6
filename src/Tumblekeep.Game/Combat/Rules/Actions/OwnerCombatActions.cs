/*
 * Holds the faces that work on the creature that rolled them, plus the blank one. Except for the
 * blank, GetResult ignores the target it is given and uses ResultOnOwner, which makes the roller
 * both owner and target. The other methods then pass that result on to the creature, which
 * applies, previews or shows it. Faces that don't override IsAvailable can always be used.
 */
namespace Tumblekeep.Game.Combat;

/// <summary>The face that restores life by the die's heal rate.</summary>
public sealed class HealCombatAction : AbstractCombatAction
{
    public override bool IsAvailable(AbstractCombatCreature you) => you.statusEffects.CanHeal;

    /// <summary>
    /// The passives change the bare heal rate, before combo and empowerment come in through Amount.
    /// A passive result of 20 with a combo of 1.5 and 5 of empowerment restores 20 × 1.5 + 5 = 35.
    /// </summary>
    public override CombatActionResult GetResult(
        AbstractCombatCreature you, CombatDiceStats stat, Element? diceElement, AbstractCombatCreature target) =>
        ResultOnOwner(you, diceElement, you.passiveSkills.DoResultPassives(PassiveSkillTrigger.LifeVariation, stat.hr));

    public override void DoAction(CombatActionResult result) => result.target!.LogicHeal(result);

    public override void DoSimulation(CombatActionResult result) => result.target!.SimulateHeal(result);

    public override void RemoveSimulation(CombatActionResult result) => result.target!.RemoveSimulateHeal(result);

    public override void DoVisualAction(CombatActionResult result, Action? callback) => result.owner!.VisualHeal(result, callback);
}

/// <summary>The face that gathers energy.</summary>
public sealed class MeditateCombatAction : AbstractCombatAction
{
    /// <summary>
    /// Takes the die's enr through the energy passives; like healing, it leaves isCritical false.
    /// </summary>
    public override CombatActionResult GetResult(
        AbstractCombatCreature you, CombatDiceStats stat, Element? diceElement, AbstractCombatCreature target) =>
        ResultOnOwner(you, diceElement, you.passiveSkills.DoResultPassives(PassiveSkillTrigger.EnergyVariation, stat.enr));

    public override void DoAction(CombatActionResult result) => result.target!.LogicMeditate(result);

    public override void DoSimulation(CombatActionResult result) => result.target!.SimulateMeditate(result);

    public override void RemoveSimulation(CombatActionResult result) => result.target!.RemoveSimulateMeditate(result);

    public override void DoVisualAction(CombatActionResult result, Action? callback) => result.owner!.VisualMeditate(result, callback);
}

/// <summary>The face that walks one position forward.</summary>
public sealed class MoveCombatAction : AbstractCombatAction
{
    public override bool IsAvailable(AbstractCombatCreature you) => you.statusEffects.CanMove;

    /// <summary>
    /// The step starts at 1 whatever the die's stats are, so only the creature's position passives
    /// can make the value differ.
    /// </summary>
    public override CombatActionResult GetResult(
        AbstractCombatCreature you, CombatDiceStats stat, Element? diceElement, AbstractCombatCreature target) =>
        ResultOnOwner(you, diceElement, you.passiveSkills.DoResultPassives(PassiveSkillTrigger.PositionVariation, 1));

    public override void DoAction(CombatActionResult result) => result.target!.LogicMove(result);

    public override void DoSimulation(CombatActionResult result) => result.target!.SimulateMove(result);

    public override void RemoveSimulation(CombatActionResult result) => result.target!.RemoveSimulateMove(result);

    public override void DoVisualAction(CombatActionResult result, Action? callback) => result.owner!.VisualMove(result, callback);
}

/// <summary>The face that shares its value among the dice resolved after it.</summary>
public sealed class EmpowermentCombatAction : AbstractCombatAction
{
    /// <summary>
    /// The die's emp goes in as it is, with no passive applied. The simulation methods keep their
    /// empty base versions, so previewing this face through them does nothing.
    /// </summary>
    public override CombatActionResult GetResult(
        AbstractCombatCreature you, CombatDiceStats stat, Element? diceElement, AbstractCombatCreature target) =>
        ResultOnOwner(you, diceElement, stat.emp);

    public override void DoAction(CombatActionResult result) => result.owner!.LogicEmpowerment(result);

    public override void DoVisualAction(CombatActionResult result, Action? callback) => result.owner!.VisualEmpowerment(result, callback);
}

/// <summary>The blank face.</summary>
public sealed class NoneCombatAction : AbstractCombatAction
{
    /// <summary>
    /// This result has a value of 0 and no owner, target or combatAction, so code that handles
    /// results must not count on those being set. The overrides below therefore never touch it.
    /// </summary>
    public override CombatActionResult GetResult(
        AbstractCombatCreature you, CombatDiceStats stat, Element? diceElement, AbstractCombatCreature target) => new();

    public override void DoAction(CombatActionResult result) { }

    /// <summary>
    /// There is nothing to show, but the callback must still run, or a caller waiting for it to
    /// continue would stall. It runs at once, before this method returns.
    /// </summary>
    public override void DoVisualAction(CombatActionResult result, Action? callback) => callback?.Invoke();
}
