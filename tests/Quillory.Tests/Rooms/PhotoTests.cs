/*
 * Follows room photos from the picture to the file: the printed square and its weather tint, a
 * failed write, the check on stored photos, and the cutting of an area from a camera. Capture
 * paints a known picture, an orange square on blue, so single pixels tell which part was taken.
 * Tests that go through a camera install it as Graphics.Rasterizer, which is static and has to be
 * cleared again in a finally block.
 */
using SkiaSharp;

namespace Quillory.Tests;

public sealed class PhotoTests : RoomSceneTest
{
    [Theory]
    [InlineData(TownWeather.Clear, 210, 90, 0)]
    [InlineData(TownWeather.Rain, 162, 96, 48)]
    [InlineData(TownWeather.Snow, 209, 113, 41)]
    public void APrintIsTheMiddleSquareWashedByTheWeather(int weather, int red, int green, int blue)
    {
        using var capture = Capture(750, 1334);
        var photos = PhotoButtonView.Build(Game, RoomCameraRig.Build(6), []);
        using var photo = SKBitmap.FromImage(photos.Print(capture, weather));

        // Both points lie close to opposite corners of the print. Blue in either would mean that
        // the cut reached beyond the middle 512 pixels.
        foreach (var corner in new[] { photo.GetPixel(3, 3), photo.GetPixel(596, 596) })
        {
            var error = new Vector3(corner.Red - red, corner.Green - green, corner.Blue - blue);
            // The distance between the colours may be up to 2, which leaves room for rounding in
            // the blend.
            Assert.InRange(error.Length(), 0, 2);
        }
    }

    [Fact]
    public void APhotoThatCannotBeWrittenIsReportedAndTheButtonsWorkAgain()
    {
        StartGame();
        OpenRoom();
        // A folder at the photo's own path makes writing the file fail.
        Directory.CreateDirectory(PhotoManager.photoPath);
        Graphics.Rasterizer = (_, width, height) => Capture(width, height);
        try
        {
            Tap("PhotoButton");
        }
        finally
        {
            Graphics.Rasterizer = null;
        }

        var dialog = Assert.Single(Dialog.Instances);
        Assert.Contains("photo", dialog.MainText.PlainText);
        // After the dialog is closed, a button must work again, or the failed photo would have
        // left the room locked.
        dialog.Close();
        Step(20);
        Tap("MakeoverButton");
        Assert.Equal(RoomSceneState.MakeOver, Scene.state);
    }

    /// <summary>A room's photo is sealed to its place: damaged, cut or another place's, it is put aside and told.</summary>
    [Theory]
    [InlineData("sound", true)]
    [InlineData("cut", false)]
    [InlineData("zeroed", false)]
    [InlineData("a bit flipped", false)]
    [InlineData("another room's", false)]
    [InlineData("the last photo taken", false)]
    [InlineData("from before seals", true)]
    public void ARoomPhotoThatIsDamagedOrFromElsewhereReadsAsNoneAndIsTold(string kind, bool isRead)
    {
        StartGame();
        using var picture = Capture(64, 64);
        var jpeg = Darkroom.Jpeg(picture, 30);
        var (path, other) = (PhotoManager.portfolioThumbnailPath(1), PhotoManager.portfolioThumbnailPath(2));
        RoomPhotos.Write(path, jpeg);
        // Reversed bytes give the other room a different picture. The last photo taken holds the
        // same picture as this room's, so in that case only the place differs.
        RoomPhotos.Write(other, [.. jpeg.Reverse()]);
        RoomPhotos.Write(PhotoManager.thumbnailPath, jpeg);
        // Read back from disk, so the cases damage what Write really stored, not the bare picture.
        var sealedPhoto = File.ReadAllBytes(path);
        byte[] flipped = [.. sealedPhoto];
        flipped[flipped.Length / 2] ^= 1;
        // The last arm writes the bare picture without a seal, which must still be read.
        File.WriteAllBytes(
            path,
            kind switch
            {
                "sound" => sealedPhoto,
                "cut" => sealedPhoto[..(sealedPhoto.Length / 2)],
                "zeroed" => new byte[sealedPhoto.Length],
                "a bit flipped" => flipped,
                "another room's" => File.ReadAllBytes(other),
                "the last photo taken" => File.ReadAllBytes(PhotoManager.thumbnailPath),
                _ => jpeg,
            }
        );

        // A refused photo reads as null, leaves one notice pending and is gone from its path.
        Assert.Equal(isRead ? jpeg : null, RoomPhotos.Read(path));
        Assert.Equal(isRead ? [] : ["RoomPhotoLost"], SaveNotices.Pending);
        Assert.Equal(isRead, File.Exists(path));
    }

    [Fact]
    public void ACaptureOfACameraHoldsTheAskedAreaMeasuredFromTheBottomLeft()
    {
        var path = DataFolder.PathOf("corner.png");
        Graphics.Rasterizer = (_, width, height) => Capture(width, height);
        try
        {
            // On a screen of 750 by 1334 the orange starts 119 from the left and 411 from the
            // bottom, so this area holds ten columns and ten rows of blue at its left and lower
            // edges. The height of 29.5 becomes 30 rows.
            var area = new Rect(109, 401, 20, 29.5f);
            Assert.True(ScreenCaptureCS.Take(RoomCameraRig.Build(6), area, path, false, ScreenCaptureCS.Format.PNG));
        }
        finally
        {
            Graphics.Rasterizer = null;
        }

        using var corner = SKBitmap.Decode(path);
        Assert.Equal((20, 30), (corner.Width, corner.Height));
        // Image rows count from the top, so row 5 is in the orange and row 25 in the blue below
        // it.
        Assert.Equal((new SKColor(210, 90, 0), SKColors.Blue), (corner.GetPixel(15, 5), corner.GetPixel(15, 25)));
    }

    /// <summary>Orange in the middle 512 pixels, and blue around them.</summary>
    private static SKImage Capture(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var orange = new SKPaint { Color = new(210, 90, 0) };
        surface.Canvas.Clear(SKColors.Blue);
        surface.Canvas.DrawRect((width - 512) / 2, (height - 512) / 2, 512, 512, orange);
        return surface.Snapshot();
    }
}
