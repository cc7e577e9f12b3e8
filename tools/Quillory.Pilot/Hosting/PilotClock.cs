namespace Quillory.Pilot;

/// <summary>A wall clock that moves only when the pilot moves it, in the game clock's own zone.</summary>
public sealed class PilotClock(DateTime utcNow) : TimeProvider
{
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone(
        "Island",
        TimeSpan.FromHours(8),
        null,
        null
    );

    private DateTimeOffset now = utcNow;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => now;

    /// <summary>The steady clock moves with the wall clock, so that real seconds in a run repeat as well.</summary>
    public override long GetTimestamp() => now.UtcTicks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>After every move of the clock, which is the only time that money grows.</summary>
    public event Action? Moved;

    public void Advance(TimeSpan span)
    {
        now += span;
        Moved?.Invoke();
    }
}
