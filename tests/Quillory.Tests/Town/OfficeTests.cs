namespace Quillory.Tests;

public sealed class OfficeTests
{
    /// <summary>Of three plush toys, two may queue: the last one stays with the player.</summary>
    [Theory]
    [InlineData(0, 0, 3, null)]
    [InlineData(0, 1, 3, null)]
    [InlineData(0, 2, 3, "Office_IslanderAlert_Last")]
    [InlineData(0, 0, 1, "Office_IslanderAlert_Last")]
    [InlineData(0, 3, 5, null)]
    [InlineData(1, 0, 3, "Office_IslanderAlert_Disable")]
    [InlineData(-1, 0, 3, "Office_IslanderAlert_Disable")]
    public void APlushJoinsTheQueueUnlessItWorksOrIsTheLastOneLeft(int roomNo, int queued, int owned, string? objection)
    {
        var plush = new NuigurumiData { roomNo = roomNo };
        Assert.Equal(objection, OfficeSceneTapManager.Objection(plush, queued, owned));
    }

    /// <summary>Five stand a full step apart within the floor; a sixth makes them close up so that all stay in sight.</summary>
    [Theory]
    [InlineData(0, IslanderLine.Spacing)]
    [InlineData(1, IslanderLine.Spacing)]
    [InlineData(5, IslanderLine.Spacing)]
    [InlineData(6, IslanderLine.Floor / 5)]
    [InlineData(12, IslanderLine.Floor / 11)]
    public void ALongQueueClosesUpToStayOnTheFloor(int count, float spacing)
    {
        Assert.Equal(spacing, IslanderLine.SpacingFor(count));
        Assert.True(IslanderLine.SpacingFor(count) * (count - 1) <= IslanderLine.Floor);
    }
}
