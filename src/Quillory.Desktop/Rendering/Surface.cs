using Silk.NET.OpenGL;

namespace Quillory.Desktop;

/// <summary>Something to draw on: a texture, a multisampled buffer, or the window itself.</summary>
internal sealed class Surface(GL gl, int samples = 0) : IDisposable
{
    private const BlitFramebufferFilter Nearest = BlitFramebufferFilter.Nearest;
    private const BlitFramebufferFilter Linear = BlitFramebufferFilter.Linear;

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

    /// <summary>Copies the colours into an area of another, all of it unless given, inside the scissor if set.</summary>
    public Surface CopyTo(Surface other, Rect? area = null)
    {
        var to = area ?? new Rect(0, 0, other.Width, other.Height);
        var (left, bottom, right, top) = ((int)to.X, (int)to.Y, (int)to.Max.X, (int)to.Max.Y);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other.framebuffer);
        if ((right - left, top - bottom) == (Width, Height))
            CopyBlock((left, bottom), ClearBufferMask.ColorBufferBit);
        else
            gl.BlitFramebuffer(0, 0, Width, Height, left, bottom, right, top, ClearBufferMask.ColorBufferBit, Linear);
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
        CopyBlock((0, 0), buffers);
    }

    /// <summary>
    /// Copies the whole picture, unscaled, to a place in the bound surface, or only the part that lands in the scissor.
    /// That part is copied as a block of its own with the scissor off: a software renderer moves a plain block as
    /// memory, but runs any copy that a scissor cuts as a drawing, which costs more than a whole picture moved.
    /// </summary>
    private void CopyBlock((int X, int Y) to, ClearBufferMask buffers)
    {
        var (left, bottom, right, top) = (to.X, to.Y, to.X + Width, to.Y + Height);
        if (!gl.IsEnabled(EnableCap.ScissorTest))
        {
            gl.BlitFramebuffer(0, 0, Width, Height, left, bottom, right, top, buffers, Nearest);
            return;
        }
        Span<int> box = stackalloc int[4];
        gl.GetInteger(GetPName.ScissorBox, box);
        (left, bottom) = (Math.Max(left, box[0]), Math.Max(bottom, box[1]));
        (right, top) = (Math.Min(right, box[0] + box[2]), Math.Min(top, box[1] + box[3]));
        if (left >= right || bottom >= top)
            return;
        var (fromX, fromY) = (left - to.X, bottom - to.Y);
        gl.Disable(EnableCap.ScissorTest);
        gl.BlitFramebuffer(
            fromX,
            fromY,
            fromX + right - left,
            fromY + top - bottom,
            left,
            bottom,
            right,
            top,
            buffers,
            Nearest
        );
        gl.Enable(EnableCap.ScissorTest);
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
