namespace Tumblekeep.Engine.Timing;

/// <summary>A world's game time, in seconds.</summary>
/// <remarks>
/// The clock alone sets its scale: a pace that whoever slows or hastens the game sets, under holds that stop or slow it for as
/// long as they last, such as a pause. So a pace set during a pause waits for its end, and an end restores the pace now in force.
/// </remarks>
public sealed class Clock
{
    private readonly List<(object Holder, float Scale)> holds = [];
    private double now;

    /// <summary>How fast game time runs while nothing holds it. Each new scene starts at 1.</summary>
    public float Pace { get; set; } = 1;

    /// <summary>The latest hold's scale, or else the pace.</summary>
    public float Scale => holds.Count > 0 ? holds[^1].Scale : Pace;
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

    /// <summary>Runs time at that scale until the holder lets go; holding again replaces its earlier hold.</summary>
    public void Hold(object holder, float scale)
    {
        Release(holder);
        holds.Add((holder, scale));
    }

    public void Release(object holder) => holds.RemoveAll(hold => ReferenceEquals(hold.Holder, holder));
}

/// <summary>The current world's clock and calendar.</summary>
public static class Time
{
    /// <summary>How fast game time runs; 0 pauses everything that is not marked unscaled. See <see cref="Clock"/> for who sets it.</summary>
    public static float Scale => World.Current.Clock.Scale;

    /// <inheritdoc cref="Clock.Pace"/>
    public static float Pace
    {
        get => World.Current.Clock.Pace;
        set => World.Current.Clock.Pace = value;
    }

    /// <inheritdoc cref="Clock.Hold"/>
    public static void Hold(object holder, float scale) => World.Current.Clock.Hold(holder, scale);

    public static void Release(object holder) => World.Current.Clock.Release(holder);

    public static float Delta => World.Current.Clock.Delta;
    public static float UnscaledDelta => World.Current.Clock.UnscaledDelta;
    public static float Now => World.Current.Clock.Now;
    public static int Frame => World.Current.Clock.Frame;
    public static DateTime UtcNow => World.Current.Calendar.GetUtcNow().UtcDateTime;
}
