/*
 * Sends the player's progress to analytics. The events share one snapshot of the dice and read
 * health, energy and wave at the moment of the call, so callers must report before they change
 * state. SpinFinished sends the start or re-roll event, and the end-of-round state sends the other
 * two.
 */
namespace Tumblekeep.Game.Combat;

public sealed partial class PlayerCombatCreature
{
    private static string MissionId => CombatManager.Instance.missionID;
    private static string MissionName => CombatManager.Instance.missionName;

    /// <summary>
    /// Returns exactly DiceAnalyticStruct.Slots entries: a slot without a die gets an entry with an
    /// empty name, so positions keep matching slots however few dice there are.
    /// </summary>
    public DiceAnalyticStruct[] GetDiceAnalyticsStruct() =>
    [
        .. Enumerable.Range(0, DiceAnalyticStruct.Slots).Select(slot => slotMachine.SlotDices.ElementAtOrDefault(slot) is { } die
            ? new DiceAnalyticStruct(die.dice.keyname, $"{die.currentCombatAction}", creature.GetDiceLevel(slot),
                !die.wasSelectedOnLastSpin)
            : new DiceAnalyticStruct("")),
    ];

    /// <summary>The round's first spin is the start of the turn; the others are re-rolls.</summary>
    public void SendAnalyticsStartTurnEvent()
    {
        var dice = GetDiceAnalyticsStruct();
        if (slotMachine.CurrentSpin == 1)
            AnalyticManager.Event<StartTurnEvent>()
                .SendEvent(dice, Health, Energy, MissionId, MissionName, IsShielded, WaveNumber, RemainingSpin, PositionIndex,
                    PositionCount);
        else
            AnalyticManager.Event<ReRollEvent>()
                .SendEvent(dice, Health, Energy, MissionId, MissionName, IsShielded, WaveNumber, RemainingSpin, PositionIndex,
                    PositionCount);
    }

    /// <summary>
    /// Also sent when the player has just fallen, because the end-of-round state reports before it
    /// checks who is alive.
    /// </summary>
    public void SendAnalyticsEndTurnEvent() => AnalyticManager.Event<EndTurnEvent>()
        .SendEvent(GetDiceAnalyticsStruct(), Health, Energy, MissionId, MissionName, IsShielded, WaveNumber, PositionIndex, PositionCount);

    /// <summary>Reports the number of the wave about to start.</summary>
    public void SendAnalyticsWaveUpEvent() =>
        AnalyticManager.Event<WaveUpEvent>().SendEvent(GetDiceAnalyticsStruct(), Health, Energy, MissionId, MissionName, WaveNumber + 1);
}
