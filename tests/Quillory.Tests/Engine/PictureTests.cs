/*
 * Checks that PNG and JPEG bytes become a picture when neither side is over the cap, and that
 * other bytes give null; Encoded makes the bytes from a plain orange bitmap, so no image files are
 * needed.
 */
using SkiaSharp;

namespace Quillory.Tests;

public sealed class PictureTests
{
    [Theory]
    [InlineData(SKEncodedImageFormat.Png, 30, 20, true)]
    [InlineData(SKEncodedImageFormat.Jpeg, 30, 20, true)]
    [InlineData(SKEncodedImageFormat.Png, 30, 31, false)]
    [InlineData(SKEncodedImageFormat.Webp, 30, 20, false)]
    public void PngAndJpegBytesBecomeAPictureWithinTheCap(
        SKEncodedImageFormat format,
        int width,
        int height,
        bool opens
    )
    {
        var bytes = Encoded(format, width, height);
        using var picture = Pictures.Decode(bytes, longestSide: 30);

        Assert.Equal(opens, picture is not null);
        if (picture is null)
            return;
        Assert.Equal((width, height), (picture.Width, picture.Height));
        using var pixels = SKBitmap.FromImage(picture);
        // JPEG is lossy, so the red of the middle pixel may be off by up to 8.
        Assert.Equal(SKColors.Orange.Red, pixels.GetPixel(width / 2, height / 2).Red, tolerance: 8);
    }

    [Fact]
    public void ACutOrGarbledFileIsNoPicture()
    {
        var bytes = Encoded(SKEncodedImageFormat.Png, 30, 20);
        // Half a PNG still begins with a valid signature, so the null here answers the missing
        // rest, not an unknown format.
        Assert.Null(Pictures.Decode(bytes.AsSpan(0, bytes.Length / 2)));
        Assert.Null(Pictures.Decode("not a picture"u8));
    }

    private static byte[] Encoded(SKEncodedImageFormat format, int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Orange);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(format, 90);
        return data.ToArray();
    }
}
