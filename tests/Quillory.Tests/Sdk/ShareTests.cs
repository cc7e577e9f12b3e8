/*
 * Shares text and a picture through KestrixNativeShare, then reads the sheets on the stage and the
 * picture file that was written. A share finishes only after frames and device time have passed,
 * so Settle must follow it before anything is checked. The constructor sends the player's pictures
 * to a folder inside the test's data, and Dispose restores that path and the other static
 * settings.
 */
using SkiaSharp;

namespace Quillory.Tests;

public sealed class ShareTests : GameTest
{
    private const string Title = "Momo's café";
    private const string Words = "Come and eat!";
    private const string Link = "https://example.org/cafe";

    private readonly string savedPictures = UserFolders.Pictures;

    public ShareTests()
    {
        DeviceSide.Install(Game);
        UserFolders.Pictures = Path.Combine(DataFolder.Root, "pictures");
    }

    /// <summary>
    /// These settings belong to the whole process, and the phone build is what other tests expect,
    /// so IsAndroid goes back to true even when a test failed halfway.
    /// </summary>
    public override void Dispose()
    {
        (UserFolders.Pictures, JavaSide.IsAndroid, Graphics.Rasterizer) = (savedPictures, true, null);
        base.Dispose();
    }

    [Fact]
    public void TwoSharesInOneFrameBothShowThePictureWrittenLast()
    {
        // Both shares begin before a frame has passed and write to the same path, so the second
        // picture replaces the first for both sheets.
        KestrixNativeShare.Instance.ShareTexture(Title, Words, Link, Solid(SKColors.Red));
        KestrixNativeShare.Instance.ShareTexture(Title, Words, Link, Solid(SKColors.Blue));
        Settle();

        var sheets = Sheets();
        Assert.Equal(2, sheets.Count);
        Assert.All(sheets, sheet => Assert.Equal($"【{Title}】\n{Words} {Link}", Text(sheet)));
        AssertNear(SKColors.Blue, Middle(KestrixNativeShare.ImagePath));
    }

    [Fact]
    public void TheSheetKeepsThePictureAmongThePlayersPicturesAndCopiesTheText()
    {
        // An empty title drops its brackets and the line break, so the copied text is only the
        // words and the link.
        KestrixNativeShare.Instance.ShareTexture("", Words, Link, Solid(SKColors.Red));
        Settle();
        var sheet = Assert.Single(Sheets());

        // Taps go to positions on the screen, so a button that is covered or out of place would
        // fail the test.
        UiTest.Tap(sheet.Find("ShareSaveButton")!.Rect().OnScreen.Center);
        UiTest.Tap(sheet.Find("ShareCopyButton")!.Rect().OnScreen.Center);
        UiTest.Tap(sheet.Find("ShareCloseButton")!.Rect().OnScreen.Center);
        Step();

        var kept = Assert.Single(Directory.GetFiles(UserFolders.Pictures));
        AssertNear(SKColors.Red, Middle(kept));
        Assert.Equal($"{Words} {Link}", Device.Clipboard);
        Assert.Empty(Sheets());
    }

    [Fact]
    public void OffThePhoneAShareWithoutAPictureWritesTheScreenButOpensNoSheet()
    {
        JavaSide.IsAndroid = false;
        // Stands in for drawing the screen. Lime appears nowhere else, so finding it in the file
        // proves that the screen was the source.
        Graphics.Rasterizer = (_, width, height) => Solid(SKColors.Lime, width, height);

        KestrixNativeShare.Instance.ShareTexture(Title, Words, Link, texture: null);
        Settle();

        AssertNear(SKColors.Lime, Middle(KestrixNativeShare.ImagePath));
        Assert.Empty(Sheets());
    }

    /// <summary>The share waits for real time, which here is the device's clock.</summary>
    private void Settle()
    {
        // The first frames let the share begin its wait; the clock then jumps past it, and the
        // last frames let the share finish.
        Step(2);
        DeviceClock.UtcNow += TimeSpan.FromSeconds(1);
        Step(2);
    }

    /// <summary>
    /// A closed sheet may stay among the roots until it is cleared away, so doomed ones are left
    /// out.
    /// </summary>
    private static List<Node> Sheets() => [.. Stage.Roots.Where(root => root.Name == "ShareSheet" && !root.IsDoomed)];

    private static string Text(Node sheet) => sheet.Find("SharedText")!.Get<Label>()!.Text;

    private static SKImage Solid(SKColor color, int width = 40, int height = 30)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(color);
        return surface.Snapshot();
    }

    /// <summary>A JPEG keeps colours only nearly.</summary>
    private static void AssertNear(SKColor expected, SKColor seen)
    {
        // Measures the distance between the colours as points in space: 4 off in each channel
        // gives about 6.9 and passes, 5 off gives about 8.7 and fails.
        var error = new Vector3(seen.Red - expected.Red, seen.Green - expected.Green, seen.Blue - expected.Blue);
        Assert.InRange(error.Length(), 0, 8);
    }

    private static SKColor Middle(string path)
    {
        using var picture = SKBitmap.Decode(path);
        return picture.GetPixel(picture.Width / 2, picture.Height / 2);
    }
}
