namespace Tumblekeep.Game.Combat;

public abstract partial class AbstractCombatCreature
{
    public event Action? OnTargetChanged;

    public AbstractCombatCreature? target { get; set; }

    /// <summary>The current target while it has life, else the first enemy that has, else the current target all the same.</summary>
    /// <param name="overrideMain">Also aim at the enemy that was found.</param>
    public AbstractCombatCreature? FindNextTarget(bool overrideMain)
    {
        if (target.IsAlive() && target.combatStats.CurrentHP != 0) return target;
        if (combatAI.EnemySquad.members.Find(enemy => enemy.combatStats.CurrentHP > 0) is not { } next) return target;
        if (overrideMain) SetTarget(next);
        return next;
    }

    /// <summary>Aims at another creature, taking the marker and the previews of the kept attacks along.</summary>
    public void SetTarget(AbstractCombatCreature? newTarget)
    {
        if (newTarget == null || newTarget == target) return;
        TraceTarget("Start changing target to ", newTarget);
        LeaveTarget();
        SetTarget(newTarget, simulation: IsPlanning);
        TraceTarget("End changing target to ", newTarget);
    }

    public void SetTarget(AbstractCombatCreature newTarget, bool simulation)
    {
        target = newTarget;
        combatAI.UpdateTarget(newTarget);
        MarkTarget(newTarget, isMarked: true);
        if (simulation) SimulateTarget();
        OnTargetChanged?.Invoke();
    }

    public void ClearTarget() => target = null;

    /// <summary>Takes friends for enemies and enemies for friends, and aims accordingly.</summary>
    public void SwapSides()
    {
        (combatAI.yourSquad, combatAI.EnemySquad) = (combatAI.EnemySquad, combatAI.yourSquad);
        LeaveTarget();
        ClearTarget();
        FindNextTarget(overrideMain: true);
    }

    /// <summary>The player tapped this creature.</summary>
    public void CombatCreatureSelected()
    {
        if (!IsDead && CombatManager.Instance.Player is { IsDead: false } player) player.SetTarget(this);
    }

    /// <summary>The marker belongs to the player: a confused enemy aiming at a friend must not move it.</summary>
    protected virtual void MarkTarget(AbstractCombatCreature aimedAt, bool isMarked) { }

    private static void TraceTarget(string what, AbstractCombatCreature newTarget)
    {
        if (Debug.Traces(CombatTrace.FlowSwitch)) Debug.Log(what + newTarget, CombatTrace.Yellow);
    }

    private void LeaveTarget()
    {
        if (!target.IsAlive()) return;
        MarkTarget(target, isMarked: false);
        if (IsPlanning) RemoveAllTargetSimulations();
    }
}
