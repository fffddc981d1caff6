namespace Tumblekeep.Game.Analytics;

/// <summary>Something the game reports. A subclass offers a typed SendEvent, and knows nothing of who receives it.</summary>
public abstract class AbstractManagerEvent : DataAsset
{
    public AbstractControllerEvent[] controllersEvent = [];

    /// <summary>Hands each twin its own copy of the values. Twins read them by position.</summary>
    protected void Forward(params ReadOnlySpan<object?> values)
    {
        foreach (var twin in controllersEvent) twin.SendEvent(values.ToArray());
    }
}

/// <summary>An event's twin for one back-end.</summary>
public abstract class AbstractControllerEvent : DataAsset
{
    public abstract void SendEvent(object?[] args);
}
