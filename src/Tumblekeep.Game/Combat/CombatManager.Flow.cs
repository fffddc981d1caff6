namespace Tumblekeep.Game.Combat;

// Moves the level's graph on. Where a chain stands before a trigger, its hooks may hold the level for as long as they like.
public sealed partial class CombatManager
{
    public const string INIT_ENCOUNTER = "InitEncounter";
    public const string INIT_ROUND = "InitRound";
    public const string PLAYER_SPIN_TURN = "PlayerSpinTurn";
    public const string ENEMY_SPIN_TURN = "EnemySpinTurn";
    public const string PLAYER_RESOLUTION = "PlayerResolution";
    public const string ENEMY_RESOLUTION = "EnemyResolution";
    public const string END_RESOLUTION = "EndResolution";
    public const string WIN = "Win";
    public const string LOSE = "Lose";

    /// <summary>While it runs, <see cref="EncounterNumber"/> is still the wave just finished.</summary>
    public readonly WedgeController beforeEncounterWedge = new("Before Encounter");

    /// <summary>While it runs, <see cref="RoundNumber"/> is already the round about to start.</summary>
    public readonly WedgeController beforeInitRoundWedge = new("Before Init Round");

    public readonly WedgeController beforePlayerResolutionWedge = new("Before Player Resolution");
    public readonly WedgeController beforeEnemyResolutionWedge = new("Before Enemy Resolution");
    public readonly WedgeController beforeWinWedge = new("Before Win");

    /// <summary>Raised when a wave has been set up.</summary>
    public event Action? OnInitEncounter;

    /// <summary>Raised after the status ticks, just before the player spins.</summary>
    public event Action? OnInitRound;

    public event Action? OnPlayerSpinFinished;

    public void ChangeStateToInitEncounter() => beforeEncounterWedge.InvokeWedges(InitEncounter);

    public void InitEncounter() => combatStateMachine.SetTrigger(INIT_ENCOUNTER);

    public void ChangeStateToInitRound()
    {
        RoundNumber++;
        ChangeStateAfter(beforeInitRoundWedge, INIT_ROUND);
    }

    public void ChangeStateToPlayerSpin() => combatStateMachine.SetTrigger(PLAYER_SPIN_TURN);

    public void ChangeStateToEnemySpin() => combatStateMachine.SetTrigger(ENEMY_SPIN_TURN);

    public void ChangeStateToPlayerResolution() => ChangeStateAfter(beforePlayerResolutionWedge, PLAYER_RESOLUTION);

    public void ChangeStateToEnemyResolution() => ChangeStateAfter(beforeEnemyResolutionWedge, ENEMY_RESOLUTION);

    public void ChangeStateToEndResolution() => combatStateMachine.SetTrigger(END_RESOLUTION);

    public void ChangeStateToWin() => ChangeStateAfter(beforeWinWedge, WIN);

    public void ChangeStateToLose() => combatStateMachine.SetTrigger(LOSE);

    public void LauchNewEncounter() => OnInitEncounter?.Invoke();

    public void LauchNewRound() => OnInitRound?.Invoke();

    public void LaunchPlayerSpinEvent() => OnPlayerSpinFinished?.Invoke();

    private void ChangeStateAfter(WedgeController chain, string trigger) =>
        chain.InvokeWedges(() => combatStateMachine.SetTrigger(trigger));
}
