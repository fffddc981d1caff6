/*
 * Carries a round through its turns: player spin, enemy spin, player resolution, enemy resolution,
 * then the end of the round. Each state starts its squad's work, then moves on at once if the
 * squad is ready or waits for OnSquadReady. Subclasses supply what to start and where to go next.
 * Init must provide the squad by the time StartTurn uses it.
 */
namespace Tumblekeep.Game.Combat;

/// <summary>A state of the level that sets a squad to work and moves on when the squad is ready.</summary>
public abstract class AbstractCombatTurnState : StateCallback
{
    protected CombatSquad combatSquad = null!;

    public void Init(CombatSquad squad) => combatSquad = squad;

    public override void OnEnter(Animator animator)
    {
        StartTurn();
        // Checked after StartTurn because a squad may become ready within that call, when this
        // state is not yet listening.
        if (combatSquad.IsReady) FinishTurn();
        else combatSquad.OnSquadReady += FinishTurn;
    }

    /// <summary>
    /// Covers a state that is left before its squad is ready, which could otherwise still move the
    /// level on.
    /// </summary>
    public override void OnExit(Animator animator) => combatSquad.OnSquadReady -= FinishTurn;

    protected abstract void StartTurn();

    protected abstract void GoNextState();

    private void FinishTurn()
    {
        // Unsubscribes before moving on, so that later work by the same squad cannot call this
        // state again.
        combatSquad.OnSquadReady -= FinishTurn;
        GoNextState();
    }
}

/// <summary>A squad spins and chooses its dice.</summary>
public abstract class AbstractCombatSpinTurnState : AbstractCombatTurnState
{
    protected override void StartTurn()
    {
        CombatTrace.Flow($"Init {combatSquad} Spin Turn State", CombatTrace.Cyan);
        if (combatSquad.members.Count > 0) combatSquad.Planificate();
    }
}

public sealed class CombatPlayerSpinTurnState : AbstractCombatSpinTurnState
{
    /// <summary>
    /// Passed as a callback, so the enemies' turn waits until the simulations are cleared.
    /// </summary>
    protected override void GoNextState() => combatSquad.ClearSimulations(CombatManager.Instance.ChangeStateToEnemySpin);
}

public sealed class CombatEnemySpinTurnState : AbstractCombatSpinTurnState
{
    protected override void GoNextState() => CombatManager.Instance.ChangeStateToPlayerResolution();
}

/// <summary>A squad acts with the dice it kept.</summary>
public abstract class AbstractCombatResolutionTurnState : AbstractCombatTurnState
{
    protected override void StartTurn()
    {
        CombatTrace.Flow($"Init {combatSquad} Resolution Turn State", CombatTrace.Cyan);
        combatSquad.Resolve();
    }
}

public sealed class CombatPlayerResolution : AbstractCombatResolutionTurnState
{
    protected override void GoNextState() => CombatManager.Instance.ChangeStateToEnemyResolution();
}

public sealed class CombatEnemyResolutionState : AbstractCombatResolutionTurnState
{
    protected override void GoNextState() => CombatManager.Instance.ChangeStateToEndResolution();
}
