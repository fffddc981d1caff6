namespace Tumblekeep.Game.Combat;

/// <summary>The start of a round: statuses tick, the enemies' first.</summary>
public sealed class CombatInitRoundState : StateCallback
{
    public override void OnEnter(Animator animator)
    {
        CombatTrace.Flow("Init Round State", CombatTrace.Cyan);
        var manager = CombatManager.Instance;
        manager.EnemySquad.NewRound(() => manager.PlayerSquad.NewRound(() =>
        {
            manager.LauchNewRound();
            manager.ChangeStateToPlayerSpin();
        }));
    }
}

/// <summary>The end of a round, which decides how the level goes on. A round in which both sides fall is lost.</summary>
public sealed class CombatEndResolutionState : AbstractCombatTurnState
{
    protected override void StartTurn()
    {
        CombatTrace.Flow("End Resolution State", CombatTrace.Cyan);
        Init(CombatManager.Instance.EnemySquad);
    }

    protected override void GoNextState()
    {
        var manager = CombatManager.Instance;
        var player = manager.PlayerSquad.members.Count > 0 ? manager.PlayerCombatCreature : null;
        player?.SendAnalyticsEndTurnEvent();
        if (!manager.PlayerSquad.IsAnyoneAlive)
        {
            manager.ChangeStateToLose();
        }
        else if (manager.EnemySquad.IsAnyoneAlive)
        {
            manager.ChangeStateToInitRound();
        }
        else if (!manager.HasMoreEncounters)
        {
            manager.ChangeStateToWin();
        }
        else
        {
            player?.SendAnalyticsWaveUpEvent();
            manager.ChangeStateToInitEncounter();
        }
    }
}
