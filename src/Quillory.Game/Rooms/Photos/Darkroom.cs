using SkiaSharp;

namespace Quillory.Game.Rooms;

/// <summary>Turns a capture of the screen into a photo, and a photo into files.</summary>
public static class Darkroom
{
    private const int ThumbnailQuality = 30;

    /// <summary>Cuts the middle square out of a capture, scales it, and tints it for the weather.</summary>
    public static SKImage Print(SKImage capture, int side, int pixels, int weather)
    {
        var square = SKRect.Create((capture.Width - side) / 2, (capture.Height - side) / 2, side, side);
        using var surface = SKSurface.Create(new SKImageInfo(pixels, pixels, SKColorType.Rgba8888));
        using var tint = TintOf(weather);
        using var paint = new SKPaint { ColorFilter = tint };
        var smooth = new SKSamplingOptions(SKCubicResampler.CatmullRom);
        surface.Canvas.DrawImage(capture, square, SKRect.Create(pixels, pixels), smooth, paint);
        return surface.Snapshot();
    }

    public static bool WritePng(SKImage photo, string path) => Write(photo, path, SKEncodedImageFormat.Png, 100);

    public static bool WriteJpeg(SKImage photo, string path) =>
        Write(photo, path, SKEncodedImageFormat.Jpeg, ThumbnailQuality);

    private static bool Write(SKImage photo, string path, SKEncodedImageFormat format, int quality)
    {
        using var data = photo.Encode(format, quality);
        return SafeFile.Write(path, data.ToArray());
    }

    private static SKColorFilter? TintOf(int weather) =>
        weather switch
        {
            TownSceneManager.Rain => Wash(0.4f, perGrey: new(0.9f, 1.05f, 1.2f), light: 0),
            TownSceneManager.Snow => Wash(0.2f, perGrey: new(-0.5f), light: 1),
            _ => null,
        };

    /// <summary>Blends each pixel, by a share, towards light + perGrey × its own grey.</summary>
    private static SKColorFilter Wash(float share, Vector3 perGrey, float light)
    {
        float[] Row(int channel)
        {
            var part = share * perGrey[channel] / 3;
            float[] row = [part, part, part, 0, share * light];
            row[channel] += 1 - share;
            return row;
        }

        float[] matrix = [.. Row(0), .. Row(1), .. Row(2), 0, 0, 0, 1, 0];
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
