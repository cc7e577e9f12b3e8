namespace Quillory.Tests;

/// <summary>A clock that moves only when told to; its steady count, which real-time waits follow, too.</summary>
public sealed class TestClock : TimeProvider
{
    public DateTime UtcNow { get; set; } = new(2025, 6, 10, 4, 0, 0, DateTimeKind.Utc);

    public override DateTimeOffset GetUtcNow() => UtcNow;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => UtcNow.Ticks;

    /// <summary>Sets the clock so that the game's, eight hours ahead, shows this.</summary>
    public void SetGameTime(DateTime time) => UtcNow = DateTime.SpecifyKind(time.AddHours(-8), DateTimeKind.Utc);
}
