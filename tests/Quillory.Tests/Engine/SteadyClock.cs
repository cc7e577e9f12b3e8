namespace Quillory.Tests;

/// <summary>A wall clock whose steady seconds move only when told to, for tests of real time.</summary>
public sealed class SteadyClock : TimeProvider
{
    private long ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => ticks;

    public void Advance(float seconds) => ticks += TimeSpan.FromSeconds(seconds).Ticks;
}
