using Silk.NET.OpenGL;

namespace Quillory.Desktop;

/// <summary>
/// A picture of the front of the screen on a clear ground, kept while the front stays as it is: a screen's panels,
/// buttons and words then cost one picture laid over the world, however many quads they are.
/// </summary>
internal sealed class FrontLayer(Surface surface) : IDisposable
{
    private int generation;
    private bool isHeld;

    /// <summary>Whether the picture held has been laid since it was kept.</summary>
    private bool isUsed;

    /// <summary>Where the front has anything to show, in screen units: only these parts of it are laid over a world.</summary>
    public ScreenAreas Covered { get; } = new();

    /// <summary>
    /// Whether the last picture forgotten had been laid: a front that changes now and then, like names that follow
    /// islands moving on together, is likely to stay as it is after it changed, so the frame that changes it keeps it.
    /// A guess that did not hold is not made again until a picture is laid.
    /// </summary>
    public bool IsHoped { get; private set; }

    /// <summary>The whole picture, where a quad over the whole screen finds it.</summary>
    public AtlasSlot Slot => new(surface.Texture, Vector2.Zero, Vector2.One, new Rect(0, 0, 1, 1));

    /// <summary>Forgets the picture unless the front is as it was, with the same art.</summary>
    public void Follow(bool isFrontStill, int artGeneration)
    {
        if (isHeld && (!isFrontStill || artGeneration != generation))
            (isHeld, IsHoped) = (false, isUsed);
    }

    public bool Fits(Surface screen) => isHeld && surface.Size == screen.Size;

    public void Laid() => isUsed = true;

    /// <summary>The surface to draw the front on, cleared, for a picture of it to lay over a screen of that size.</summary>
    public Surface Begin(Surface screen, GL gl)
    {
        surface.Fit(screen.Size).Bind();
        gl.Disable(EnableCap.ScissorTest);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.StencilBufferBit);
        return surface;
    }

    public void Keep(int artGeneration) => (isHeld, generation, isUsed) = (true, artGeneration, false);

    public void Forget() => isHeld = false;

    public void Dispose() => surface.Dispose();
}
