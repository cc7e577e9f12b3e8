using SkiaSharp;

namespace Quillory.Desktop;

/// <summary>The window's renderer without the window, for tools. It needs no display.</summary>
public sealed class OffscreenRenderer : IDisposable
{
    private readonly GlWindow context = GlWindow.OpenHidden();
    private readonly ScreenChanges changes = new();
    private readonly Renderer renderer;
    private readonly Surface screen;

    /// <param name="cacheFolder">Where baked art is kept between runs, if anywhere.</param>
    public OffscreenRenderer(string? cacheFolder)
    {
        renderer = new Renderer(context.Gl, new SpriteBaker(cacheFolder));
        screen = Surface.OfWindow(context.Gl).Fit(Device.Screen.Size);
    }

    /// <summary>
    /// Draws the current frame whole, as the window would after any change, and returns when its pixels are finished.
    /// What stayed as it was comes from the pictures kept of it.
    /// </summary>
    /// <param name="onlyWhatChanged">Draws only where the frame differs from the last one, as the window does.</param>
    public void Draw(bool onlyWhatChanged = false)
    {
        var changed = changes.Take(Compositor.Compose);
        var size = Device.Screen.Size * Graphics.PictureScale;
        renderer
            .DrawFrame(
                changes,
                onlyWhatChanged ? changed : Device.Screen,
                size,
                Timeout.InfiniteTimeSpan,
                TimeSpan.Zero
            )
            .Picture.CopyTo(screen);
        context.Gl.Finish();
    }

    public SKImage Capture(DrawList picture, int width, int height) => renderer.Capture(picture, width, height);

    /// <summary>What the last frame took from kept pictures: so many of its first steps, its front, its world.</summary>
    public (int Steps, bool IsFront, bool IsWorld) LastKept => renderer.LastKept;

    /// <summary>The picture of the last frame drawn.</summary>
    public SKImage CaptureDrawn() => renderer.ReadPicture();

    /// <summary>The current frame drawn whole, as the window would draw it if it had kept no picture of its parts.</summary>
    public SKImage CaptureWhole()
    {
        var list = new DrawList();
        Compositor.Compose(list);
        renderer.DrawWhole(list, Device.Screen.Size * Graphics.PictureScale);
        return renderer.ReadPicture();
    }

    public void Dispose()
    {
        renderer.Dispose();
        context.Dispose();
    }
}
