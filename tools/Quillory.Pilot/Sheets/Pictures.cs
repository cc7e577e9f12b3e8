using SkiaSharp;

namespace Quillory.Pilot;

public static class Pictures
{
    public static void SavePng(this SKImage image, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var png = image.Encode();
        File.WriteAllBytes(file, png.ToArray());
    }

    /// <summary>
    /// How far two pictures of one size are apart: the largest difference in any channel of any pixel, how many
    /// pixels differ at all, and the first of those that differ the most.
    /// </summary>
    public static (int Largest, int Pixels, SKPointI At) Difference(SKBitmap one, SKBitmap other)
    {
        if ((one.Width, one.Height) != (other.Width, other.Height))
            throw new PilotException(
                $"Pictures of {one.Width}×{one.Height} and {other.Width}×{other.Height} differ in size."
            );
        var (largest, pixels, at) = (0, 0, SKPointI.Empty);
        for (var y = 0; y < one.Height; y++)
        {
            for (var x = 0; x < one.Width; x++)
            {
                var (a, b) = (one.GetPixel(x, y), other.GetPixel(x, y));
                var apart = new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue, a.Alpha - b.Alpha }.Max(
                    Math.Abs
                );
                pixels += apart > 0 ? 1 : 0;
                if (apart > largest)
                    (largest, at) = (apart, new SKPointI(x, y));
            }
        }
        return (largest, pixels, at);
    }
}
