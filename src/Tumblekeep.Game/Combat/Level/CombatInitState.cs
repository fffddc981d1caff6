/*
 * Prepares the manager for a level and hands over to the encounter state. The blackboard must hold
 * a level, and it is set first because the tutorials and the price are read from it. The encounter
 * count has to be reset before the encounter state moves on to the first wave.
 */
namespace Tumblekeep.Game.Combat;

/// <summary>The start of a level: takes it from the blackboard, and starts its tutorials and the missions that count it.</summary>
public sealed class CombatInitState : StateCallback
{
    public override void OnEnter(Animator animator)
    {
        CombatTrace.Flow("Init Combat", CombatTrace.Cyan);
        var (manager, economy) = (CombatManager.Instance, VEXManager.Instance.economyManager);
        manager.SetLevel(BlackBoard.Instance.level!);
        manager.ResetEncounters();
        InitTurorials(manager);
        InitMissions(manager);

        var price = manager.Level.requisites;
        // Sent after InitTurorials, which sets the isPlayingTutorial flag reported here.
        AnalyticManager.Event<MissionStartedEvent>()
            .SendEvent(manager.missionID, manager.missionName, manager.isPlayingTutorial, economy.GetEnergy(price),
                economy.GetSoftCoins(price));
        manager.ChangeStateToInitEncounter();
    }

    private static void InitTurorials(CombatManager manager) =>
        manager.isPlayingTutorial = AbstractTutorial.StartPending(manager.Level.tutorials);

    private static void InitMissions(CombatManager manager) =>
        VEXManager.Instance.missionManager.StartMonitoringMissions(manager.battleMissionType);
}
