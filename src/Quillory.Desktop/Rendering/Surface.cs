using Silk.NET.OpenGL;

namespace Quillory.Desktop;

/// <summary>Something to draw on: a texture, a multisampled buffer, or the window itself.</summary>
internal sealed class Surface(GL gl, int samples = 0) : IDisposable
{
    private readonly List<uint> renderbuffers = [];
    private uint framebuffer;
    private bool isWindow;
    private int samples = samples;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public Vector2 Size => new(Width, Height);

    public int Samples => samples;

    /// <summary>0 when multisampled: such a surface must be copied before it can be read.</summary>
    public uint Texture { get; private set; }

    public static Surface OfWindow(GL gl) => new(gl) { isWindow = true };

    /// <summary>Gives it a size in pixels. A change loses the contents, and may leave it bound.</summary>
    public Surface Fit(Vector2 size)
    {
        var (width, height) = (Math.Max(1, Maths.Round(size.X)), Math.Max(1, Maths.Round(size.Y)));
        if ((width, height) == (Width, Height))
            return this;
        (Width, Height) = (width, height);
        if (!isWindow)
            Allocate();
        return this;
    }

    /// <summary>Takes the size and the sampling of another. A change loses the contents, and may leave it bound.</summary>
    public Surface FitLike(Surface other)
    {
        if (other.samples != samples)
            (samples, Width, Height) = (other.samples, 0, 0);
        return Fit(other.Size);
    }

    public void Bind()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    public Surface CopyTo(Surface other, Rect? area = null)
    {
        var to = area ?? new Rect(0, 0, other.Width, other.Height);
        var filter = to.Size == Size ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
        var (left, bottom, right, top) = ((int)to.X, (int)to.Y, (int)to.Max.X, (int)to.Max.Y);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other.framebuffer);
        gl.BlitFramebuffer(0, 0, Width, Height, left, bottom, right, top, ClearBufferMask.ColorBufferBit, filter);
        return other;
    }

    /// <summary>
    /// Copies the colours, and the depths and masks if asked, to a surface of the same size and sampling, inside the
    /// scissor if set.
    /// </summary>
    public void CopySameTo(Surface other, bool withDepths)
    {
        var buffers = withDepths
            ? ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit
            : ClearBufferMask.ColorBufferBit;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other.framebuffer);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, buffers, BlitFramebufferFilter.Nearest);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(Texture);
        renderbuffers.ForEach(gl.DeleteRenderbuffer);
        renderbuffers.Clear();
    }

    private void Allocate()
    {
        Dispose();
        framebuffer = gl.GenFramebuffer();
        Bind();
        if (samples > 0)
            AttachBuffer(GLEnum.Rgba8, GLEnum.ColorAttachment0);
        else
        {
            Texture = gl.NewTexture(Width, Height);
            gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, Texture, 0);
        }
        AttachBuffer(GLEnum.Depth24Stencil8, GLEnum.DepthStencilAttachment);
        // Masks erase themselves, so this is the only clearing that the stencil needs.
        gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    private void AttachBuffer(GLEnum format, GLEnum attachment)
    {
        var buffer = gl.GenRenderbuffer();
        renderbuffers.Add(buffer);
        gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
    }
}
