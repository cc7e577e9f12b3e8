using Silk.NET.OpenGL;
using SkiaSharp;

namespace Quillory.Desktop;

/// <summary>Carries out draw lists with OpenGL.</summary>
internal sealed class Renderer : IDisposable
{
    private const int SmoothingSamples = 4;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "software", "basic render"];

    private readonly GL gl;
    private readonly Atlas atlas;
    private readonly QuadBatch quads;
    private readonly MeshPainter meshes;
    private readonly FilterPainter filters;
    private readonly Surface picture;
    private readonly Surface smoothed;
    private readonly bool isSoftware;
    private Surface current;
    private DrawView view;

    public Renderer(GL gl, SpriteBaker baker)
    {
        this.gl = gl;
        atlas = new Atlas(gl, baker);
        quads = new QuadBatch(gl);
        meshes = new MeshPainter(gl);
        filters = new FilterPainter(gl);
        current = picture = new Surface(gl);
        smoothed = new Surface(gl, SmoothingSamples);
        var name = gl.GetStringS(StringName.Renderer);
        isSoftware = SoftwareRenderers.Any(known => name.Contains(known, StringComparison.OrdinalIgnoreCase));
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
    }

    public bool IsSettled => atlas.IsSettled;

    public void Dispose()
    {
        filters.Dispose();
        picture.Dispose();
        smoothed.Dispose();
    }

    /// <summary>Draws a frame at a size in pixels, waiting only so long for sprites that are not baked yet.</summary>
    public Surface DrawFrame(DrawList list, Vector2 size, TimeSpan patience)
    {
        meshes.EndFrame();
        // Smoothing the edges of meshes is nearly free on a graphics card, and far from it in software.
        return DrawPicture(list, size, patience, smooths: !isSoftware);
    }

    public unsafe SKImage Capture(DrawList list, int width, int height)
    {
        DrawPicture(list, new Vector2(width, height), Timeout.InfiniteTimeSpan, smooths: true).Bind();
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        gl.ReadPixels(0, 0, (uint)width, (uint)height, GLEnum.Rgba, GLEnum.UnsignedByte, (void*)bitmap.GetPixels());
        using var upright = SKSurface.Create(bitmap.Info);
        upright.Canvas.Scale(1, -1, 0, height / 2f);
        upright.Canvas.DrawImage(SKImage.FromBitmap(bitmap), 0, 0, SKSamplingOptions.Default);
        return upright.Snapshot();
    }

    public void Draw(DrawList list, Surface screen, TimeSpan patience)
    {
        atlas.Prepare(list, patience);
        var steps = list.Steps;
        for (var next = 0; next < steps.Length; next++)
        {
            var (op, index) = steps[next];
            if (op == DrawOp.Quad)
            {
                quads.Add(list.Quads[index], atlas[list.Quads[index].Sprite]);
                continue;
            }
            quads.Flush();
            if (op == DrawOp.Mesh)
                next += DrawMeshRun(list, next) - 1;
            else
                ChangeState(list, op, index, screen);
        }
        quads.Flush();
        ResetState();
    }

    private Surface DrawPicture(DrawList list, Vector2 size, TimeSpan patience, bool smooths)
    {
        var surface = smooths && !list.Meshes.IsEmpty ? smoothed : picture;
        atlas.MakeRoomFor(list);
        Draw(list, surface.Fit(size), patience);
        return surface == picture ? picture : surface.CopyTo(picture.Fit(size));
    }

    /// <summary>Draws the solid meshes that follow each other from a step on, or one that is see-through.</summary>
    private int DrawMeshRun(DrawList list, int firstStep)
    {
        var steps = list.Steps[firstStep..];
        var solid = 0;
        while (solid < steps.Length && steps[solid] is (DrawOp.Mesh, var index) && list.Meshes[index].Material.IsSolid)
            solid++;
        var run = list.Meshes.Slice(steps[0].Index, Math.Max(solid, 1));
        meshes.Draw(run, view);
        return run.Length;
    }

    private void ChangeState(DrawList list, DrawOp op, int index, Surface screen)
    {
        if (op == DrawOp.View)
            BeginView(list.Views[index], screen);
        else if (op == DrawOp.Clip)
            SetClip(list.Clips[index]);
        else if (op == DrawOp.Filter)
            Apply(list.Filters[index]);
        else
            SetMask(op, depth: index);
    }

    private void Apply(in Filter filter) =>
        filters.Apply(
            filter,
            filter.Mask is { } mask ? atlas[mask] : default,
            current,
            view.Target?.Size ?? Device.Screen.Size
        );

    private void BeginView(in DrawView next, Surface screen)
    {
        ResetState();
        view = next;
        current = view.Target is null ? screen : atlas.SurfaceOf(view.Target, screen.Height / Device.Screen.Height);
        current.Bind();
        quads.Projection = view.Projection;
        if ((view.Background ?? (view.Target is null ? null : Color.Clear)) is var (red, green, blue, alpha))
        {
            gl.ClearColor(red * alpha, green * alpha, blue * alpha, alpha);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        if (view.Lighting is null)
            return;
        gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(false);
    }

    private void SetClip(Rect? clip)
    {
        if (clip is { } area)
            gl.Scissor(Rect.Between(ToPixels(area.Min), ToPixels(area.Max)));
        else
            gl.Disable(EnableCap.ScissorTest);
    }

    private Vector2 ToPixels(Vector2 point) =>
        (Vector2.Transform(point, view.Projection) + Vector2.One) / 2 * current.Size;

    private void SetMask(DrawOp op, int depth)
    {
        var shows = op == DrawOp.UseMask;
        var change = op == DrawOp.WriteMask ? StencilOp.Incr : StencilOp.Decr;
        quads.IsMasking = !shows;
        gl.ColorMask(shows, shows, shows, shows);
        gl.Switch(EnableCap.StencilTest, !shows || depth > 0);
        gl.StencilFunc(StencilFunction.Equal, depth, byte.MaxValue);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, shows ? StencilOp.Keep : change);
    }

    private void ResetState()
    {
        SetClip(null);
        SetMask(DrawOp.UseMask, depth: 0);
        gl.Disable(EnableCap.DepthTest);
        gl.DepthMask(true);
    }
}
