using SkiaSharp;

namespace Quillory.Engine.Drawing;

/// <summary>What the game may ask of whichever renderer the host has.</summary>
public static class Graphics
{
    public const float FullArtDensity = 2;

    /// <summary>Rendered pixels for each pixel of the window. Screen coordinates never change with it.</summary>
    public static float PictureScale { get; set; } = 1;

    /// <summary>
    /// Rendered pixels for each screen unit, as the host last drew the screen: one at the screen's own size, fewer in
    /// a window smaller than that. The host sets it.
    /// </summary>
    public static float PixelsPerUnit { get; set; } = 1;

    /// <summary>Baked pixels for each art unit.</summary>
    public static float ArtDensity { get; set; } = FullArtDensity;

    /// <summary>The host draws with the processor, which pays for every pixel. The window sets it.</summary>
    public static bool IsSoftware { get; set; }

    /// <summary>The last frame went without some of its art. A host whose runs must repeat never sets this.</summary>
    public static bool IsArtLate { get; set; }

    /// <summary>Draws a list into an image of the given width and height. The host sets it.</summary>
    public static Func<DrawList, int, int, SKImage>? Rasterizer { get; set; }

    /// <summary>Draws the screen as it stands now. Null when there is no renderer.</summary>
    public static SKImage? Capture(int width = Device.ScreenWidth, int height = Device.ScreenHeight)
    {
        var list = new DrawList();
        Compositor.Compose(list);
        return Rasterizer?.Invoke(list, width, height);
    }

    /// <summary>Draws what some cameras see, in their order, with no canvas. Null when there is no renderer.</summary>
    public static SKImage? Capture(IEnumerable<Camera> cameras, Color background)
    {
        var list = new DrawList();
        SceneCensus.Refresh();
        list.BeginView(DrawView.Flat(Device.Screen, background));
        foreach (var camera in cameras)
            camera.Draw(list);
        return Rasterizer?.Invoke(list, Device.ScreenWidth, Device.ScreenHeight);
    }

    /// <summary>Captures this frame once its layout has settled, at so many pixels to the screen unit.</summary>
    public static void CaptureAtEndOfFrame(Action<SKImage?> done, int scale = 1)
    {
        Stage.FrameEnding += Take;

        void Take()
        {
            Stage.FrameEnding -= Take;
            done(Capture(Device.ScreenWidth * scale, Device.ScreenHeight * scale));
        }
    }
}
