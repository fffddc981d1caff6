namespace Tumblekeep.Game.Analytics;

/// <summary>The registry of the events that the game reports, and of the back-ends that receive them.</summary>
public sealed class AnalyticManager : Component
{
    public AbstractAnalyticController[] analyticControllers = [];
    public AbstractManagerEvent[] events = [];

    /// <summary>The application root's event of that class. The content holds one of each.</summary>
    public static T Event<T>() where T : AbstractManagerEvent =>
        VEXManager.Instance.analyticManager.GetEvent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is configured.");

    public void Init(Action<bool>? callback, object[] args)
    {
        foreach (var controller in analyticControllers) controller.Init(callback, args);
    }

    public T? GetEvent<T>() where T : AbstractManagerEvent => (T?)Array.Find(events, candidate => candidate.GetType() == typeof(T));

    public void SendEvent<T>(params object?[] args) where T : AbstractAnalyticController
    {
        if (Array.Find(analyticControllers, candidate => candidate.GetType() == typeof(T)) is { } controller) controller.SendEvent(args);
        else Debug.LogError("Analytics controller not found");
    }
}

public interface IAnalyticController
{
    void Init(Action<bool>? callback, object[] args);
    void SendEvent(object?[]? args);
}

/// <summary>Drives one analytics back-end.</summary>
public abstract class AbstractAnalyticController : Component, IAnalyticController
{
    public abstract void Init(Action<bool>? callback, object[] args);

    public abstract void SendEvent(object?[]? args);
}
