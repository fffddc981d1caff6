/*
 * Reports the course of a fight to analytics through pairs of classes. In each pair, a manager
 * event takes typed values in SendEvent and forwards them as a plain argument list, and a
 * telemetry event puts those values on a GameEvent under their parameter names. Position alone
 * ties a value to its name, so a value added, removed or moved in one class needs the same change
 * in the other. Where the party is reported too, its dice array is the first argument, and PerDie
 * flags choose what is told of each die.
 */
namespace Tumblekeep.Game.Analytics;

/// <summary>A face, a move, a skill or a status effect has been shown.</summary>
public sealed class ActionEvent : AbstractManagerEvent
{
    /// <summary>
    /// The mission's name comes before its ID here, while the other events in this group take the
    /// ID first. Both are strings, so the compiler accepts a swapped call.
    /// </summary>
    public void SendEvent(
        string diceName, string casterAction, string combatAction, string targetAction, int targetHealth, int valueAction,
        bool isCritical, int criticalMultiplier, bool strongElement, bool weakElement, int actualPosition, int maxPosition,
        int userHealth, int magicPoints, bool positionShielded, int waveNumber, string missionName, string missionID) =>
        Forward(
            diceName, casterAction, combatAction, targetAction, targetHealth, valueAction, isCritical, criticalMultiplier,
            strongElement, weakElement, actualPosition, maxPosition, userHealth, magicPoints, positionShielded, waveNumber, missionName,
            missionID);
}

public sealed class ActionTelemetryEvent : AbstractTelemetryEvent
{
    public override string EventName => "action";

    /// <summary>
    /// The eighteen names follow the order of Forward in ActionEvent: "diceName" labels args[0] and
    /// "missionID" labels args[17].
    /// </summary>
    protected override void TelemetryCustomParams(GameEvent gameEvent, object?[] args) =>
        Add(gameEvent, args,
            "diceName", "casterAction", "combatAction", "targetAction", "targetHealth", "valueAction", "isCritical",
            "criticalMultiplier", "strongElement", "weakElement", "actualPosition", "maxPosition", "userHealth", "magicPoints",
            "positionShielded", "waveNumber", "missionName", "missionID");
}

/// <summary>A spin of the player's turn has ended: the first one (<see cref="StartTurnEvent"/>) or a later one (<see cref="ReRollEvent"/>).</summary>
public abstract class AbstractSpinEvent : AbstractManagerEvent
{
    /// <summary>
    /// Both kinds of spin share this signature, so a change here must be matched once, in
    /// AbstractSpinTelemetryEvent, and in the callers of both.
    /// </summary>
    public void SendEvent(
        DiceAnalyticStruct[] dicesAnalytics, int userHealth, int magicPoints, string missionID, string missionName,
        bool positionShielded, int waveNumber, int reRollsLeft, int actualPosition, int maxPosition) =>
        Forward(
            dicesAnalytics, userHealth, magicPoints, missionID, missionName, positionShielded, waveNumber, reRollsLeft, actualPosition,
            maxPosition);
}

/// <summary>The first spin of the player's turn has ended.</summary>
public sealed class StartTurnEvent : AbstractSpinEvent;

/// <summary>A later spin of the turn has ended.</summary>
public sealed class ReRollEvent : AbstractSpinEvent;

/// <summary>The twin of a spin's event; only the name and whether each die was spun again differ.</summary>
public abstract class AbstractSpinTelemetryEvent : AbstractTelemetryEvent
{
    /// <summary>
    /// Chosen by each concrete event, because the shared parameter method below cannot tell a first
    /// spin from a later one.
    /// </summary>
    private protected abstract PerDie Detail { get; }

    /// <summary>
    /// Nine names stand against ten forwarded arguments: the dice array at args[0] is handled by
    /// AddWithDice and has no name in the list, so "userHealth" belongs to args[1].
    /// </summary>
    protected override void TelemetryCustomParams(GameEvent gameEvent, object?[] args) =>
        AddWithDice(gameEvent, args, Detail,
            "userHealth", "magicPoints", "missionID", "missionName", "positionShielded", "waveNumber", "reRollsLeft", "actualPosition",
            "maxPosition");
}

public sealed class StartTurnEventTelemetryEvent : AbstractSpinTelemetryEvent
{
    public override string EventName => "startTurn";
    /// <summary>
    /// No die can have been spun again at the first spin, so the roll detail is left out.
    /// </summary>
    private protected override PerDie Detail => PerDie.Face;
}

public sealed class ReRollTelemetryEvent : AbstractSpinTelemetryEvent
{
    public override string EventName => "reRoll";
    /// <summary>
    /// The flags are combined, so the faces are reported as at the first spin, with the roll detail
    /// on top.
    /// </summary>
    private protected override PerDie Detail => PerDie.Face | PerDie.Roll;
}

/// <summary>Both sides have resolved the round.</summary>
public sealed class EndTurnEvent : AbstractManagerEvent
{
    /// <summary>
    /// Unlike a spin, the end of a round carries no reRollsLeft, which is why this event has its
    /// own signature instead of deriving from AbstractSpinEvent.
    /// </summary>
    public void SendEvent(
        DiceAnalyticStruct[] dicesAnalytics, int userHealth, int magicPoints, string missionID, string missionName,
        bool positionShielded, int waveNumber, int actualPosition, int maxPosition) =>
        Forward(dicesAnalytics, userHealth, magicPoints, missionID, missionName, positionShielded, waveNumber, actualPosition, maxPosition);
}

public sealed class EndTurnTelemetryEvent : AbstractTelemetryEvent
{
    public override string EventName => "endTurn";

    /// <summary>
    /// Eight names for the eight values after the dice array; "actualPosition" directly follows
    /// "waveNumber" here.
    /// </summary>
    protected override void TelemetryCustomParams(GameEvent gameEvent, object?[] args) =>
        AddWithDice(gameEvent, args, PerDie.Face,
            "userHealth", "magicPoints", "missionID", "missionName", "positionShielded", "waveNumber", "actualPosition", "maxPosition");
}

/// <summary>A wave is beaten and another follows.</summary>
public sealed class WaveUpEvent : AbstractManagerEvent
{
    public void SendEvent(
        DiceAnalyticStruct[] dicesAnalytics, int userHealth, int magicPoints, string missionID, string missionName, int waveNumber) =>
        Forward(dicesAnalytics, userHealth, magicPoints, missionID, missionName, waveNumber);
}

public sealed class WaveUpEventTelemetryEvent : AbstractTelemetryEvent
{
    public override string EventName => "waveUp";

    /// <summary>
    /// Between waves the make-up of the party matters rather than the last spin, so names and
    /// levels are asked for and no faces.
    /// </summary>
    protected override void TelemetryCustomParams(GameEvent gameEvent, object?[] args) =>
        AddWithDice(gameEvent, args, PerDie.NameAndLevel, "userHealth", "magicPoints", "missionID", "missionName", "waveNumber");
}
