using SkiaSharp;

namespace Quillory.Desktop;

/// <summary>The window's renderer without the window, for tools. It needs no display.</summary>
public sealed class OffscreenRenderer : IDisposable
{
    private readonly GlWindow context = GlWindow.OpenHidden();
    private readonly DrawList list = new();
    private readonly Renderer renderer;
    private readonly Surface screen;

    /// <param name="cacheFolder">Where baked art is kept between runs, if anywhere.</param>
    public OffscreenRenderer(string? cacheFolder)
    {
        renderer = new Renderer(context.Gl, new SpriteBaker(cacheFolder));
        screen = Surface.OfWindow(context.Gl).Fit(Device.Screen.Size);
    }

    /// <summary>Draws the current frame as the window would, and returns when its pixels are finished.</summary>
    public void Draw()
    {
        Compositor.Compose(list);
        var size = Device.Screen.Size * Graphics.PictureScale;
        renderer
            .DrawFrame(list, size, Timeout.InfiniteTimeSpan, Device.Screen, TimeSpan.Zero, isFrontStill: false)
            .Picture.CopyTo(screen);
        context.Gl.Finish();
    }

    public SKImage Capture(DrawList picture, int width, int height) => renderer.Capture(picture, width, height);

    public void Dispose()
    {
        renderer.Dispose();
        context.Dispose();
    }
}
