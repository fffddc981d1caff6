namespace Tumblekeep.Engine.Timing;

/// <summary>What a routine yields to wait. It may also yield null for one frame, a routine, or nested steps.</summary>
public sealed class Wait
{
    private Wait() { }

    /// <summary>Resumes after the frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new();

    internal float Duration { get; private init; }
    internal bool IsUnscaled { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Waits in time that goes on while the game is paused.</summary>
    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, IsUnscaled = true };

    /// <summary>Tests once a frame, starting with the next one.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}
