/*
 * Defines the state graphs that drive a fight, which CombatRoot puts on the animators of the
 * manager, the squads and the creatures. A trigger usually bears the name of the state it leads
 * to, so On needs only the trigger and the state it leaves; where the names differ, the target is
 * given as well. Each graph method returns a new graph.
 */
namespace Tumblekeep.Templates;

/// <summary>The three nested loops of a fight: the level's, each squad's and each creature's.</summary>
public static class CombatGraphs
{
    public static StateGraph Level()
    {
        const string Start = "InitCombat";
        var graph = new StateGraph(entry: Start)
            .State(Start, () => new CombatInitState())
            .State(CombatManager.INIT_ENCOUNTER, () => new CombatInitEncounter())
            .State(CombatManager.INIT_ROUND, () => new CombatInitRoundState())
            .State(CombatManager.PLAYER_SPIN_TURN, () => new CombatPlayerSpinTurnState())
            .State(CombatManager.ENEMY_SPIN_TURN, () => new CombatEnemySpinTurnState())
            .State(CombatManager.PLAYER_RESOLUTION, () => new CombatPlayerResolution())
            .State(CombatManager.ENEMY_RESOLUTION, () => new CombatEnemyResolutionState())
            .State(CombatManager.END_RESOLUTION, () => new CombatEndResolutionState())
            .State(CombatManager.WIN, () => new CombatWinState())
            .State(CombatManager.LOSE, () => new CombatLoseState());

        // The order of one full round. The order matters, since the transitions below are made
        // from neighbours in this list.
        string[] road =
        [
            Start, CombatManager.INIT_ENCOUNTER, CombatManager.INIT_ROUND, CombatManager.PLAYER_SPIN_TURN, CombatManager.ENEMY_SPIN_TURN,
            CombatManager.PLAYER_RESOLUTION, CombatManager.ENEMY_RESOLUTION, CombatManager.END_RESOLUTION,
        ];
        // Pairs each state with its successor: eight states give seven transitions.
        // END_RESOLUTION, being last, gets none here and branches below instead.
        foreach (var (from, to) in road.Zip(road.Skip(1)))
            graph.On(to, from);
        // A round ends in another round, a new encounter, a win or a loss.
        foreach (var outcome in new[] { CombatManager.INIT_ROUND, CombatManager.INIT_ENCOUNTER, CombatManager.WIN, CombatManager.LOSE })
            graph.On(outcome, from: CombatManager.END_RESOLUTION);
        // Winning or losing can be forced from each state of the road. WIN and LOSE are not on it
        // and have no way out.
        foreach (var from in road)
            graph.On(EditorForceWin.Trigger, from, to: CombatManager.WIN).On(EditorForceLose.Trigger, from, to: CombatManager.LOSE);
        return graph;
    }

    /// <summary>
    /// Planning and resolving are both entered from WAIT, so a squad must return there between
    /// them.
    /// </summary>
    public static StateGraph Squad() => new StateGraph(entry: CombatSquad.WAIT)
        .State(CombatSquad.PLANIFICATION, () => new CombatSquadPlanification())
        .State(CombatSquad.RESOLUTION, () => new CombatSquadResolution())
        .On(CombatSquad.PLANIFICATION, from: CombatSquad.WAIT)
        .On(CombatSquad.RESOLUTION, from: CombatSquad.WAIT)
        .On(CombatSquad.WAIT, from: StateGraph.Any);

    /// <summary>
    /// Spinning and thinking may alternate as often as needed, but RESOLVE is reached only from
    /// WAIT, so a creature that has been thinking must go back to waiting first.
    /// </summary>
    public static StateGraph Creature() => new StateGraph(entry: AbstractCombatCreature.WAIT)
        .State(AbstractCombatCreature.SPIN, () => new CombatCreatureSpin())
        .State(AbstractCombatCreature.THINK, () => new CombatCreatureDecide())
        .State(AbstractCombatCreature.RESOLVE, () => new CombatCreatureResolve())
        .On(AbstractCombatCreature.SPIN, from: AbstractCombatCreature.WAIT)
        .On(AbstractCombatCreature.SPIN, from: AbstractCombatCreature.THINK)
        .On(AbstractCombatCreature.THINK, from: AbstractCombatCreature.SPIN)
        .On(AbstractCombatCreature.RESOLVE, from: AbstractCombatCreature.WAIT)
        .On(AbstractCombatCreature.WAIT, from: StateGraph.Any);
}
