namespace Quillory.Tests;

/// <summary>A clock that moves only when told to.</summary>
public sealed class TestClock : TimeProvider
{
    public DateTime UtcNow { get; set; } = new(2025, 6, 10, 4, 0, 0, DateTimeKind.Utc);

    public override DateTimeOffset GetUtcNow() => UtcNow;

    /// <summary>Sets the clock so that the game's, eight hours ahead, shows this.</summary>
    public void SetGameTime(DateTime time) => UtcNow = DateTime.SpecifyKind(time.AddHours(-8), DateTimeKind.Utc);
}
