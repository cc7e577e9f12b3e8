/*
 * Measures drawn text against the boxes around it on the room screen. Each test taps a button to
 * bring up a list or an id, finds the nodes by name and compares rectangles in screen coordinates.
 * AssertClear does the measuring for name tags and switches, while the room id is tested for
 * overlap with the buttons that can be used.
 */
namespace Quillory.Tests;

public sealed class NameTagTests : RoomScreenTest
{
    /// <summary>Less than this between the words and the rim reads as touching it in a small window.</summary>
    private const float Clearance = 5;

    private static readonly string[] StaffListSwitches = ["AbsentButton", "NameButton"];

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Chinese)]
    public void TagsAndSwitchesKeepTheirWordsOnOneLineClearOfTheirRims(Language language)
    {
        LocalizeText.ShowAllIn(language);
        Tap("NuigurumiButton");

        var tags = Stage.FindAll<UiRect>().Where(rect => rect.Node.Name == "NameTag").ToList();
        var switches = StaffListSwitches.Select(name => Shown(name).Rect());

        // Without this an empty list would pass, because Assert.All has nothing to object to.
        Assert.NotEmpty(tags);
        Assert.All(tags, tag => AssertClear(tag, tag.Node.GetInChildren<Label>()!));
        Assert.All(switches, box => AssertClear(box, box.Node.Find("Label")!.Require<Label>()));
    }

    [Fact]
    public void TheRoomIdShowsOverNoButton()
    {
        Tap("RoomIdButton");

        var id = Shown("RoomIdText").Require<Label>();
        var covered = Stage
            .FindAll<Button>()
            .Where(button => button.IsUsable && !button.Rect.OnScreen.Intersect(id.Rect.OnScreen).IsEmpty)
            .Select(button => button.Node.Name);
        Assert.NotEmpty(id.PlainText);
        Assert.Empty(covered);
    }

    /// <summary>The words, wherever they sit in their label, keep clear of both ends of the box they are drawn on.</summary>
    private static void AssertClear(UiRect box, Label words)
    {
        var area = words.Rect.OnScreen;
        // The spare width times the alignment gives where the words begin: in a label from 0 to
        // 100, words 60 wide aligned at 0.5 run from 20 to 80.
        var left = area.Min.X + (area.Width - words.TextSize.X) * words.Alignment.X;
        var (from, to) = (box.OnScreen.Min.X, box.OnScreen.Max.X);
        Assert.True(
            words.LineCount == 1 && left - from >= Clearance && to - (left + words.TextSize.X) >= Clearance,
            $"\"{words.PlainText}\" spans {left:0}..{left + words.TextSize.X:0} on {words.LineCount} lines in {from:0}..{to:0}"
        );
    }
}
