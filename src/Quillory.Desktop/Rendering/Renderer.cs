using System.Diagnostics;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Quillory.Desktop;

/// <summary>Carries out draw lists with OpenGL.</summary>
internal sealed class Renderer : IDisposable
{
    private const int SmoothingSamples = 4;
    private const float SmoothedPixels = 2;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "software", "basic render"];

    /// <summary>How long the screen stands still before a pause to hand memory back would go unseen.</summary>
    private static readonly TimeSpan StillBeforeGivingBack = TimeSpan.FromSeconds(1);

    private readonly GL gl;
    private readonly Atlas atlas;
    private readonly QuadBatch quads;
    private readonly MeshPainter meshes;
    private readonly FilterPainter filters;
    private readonly Surface picture;
    private readonly Surface smoothed;
    private readonly bool isSoftware;
    private readonly WorldLayer world;
    private readonly Stopwatch sinceChange = Stopwatch.StartNew();
    private Surface current;
    private DrawView view;

    /// <summary>The pixels of the screen surface being drawn again, or null for all of them.</summary>
    private Rect? redrawn;

    /// <summary>Whether the picture shows the last frame whole, so that a change can be drawn over it.</summary>
    private bool holdsWholeFrame;

    public Renderer(GL gl, SpriteBaker baker)
    {
        this.gl = gl;
        atlas = new Atlas(gl, baker);
        quads = new QuadBatch(gl);
        meshes = new MeshPainter(gl);
        filters = new FilterPainter(gl);
        current = picture = new Surface(gl);
        smoothed = new Surface(gl, SmoothingSamples);
        world = new WorldLayer(new Surface(gl));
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
        world.Surface.Dispose();
    }

    /// <summary>Whether the graphics are drawn by the processor, for which every pixel counts.</summary>
    public bool IsSoftware => isSoftware;

    /// <summary>
    /// Draws a frame at a size in pixels, waiting only so long for sprites that are not baked yet. Only the area
    /// that changed, in screen units, is drawn again, and when none did the picture is the last one as it was.
    /// </summary>
    /// <param name="worldLag">How long the world behind the last view may go undrawn, while the front is drawn over it.</param>
    /// <param name="isFrontStill">Whether the front is as it was in the frame before.</param>
    public (Surface Picture, bool IsNew) DrawFrame(
        DrawList list,
        Vector2 size,
        TimeSpan patience,
        Rect? changed,
        TimeSpan worldLag,
        bool isFrontStill
    )
    {
        meshes.EndFrame();
        var isKept = holdsWholeFrame && (Maths.Round(size.X), Maths.Round(size.Y)) == (picture.Width, picture.Height);
        if (isKept && changed is null)
        {
            if (sinceChange.Elapsed > StillBeforeGivingBack)
                atlas.ClearLitter();
            return (picture, false);
        }
        sinceChange.Restart();
        atlas.MakeRoomFor(list);
        if (isKept && changed != Device.Screen && !Smooths(list))
        {
            Draw(list, .., picture, patience, changed);
            world.Forget();
        }
        else
        {
            var front = list.FrontStart;
            if (world.MayStandIn(worldLag, size))
            {
                // The picture already shows this world and this front, with all their art.
                if (isFrontStill && IsSettled)
                    return (picture, false);
                world.StandIn();
            }
            else
            {
                DrawInto(world.Surface.Fit(size), list, ..front, patience, Smooths(list));
                world.Drawn();
            }
            world.Surface.CopyTo(picture.Fit(size));
            Draw(list, front.., picture, patience);
        }
        holdsWholeFrame = IsSettled && !world.IsBehind;
        return (picture, true);
    }

    public unsafe SKImage Capture(DrawList list, int width, int height)
    {
        holdsWholeFrame = false;
        world.Forget();
        atlas.MakeRoomFor(list);
        var size = new Vector2(width, height);
        DrawInto(picture.Fit(size), list, .., Timeout.InfiniteTimeSpan, !list.Meshes.IsEmpty).Bind();
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        gl.ReadPixels(0, 0, (uint)width, (uint)height, GLEnum.Rgba, GLEnum.UnsignedByte, (void*)bitmap.GetPixels());
        using var upright = SKSurface.Create(bitmap.Info);
        upright.Canvas.Scale(1, -1, 0, height / 2f);
        upright.Canvas.DrawImage(SKImage.FromBitmap(bitmap), 0, 0, SKSamplingOptions.Default);
        return upright.Snapshot();
    }

    public void Draw(DrawList list, Surface screen, TimeSpan patience) => Draw(list, .., screen, patience);

    /// <param name="area">The part of the screen, in screen units, that is drawn again; all of it unless given.</param>
    private void Draw(DrawList list, Range part, Surface screen, TimeSpan patience, Rect? area = null)
    {
        atlas.Prepare(list, patience);
        redrawn = area is { } changed ? PixelsOf(changed, screen) : null;
        var (first, count) = part.GetOffsetAndLength(list.Steps.Length);
        var steps = list.Steps[..(first + count)];
        for (var next = first; next < steps.Length; next++)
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
            else if (op == DrawOp.Filter && next + 1 < steps.Length && FollowsInOnePass(list, index, steps[next + 1]))
                ApplyBoth(list.Filters[index], list.Filters[steps[++next].Index]);
            else
                ChangeState(list, op, index, screen);
        }
        quads.Flush();
        redrawn = null;
        ResetState();
    }

    /// <summary>With a margin for edges that are smoothed across.</summary>
    private static Rect PixelsOf(Rect area, Surface screen)
    {
        var scale = screen.Size / Device.Screen.Size;
        return Rect.Between(area.Min * scale, area.Max * scale).Inset(-SmoothedPixels);
    }

    private Surface DrawInto(Surface surface, DrawList list, Range part, TimeSpan patience, bool smooths)
    {
        if (!smooths)
        {
            Draw(list, part, surface, patience);
            return surface;
        }
        Draw(list, part, smoothed.Fit(surface.Size), patience);
        return smoothed.CopyTo(surface);
    }

    // Smoothing the edges of meshes is nearly free on a graphics card, and far from it in software.
    private bool Smooths(DrawList list) => !isSoftware && !list.Meshes.IsEmpty;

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

    private static bool FollowsInOnePass(DrawList list, int filter, DrawStep next) =>
        next.Op == DrawOp.Filter && FilterPainter.CanFollow(list.Filters[filter], list.Filters[next.Index]);

    private void ApplyBoth(in Filter first, in Filter second) =>
        filters.ApplyOutlineGraded(first, second, current, ViewUnits);

    private void Apply(in Filter filter) =>
        filters.Apply(filter, filter.Mask is { } mask ? atlas[mask] : default, current, ViewUnits);

    /// <summary>How many screen units the surface being drawn on measures.</summary>
    private Vector2 ViewUnits => view.Target?.Size ?? Device.Screen.Size;

    private void BeginView(in DrawView next, Surface screen)
    {
        ResetState();
        view = next;
        current = view.Target is null ? screen : atlas.SurfaceOf(view.Target, screen.Height / Device.Screen.Height);
        current.Bind();
        SetClip(null);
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

    /// <summary>Keeps drawing inside a clip, and inside the area being drawn again, if the picture has one.</summary>
    private void SetClip(Rect? clip)
    {
        var part = view.Target is null ? redrawn : null;
        var pixels = clip is { } area ? Rect.Between(ToPixels(area.Min), ToPixels(area.Max)) : (Rect?)null;
        if ((pixels, part) is ({ } inside, { } again))
            gl.Scissor(inside.Intersect(again));
        else if ((pixels ?? part) is { } only)
            gl.Scissor(only);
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
