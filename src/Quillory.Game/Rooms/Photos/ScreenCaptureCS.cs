using SkiaSharp;

namespace Quillory.Game.Rooms;

/// <summary>Writes what cameras see to a file, without the interface. Areas are in screen units from the bottom left.</summary>
public static class ScreenCaptureCS
{
    private const int JpegQuality = 75;

    public enum Format
    {
        PNG,
        JPG,
    }

    public static bool Take(Camera targetCamera, string filePath, bool alpha, Format format) =>
        Take(targetCamera, Device.Screen, filePath, alpha, format);

    public static bool Take(Camera targetCamera, Rect rect, string filePath, bool alpha, Format format) =>
        Take([targetCamera], rect, filePath, alpha, format);

    /// <summary>False when there is no renderer or the write fails.</summary>
    /// <param name="alpha">Leaves what the cameras do not cover transparent.</param>
    public static bool Take(IEnumerable<Camera> targetCameras, Rect rect, string filePath, bool alpha, Format format)
    {
        SafeFile.Delete(filePath);
        using var screen = Graphics.Capture(targetCameras, alpha ? Color.Clear : Compositor.Blank);
        if (screen is null)
            return false;
        var (width, height) = (Maths.Ceiling(rect.Width), Maths.Ceiling(rect.Height));
        var part = SKRect.Create((int)rect.X, screen.Height - (int)rect.Y - height, width, height);
        using var picture = Darkroom.Copy(screen, part, width, height);
        return format == Format.JPG
            ? Darkroom.WriteJpeg(picture, filePath, JpegQuality)
            : Darkroom.WritePng(picture, filePath);
    }

    public static Rect CalcurateScreenSpaceRect(UiRect rectTrans) => rectTrans.OnScreen;
}
