/*
 * Resamples, tints and encodes Skia images for the photo code. Wash builds a colour matrix and
 * leaves the drawing to Copy, while the PNG and JPEG members share Encoded and the ones that take
 * a path pass its bytes to SafeFile. Images returned here are new, so the caller owns them and
 * must dispose them.
 */
using SkiaSharp;

namespace Quillory.Game.Rooms;

/// <summary>Cuts, tints and writes pictures. Each step leaves its source as it is.</summary>
public static class Darkroom
{
    private static readonly SKSamplingOptions Smooth = new(SKCubicResampler.CatmullRom);

    /// <summary>A part of a picture at a new size.</summary>
    public static SKImage Copy(SKImage source, SKRect part, int width, int height, SKColorFilter? tint = null)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888));
        using var paint = new SKPaint { ColorFilter = tint };
        // The part is stretched over the whole target, so a part of other proportions comes out
        // distorted.
        surface.Canvas.DrawImage(source, part, SKRect.Create(width, height), Smooth, paint);
        return surface.Snapshot();
    }

    /// <summary>Blends each pixel, by a share, towards light + perGrey × its own grey.</summary>
    public static SKImage Wash(SKImage source, float share, Vector3 perGrey, float light)
    {
        float[] matrix = [.. Row(0), .. Row(1), .. Row(2), 0, 0, 0, 1, 0];
        using var tint = SKColorFilter.CreateColorMatrix(matrix);
        return Copy(source, SKRect.Create(source.Width, source.Height), source.Width, source.Height, tint);

        float[] Row(int channel)
        {
            // Grey is the mean of the three channels, hence the third. With share 0.4 and perGrey
            // 0.9 each weight is 0.12, and the channel's own becomes 0.12 + 0.6 = 0.72.
            var part = share * perGrey[channel] / 3;
            float[] row = [part, part, part, 0, share * light];
            row[channel] += 1 - share;
            return row;
        }
    }

    public static bool WritePng(SKImage photo, string path) => Write(photo, path, SKEncodedImageFormat.Png, 100);

    public static bool WriteJpeg(SKImage photo, string path, int quality) => SafeFile.Write(path, Jpeg(photo, quality));

    public static byte[] Jpeg(SKImage photo, int quality) => Encoded(photo, SKEncodedImageFormat.Jpeg, quality);

    private static bool Write(SKImage photo, string path, SKEncodedImageFormat format, int quality) =>
        SafeFile.Write(path, Encoded(photo, format, quality));

    private static byte[] Encoded(SKImage photo, SKEncodedImageFormat format, int quality)
    {
        using var data = photo.Encode(format, quality);
        return data.ToArray();
    }
}
