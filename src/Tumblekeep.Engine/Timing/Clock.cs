namespace Tumblekeep.Engine.Timing;

/// <summary>A world's game time, in seconds.</summary>
public sealed class Clock
{
    private double now;

    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public float Now => (float)now;
    public int Frame { get; private set; }

    internal void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = seconds;
        Delta = seconds * Scale;
        now += Delta;
    }
}

/// <summary>The current world's clock and calendar.</summary>
public static class Time
{
    /// <summary>How fast game time runs; 0 pauses everything that is not marked unscaled.</summary>
    public static float Scale
    {
        get => World.Current.Clock.Scale;
        set => World.Current.Clock.Scale = value;
    }

    public static float Delta => World.Current.Clock.Delta;
    public static float UnscaledDelta => World.Current.Clock.UnscaledDelta;
    public static float Now => World.Current.Clock.Now;
    public static int Frame => World.Current.Clock.Frame;
    public static DateTime UtcNow => World.Current.Calendar.GetUtcNow().UtcDateTime;
}
