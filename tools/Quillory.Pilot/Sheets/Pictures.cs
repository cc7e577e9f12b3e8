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
}
