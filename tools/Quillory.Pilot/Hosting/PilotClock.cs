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

    public void Advance(TimeSpan span) => now += span;
}
