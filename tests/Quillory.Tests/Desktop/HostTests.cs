/*
 * Checks what the desktop host does around the game: it refuses bad command lines, lets one claim
 * at a time hold a data folder, and fits the 750 by 1334 screen into windows of other shapes.
 */
using Quillory.Desktop;
using Quillory.Game.App;
using Quillory.Game.Toolkit;

namespace Quillory.Tests;

public sealed class HostTests
{
    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--data")]
    [InlineData("--data --service")]
    [InlineData("--data here there")]
    public void ABadCommandLineIsRefused(string line) =>
        Assert.Throws<StartException>(() => CommandLine.Parse(line.Split(' ')));

    [Fact]
    public void AFolderIsHeldByOneCopyAtATimeAndMustExist()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;

        using (new FolderClaim(folder))
        {
            var refusal = Assert.Throws<StartException>(() => new FolderClaim(folder));
            Assert.Contains("already running", refusal.Message);
            // A player who started it from a menu reads this in a box.
            var notice = StringMaster.MasterOfCode(refusal.Notice);
            Assert.NotNull(notice);
            Assert.All([notice.chinese, notice.english], text => Assert.NotEmpty(text));
        }
        // Disposing the first claim frees the folder, so a new one succeeds.
        new FolderClaim(folder).Dispose();
        // The claim leaves exactly one file behind, and no folder can be made beneath a file,
        // which forces the failure.
        var belowAFile = Path.Combine(Directory.GetFiles(folder).Single(), "data");
        Assert.Contains("cannot make", Assert.Throws<StartException>(() => new FolderClaim(belowAFile)).Message);

        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(1375, 667, 500, 0)]
    [InlineData(375, 867, 0, 100)]
    public void TheScreenKeepsItsShapeInAnyWindow(int width, int height, int left, int top)
    {
        var box = new Letterbox(new Vector2(width, height));

        // At half size the screen takes 375 by 667, so a window 1375 wide has 1000 to spare, 500
        // on each side. Window heights count down and screen heights up, so the top edge is 1334.
        Assert.Equal(new Vector2(0, 1334), box.ToScreen(new Vector2(left, top)));
        Assert.Equal(new Vector2(left + 375, top + 667), box.ToWindow(new Vector2(750, 0)));
    }
}
