using Silk.NET.OpenGL;
using SkiaSharp;

namespace Quillory.Desktop;

/// <summary>The window's renderer without the window, for tools. It needs no display.</summary>
public sealed class OffscreenRenderer : IDisposable
{
    private readonly GlWindow context = GlWindow.OpenHidden();
    private readonly ScreenChanges changes = new();
    private readonly Renderer renderer;
    private readonly Surface screen;

    /// <summary>Pixels round a shown patch, for edges smoothed across it.</summary>
    private const float ShownMargin = 2;

    /// <summary>Whether the screen shows the last frame drawn.</summary>
    private bool isShown;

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
        Graphics.PixelsPerUnit = Graphics.PictureScale;
        var (picture, isNew) = renderer.DrawFrame(
            changes,
            onlyWhatChanged ? changed : Device.Screen,
            size,
            Timeout.InfiniteTimeSpan,
            TimeSpan.Zero
        );
        Show(picture, isNew, onlyWhatChanged);
        context.Gl.Finish();
    }

    /// <summary>
    /// Copies the picture to the screen. Drawn as the window draws, a frame shows only what changed, as a window drawn
    /// by the processor does, whose screen keeps the last frame.
    /// </summary>
    private void Show(Surface picture, bool isNew, bool onlyWhatChanged)
    {
        var isPart = onlyWhatChanged && isShown && picture.Size == screen.Size;
        if (isPart && !isNew)
            return;
        if (isPart && renderer.LastChanged is { } area)
        {
            var gl = context.Gl;
            var scale = screen.Size / Device.Screen.Size;
            gl.Enable(EnableCap.ScissorTest);
            gl.Scissor(Rect.Between(area.Min * scale, area.Max * scale).Inset(-ShownMargin));
            picture.CopyTo(screen);
            gl.Disable(EnableCap.ScissorTest);
        }
        else
            picture.CopyTo(screen);
        isShown = true;
    }

    public SKImage Capture(DrawList picture, int width, int height)
    {
        isShown = false;
        return renderer.Capture(picture, width, height);
    }

    /// <summary>What the last frame took from kept pictures: so many of its first steps, its front, its world.</summary>
    public (int Steps, bool IsFront, bool IsWorld) LastKept => renderer.LastKept;

    /// <summary>What the screen shows, as a window would after the frames drawn.</summary>
    public SKImage CaptureShown() => renderer.Read(screen);

    /// <summary>The picture of the last frame drawn.</summary>
    public SKImage CaptureDrawn() => renderer.ReadPicture();

    /// <summary>The current frame drawn whole, as the window would draw it if it had kept no picture of its parts.</summary>
    public SKImage CaptureWhole()
    {
        isShown = false;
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
