/*
 * Reports one attempt at a level: opened when paid for, started with the fight, then completed,
 * failed or abandoned. SendForChosenLevel creates the mission ID on the blackboard, and the other
 * events receive an ID from their callers, who must pass that same one for the reports to be
 * joined. Each manager event forwards its values by position, and its telemetry twin names them in
 * the same order, so the two change together.
 */
namespace Tumblekeep.Game.Analytics;

/// <summary>The player has paid for a level. To analytics, a "mission" is one attempt at a level.</summary>
public sealed class MissionOpenedEvent : AbstractManagerEvent
{
    public void SendEvent(
        DiceAnalyticStruct[] dicesAnalytics, int resourceCostEnergy, int resourceCostSC, string missionID, string missionName) =>
        Forward(dicesAnalytics, resourceCostEnergy, resourceCostSC, missionID, missionName);

    /// <summary>Begins a new attempt at the blackboard's level and reports it, with the saved party.</summary>
    public void SendForChosenLevel()
    {
        var (board, economy) = (BlackBoard.Instance, VEXManager.Instance.economyManager);
        // A level must be chosen on the blackboard before this call; without one this line throws,
        // before a new ID is made or anything is sent.
        var price = board.level!.requisites;
        // This must precede SendEvent, which reads MissionID from the board; in the other order
        // the report would carry the previous attempt's ID. Calling the method twice makes two
        // attempts.
        board.GenerateMissionID();
        SendEvent(
            DiceAnalyticStruct.OfParty(Savegame.Current.PlayerCreature), economy.GetEnergy(price), economy.GetSoftCoins(price),
            board.MissionID, board.MissionName);
    }
}

public sealed class MissionOpenedTelemetryEvent : AbstractTelemetryEvent
{
    public override string EventName => "missionOpened";

    /// <summary>
    /// The dice array comes first and has no name here, so "resourceCostEnergy" belongs to args[1].
    /// </summary>
    protected override void TelemetryCustomParams(GameEvent gameEvent, object?[] args) =>
        AddWithDice(gameEvent, args, PerDie.NameAndLevel, "resourceCostEnergy", "resourceCostSC", "missionID", "missionName");
}

/// <summary>The fight has begun.</summary>
public sealed class MissionStartedEvent : AbstractManagerEvent
{
    /// <summary>
    /// The costs come last here but ahead of the ID and name in MissionOpenedEvent, so an argument
    /// list cannot be copied from one to the other.
    /// </summary>
    public void SendEvent(string missionID, string missionName, bool isTutorial, int resourceCostEnergy, int resourceCostSC) =>
        Forward(missionID, missionName, isTutorial, resourceCostEnergy, resourceCostSC);
}

public sealed class MissionStartedTelemetryEvent : AbstractTelemetryEvent
{
    public override string EventName => "missionStarted";

    protected override void TelemetryCustomParams(GameEvent gameEvent, object?[] args) =>
        Add(gameEvent, args, "missionID", "missionName", "isTutorial", "resourceCostEnergy", "resourceCostSC");
}

/// <summary>The level is won.</summary>
public sealed class MissionCompletedEvent : AbstractManagerEvent
{
    /// <summary>
    /// The rewards may be null, which is reported as a reward without products.
    /// </summary>
    public void SendEvent(string missionID, string missionName, bool isTutorial, int waveNumber, ItemAmount[]? rewards) =>
        Forward(missionID, missionName, isTutorial, waveNumber, rewards);
}

public sealed class MissionCompletedTelemetryEvent : AbstractTelemetryEvent
{
    public override string EventName => "missionCompleted";

    protected override void TelemetryCustomParams(GameEvent gameEvent, object?[] args)
    {
        // Four names for five forwarded values: the rewards are no plain value and are added
        // separately below.
        Add(gameEvent, args, "missionID", "missionName", "isTutorial", "waveNumber");
        // Index 4 is the place of rewards in Forward. If a value is inserted before it, the index
        // must move too, or the cast meets the wrong type.
        gameEvent.AddParam("reward", ProductTelemetry.GetReward((ItemAmount[]?)args[4]));
    }
}

/// <summary>The level is lost.</summary>
public sealed class MissionFailedEvent : AbstractManagerEvent
{
    public void SendEvent(string missionID, string missionName, bool isTutorial, int waveNumber, string terminationReason) =>
        Forward(missionID, missionName, isTutorial, waveNumber, terminationReason);
}

public sealed class MissionFailedTelemetryEvent : AbstractTelemetryEvent
{
    public override string EventName => "missionFailed";

    protected override void TelemetryCustomParams(GameEvent gameEvent, object?[] args) =>
        Add(gameEvent, args, "missionID", "missionName", "isTutorial", "waveNumber", "terminationReason");
}

/// <summary>The player has left in the middle of the fight.</summary>
public sealed class MissionAbandonedEvent : AbstractManagerEvent
{
    /// <summary>
    /// Same values as a failed mission, with userHealth placed between the wave and the reason; the
    /// names below keep that order.
    /// </summary>
    public void SendEvent(
        string missionID, string missionName, bool isTutorial, int waveNumber, int userHealth, string terminationReason) =>
        Forward(missionID, missionName, isTutorial, waveNumber, userHealth, terminationReason);
}

public sealed class MissionAbandonedTelemetryEvent : AbstractTelemetryEvent
{
    public override string EventName => "missionAbandoned";

    protected override void TelemetryCustomParams(GameEvent gameEvent, object?[] args) =>
        Add(gameEvent, args, "missionID", "missionName", "isTutorial", "waveNumber", "userHealth", "terminationReason");
}
