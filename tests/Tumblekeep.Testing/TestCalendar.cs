namespace Tumblekeep.Testing;

/// <summary>A calendar that moves only with the frames, or when a test sets it.</summary>
public sealed class TestCalendar : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2026, 3, 14, 9, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => Now;
}
