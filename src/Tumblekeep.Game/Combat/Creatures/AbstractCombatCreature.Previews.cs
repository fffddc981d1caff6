namespace Tumblekeep.Game.Combat;

// Keeping and releasing dice, and the previews of what the kept ones will do.
public abstract partial class AbstractCombatCreature
{
    /// <summary>Where the creature would stand with its kept moves applied.</summary>
    private LayoutCombatPosition tempCombatPosition = null!;

    /// <summary>Raised with true when the last free die is kept, and with false when one is released after that.</summary>
    public event Action<bool>? OnAllSelected;

    public event Action? OnSimulationsChanged;

    public bool IsSelectedCombatActionAt(int index) => slotMachine.SlotDices[index].isSelected;

    public bool IsActiveCombatActionAt(int index) => slotMachine.SlotDices[index].isActive;

    public CombatActionResult? GetResultAt(int index) => combatAI.GetResultFromIndex(index);

    /// <summary>Keeps a die. Returns its result, or none when the die refuses or there is nobody to aim at.</summary>
    public CombatActionResult? SelectCombatActionAt(int index)
    {
        if (target == null) FindNextTarget(overrideMain: true);
        if (!slotMachine.SelectAt(index) || target == null) return null;

        var die = slotMachine.SlotDices[index];
        var face = die.currentCombatAction!;
        var result = ResultOf(face, index, target);
        // Preview first: storing the result checks the combos, which withdraws and remakes the preview of every stored result.
        face.DoSimulation(result);
        combatAI.AddResultFroGroup(face, index, new CombatActionDiceResult(die.dice, result));
        if (slotMachine.AreAllSelected) OnAllSelected?.Invoke(true);
        return GetResultAt(index) ?? result;
    }

    public void UnselectCombatActionAt(int index)
    {
        var wereAllSelected = slotMachine.AreAllSelected;
        if (target == null) FindNextTarget(overrideMain: true);
        if (!slotMachine.UnselectAt(index)) return;

        var face = slotMachine.SlotDices[index].currentCombatAction!;
        if (GetResultAt(index) is { } result) face.RemoveSimulation(result);
        combatAI.RemoveResultFroGroup(face, index);
        if (wereAllSelected) OnAllSelected?.Invoke(false);
    }

    public virtual void SimulateAttack(CombatActionResult result)
    {
        if (ObstacleInTheWay(result) is { } obstacle) obstacle.SimulateHit(null);
        else result.target?.SimulateHit(result);
    }

    public virtual void RemoveSimulateAttack(CombatActionResult result)
    {
        if (ObstacleInTheWay(result) is { } obstacle) obstacle.RemoveSimulationHit(null);
        else result.target?.RemoveSimulateHit(result);
    }

    public virtual void SimulateHit(CombatActionResult result) => iVisualCreature.SimulateHit(result.sender, result, null);

    public virtual void RemoveSimulateHit(CombatActionResult result) => iVisualCreature.RemoveSimulationHit(result.sender, null);

    public virtual void SimulateHeal(CombatActionResult result) => iVisualCreature.SimulateHeal(result.sender, result, null);

    public virtual void RemoveSimulateHeal(CombatActionResult result) => iVisualCreature.RemoveSimulationHeal(result.sender, null);

    public virtual void SimulateMeditate(CombatActionResult result) => iVisualCreature.SimulateMeditate(result.sender, result, null);

    public virtual void RemoveSimulateMeditate(CombatActionResult result) => iVisualCreature.RemoveSimulationMeditate(result.sender, null);

    // The attacks are previewed anew around a move, since the position it leads to may hold an obstacle.
    public virtual void SimulateMove(CombatActionResult result)
    {
        RemoveAllTargetSimulations();
        tempCombatPosition = combatAI.layoutController.NextXPosition(tempCombatPosition, result.value.Rounded());
        iVisualCreature.SimulateMove(result.sender, tempCombatPosition.Node, null);
        SimulateTarget();
    }

    public virtual void RemoveSimulateMove(CombatActionResult result)
    {
        RemoveAllTargetSimulations();
        tempCombatPosition = combatAI.layoutController.PreviousXPosition(tempCombatPosition, result.value.Rounded());
        iVisualCreature.RemoveSimulationMove(result.sender, null);
        SimulateTarget();
    }

    public void SimulateTarget() => ForEachKept(affectOwner: false, UpdateSimulationResult);

    public void SimulateCaster() => ForEachKept(affectOwner: true, UpdateSimulationResult);

    public void RemoveAllTargetSimulations() => ForEachKept(affectOwner: false, static (face, kept) => face.RemoveSimulation(kept.result));

    public void RemoveAllCasterSimulations() => ForEachKept(affectOwner: true, static (face, kept) => face.RemoveSimulation(kept.result));

    public void RemoveAllSimulations()
    {
        // Withdrawing a move previews the attacks again, so they go last.
        RemoveAllCasterSimulations();
        RemoveAllTargetSimulations();
    }

    public void ApplyAllSimulations() => ForEachKept(affectOwner: null, static (face, kept) => face.DoSimulation(kept.result));

    /// <summary>Computes every kept result anew. Once applied, results stay as they are, so that what is shown is what happened.</summary>
    public void UpdateSimulations()
    {
        if (IsPlanning) ForEachKept(affectOwner: null, UpdateSimulationResult);
        OnSimulationsChanged?.Invoke();
    }

    private CombatActionResult ResultOf(AbstractCombatAction face, int index, AbstractCombatCreature aimedAt)
    {
        var result = face.GetResult(this, combatStats.GetStatAt(index), GetElementAt(index), aimedAt);
        result.sender = (this, index);
        return result;
    }

    private void UpdateSimulationResult(AbstractCombatAction face, CombatActionDiceResult kept)
    {
        face.RemoveSimulation(kept.result);
        kept.result = ResultOf(face, kept.Index, target ?? kept.result.target!);
        face.DoSimulation(kept.result);
    }

    private AbstractBlockerElement? ObstacleInTheWay(CombatActionResult result) =>
        result.target == this ? null : GetObstacle(simulated: true);

    private void ForEachKept(bool? affectOwner, Action<AbstractCombatAction, CombatActionDiceResult> step)
    {
        foreach (var group in combatAI.resultGroups.Where(group => affectOwner == null || group.group.affectOwner == affectOwner))
            foreach (var kept in group.Kept)
                step(group.group, kept);
    }
}
