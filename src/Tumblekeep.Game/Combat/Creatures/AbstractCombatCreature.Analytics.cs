/*
 * Turns dice actions, walks and skills into analytics events. The public methods reduce each case
 * to the same arguments for SendAction, which adds the player's state, the wave and the mission.
 * While the manager has no player, the event is dropped.
 */
namespace Tumblekeep.Game.Combat;

// Every action is reported with the player's state, whoever acts.
public abstract partial class AbstractCombatCreature
{
    /// <summary>The names reach the analytics service as they are spelt here.</summary>
    public enum AnalyticSkillType { Active, Pasive, Status }

    /// <summary>
    /// Counts from 1: EncounterNumber 0 is reported as wave 1.
    /// </summary>
    protected static int WaveNumber => CombatManager.Instance.EncounterNumber + 1;

    protected int Health => combatStats.CurrentHP.Rounded();
    protected int Energy => combatStats.CurrentENR.Rounded();
    protected bool IsShielded => GetDefense() != null;
    /// <summary>
    /// Gives -1 for a creature that is not on the player's ring; SendAction reads it from the
    /// player alone.
    /// </summary>
    protected int PositionIndex => combatAI.layoutController.playerPositions.IndexOf(layoutCombatPosition);
    protected int PositionCount => combatAI.layoutController.playerPositions.layoutCombatPositions.Length;

    public void SendAnalyticsCombatAction(CombatActionResult result) =>
        SendAction(
            result.GetSenderDice().keyname, result.sender.Creature, $"{result.combatAction}", result.target ?? this, result.Amount, result);

    public void SendAnalyticsMove(int value) => SendAction("", this, "Move", this, value);

    /// <summary>
    /// The action name joins type and skill: Pasive with a skill called Thorns is sent as
    /// PasiveThorns.
    /// </summary>
    public void SendAnalyticsSkill(
        AnalyticSkillType type, AbstractCombatCreature caster, string skillName, AbstractCombatCreature target, float value) =>
        SendAction("", caster, $"{type}{skillName}", target, value);

    private static void SendAction(
        string diceName, AbstractCombatCreature caster, string action, AbstractCombatCreature target, float value,
        CombatActionResult? result = null)
    {
        // The first wave's enemies, and so their opening passives, come before the player.
        var manager = CombatManager.Instance;
        if (manager.Player is not AbstractCombatCreature player) return;
        // Without a result, as for walks and skills, the critical and element flags go out as
        // false and the multiplier as 0.
        AnalyticManager.Event<ActionEvent>().SendEvent(
            diceName, caster.Name, action, target.Name, target.Health, value.Rounded(),
            result?.isCritical ?? false, result?.criticalMultiplier.Rounded() ?? 0,
            result?.wasStrongElement ?? false, result?.wasWeakElement ?? false,
            player.PositionIndex, player.PositionCount, player.Health, player.Energy, player.IsShielded,
            WaveNumber, manager.missionName, manager.missionID);
    }
}
