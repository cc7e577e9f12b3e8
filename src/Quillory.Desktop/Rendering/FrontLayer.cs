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

    /// <summary>Where the front has anything to show, in screen units: only these parts of it are laid over a world.</summary>
    public ScreenAreas Covered { get; } = new();

    /// <summary>The whole picture, where a quad over the whole screen finds it.</summary>
    public AtlasSlot Slot => new(surface.Texture, Vector2.Zero, Vector2.One, new Rect(0, 0, 1, 1));

    /// <summary>Forgets the picture unless the front is as it was, with the same art.</summary>
    public void Follow(bool isFrontStill, int artGeneration)
    {
        if (!isFrontStill || artGeneration != generation)
            isHeld = false;
    }

    public bool Fits(Surface screen) => isHeld && surface.Size == screen.Size;

    /// <summary>The surface to draw the front on, cleared, for a picture of it to lay over a screen of that size.</summary>
    public Surface Begin(Surface screen, GL gl)
    {
        surface.Fit(screen.Size).Bind();
        gl.Disable(EnableCap.ScissorTest);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.StencilBufferBit);
        return surface;
    }

    public void Keep(int artGeneration) => (isHeld, generation) = (true, artGeneration);

    public void Forget() => isHeld = false;

    public void Dispose() => surface.Dispose();
}
