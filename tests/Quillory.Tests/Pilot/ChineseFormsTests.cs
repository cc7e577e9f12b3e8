using Quillory.Pilot;

namespace Quillory.Tests;

/// <summary>The forms that the Chinese check finds on a screen, and the look-alikes it lets stand.</summary>
public sealed class ChineseFormsTests
{
    [Theory]
    [InlineData("6x6 的房间", "writes 6x6 with a Latin x, where Chinese writes ×")]
    [InlineData("房间 {w} X {h}", "writes {w} X {h} with a Latin x, where Chinese writes ×")]
    [InlineData("6 × 6 的房间", "")]
    [InlineData("房间 ID：C6R-WKH-2X3", "")]
    [InlineData("房间 ID：2X3-WKH-C6R", "")]
    [InlineData("玩家 A2X3B", "")]
    [InlineData("2026/12/30 开店", "writes a date as 2026/12/30, where every other screen writes 12 月 30 日")]
    [InlineData("12 月 30 日开店", "")]
    public void ALatinXBetweenNumbersAndADateOfItsOwnAreFoundButNotInACode(string chinese, string fault) =>
        Assert.Equal(fault.Length == 0 ? [] : [fault], ChineseForms.In(chinese));
}
