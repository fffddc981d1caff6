namespace Tumblekeep.Game.Analytics;

/// <summary>An event's twin for the analytics service, which fixes the names that go on the wire.</summary>
public abstract class AbstractTelemetryEvent : AbstractControllerEvent
{
    [Flags]
    protected enum PerDie { NameAndLevel = 0, Face = 1, Roll = 2 }

    public abstract string EventName { get; }

    public override void SendEvent(object?[] args)
    {
        var gameEvent = new GameEvent(EventName);
        TelemetryCustomParams(gameEvent, args);
        VEXManager.Instance.analyticManager.SendEvent<TelemetryController>(gameEvent);
    }

    protected abstract void TelemetryCustomParams(GameEvent gameEvent, object?[] args);

    /// <summary>Adds the first values under the names, in order.</summary>
    protected static void Add(GameEvent gameEvent, ReadOnlySpan<object?> values, params ReadOnlySpan<string> names)
    {
        for (var i = 0; i < names.Length; i++) gameEvent.AddParam(names[i], values[i]);
    }

    /// <summary>Adds the dice that stand first among the values, numbered by party slot, then the other values under the names.</summary>
    protected static void AddWithDice(GameEvent gameEvent, object?[] values, PerDie detail, params ReadOnlySpan<string> names)
    {
        foreach (var (slot, die) in ((DiceAnalyticStruct[])values[0]!).Index())
        {
            if (string.IsNullOrEmpty(die.name)) continue;
            gameEvent.AddParam($"diceChar{slot + 1}", die.name);
            if (detail.HasFlag(PerDie.Face)) gameEvent.AddParam($"diceFace{slot + 1}", die.face);
            gameEvent.AddParam($"diceLevel{slot + 1}", die.level);
            if (detail.HasFlag(PerDie.Roll)) gameEvent.AddParam($"diceRoll{slot + 1}", die.isReRolled);
        }
        Add(gameEvent, values.AsSpan(1), names);
    }
}
