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

    /// <summary>Fewer quads than this, and no mesh, draw faster than a kept picture of them is copied.</summary>
    private const int FewestStillQuads = 16;

    /// <summary>
    /// The share of the screen above which a blurred world is blurred again in place, not from a kept picture: the
    /// copy under the blur then costs more than the few pixels that the kept picture spares.
    /// </summary>
    private const float MostBlurredAgain = 0.95f;

    private readonly GL gl;
    private readonly Atlas atlas;
    private readonly QuadBatch quads;
    private readonly MeshPainter meshes;
    private readonly FilterPainter filters;
    private readonly Surface picture;
    private readonly Surface smoothed;

    /// <summary>The world as last drawn before its filters, where only those that work near each pixel follow.</summary>
    private readonly Surface unfiltered;
    private readonly bool isSoftware;
    private readonly WorldLayer world;
    private StillLayer still;

    /// <summary>
    /// A second picture: of more steps than <see cref="still"/>, kept on a guess that they stand still in the next
    /// frame, or of fewer, the one that it grew from, to go on from when the still part falls back to it, as it does
    /// whenever slow meshes that wait behind the still ones move on.
    /// </summary>
    private StillLayer spare;

    /// <summary>
    /// How many steps stood still when the still part last fell back to fewer than a kept picture showed, if that was
    /// worth a picture: the slow meshes that wait behind the still ones move on from there again and again.
    /// </summary>
    private int fellBackTo;

    /// <summary>
    /// The fewest steps that stood still when the still part last fell back, in frames drawn in patches: a plush at
    /// the back of a room walks to and fro across the end of what stands still, which stays above this meanwhile.
    /// </summary>
    private int lowestFall = int.MaxValue;
    private readonly FrontLayer front;
    private readonly Stopwatch sinceChange = Stopwatch.StartNew();
    private Surface current;
    private DrawView view;
    private Rect? clip;

    /// <summary>Whether a mask is being written or is in force, which the stencil holds.</summary>
    private bool isMasked;

    /// <summary>
    /// The news of the frame being drawn: how many of its first steps are as before, whether its front is, and whether
    /// as many were in the frame before.
    /// </summary>
    private (int Steps, bool IsFrontStill, bool IsSteady) stillness;

    /// <summary>The pixels of the screen surface being drawn again, or null for all of them.</summary>
    private Rect? redrawn;

    /// <summary>The same in screen units, with the margin: quads that land wholly outside are not drawn.</summary>
    private Rect? redrawnArea;

    /// <summary>Whether the picture shows the last frame whole, so that a change can be drawn over it.</summary>
    private bool holdsWholeFrame;

    /// <summary>Whether the picture shows the world's surface with the last frame's front over it.</summary>
    private bool isOverWorld;

    /// <summary>
    /// Where the world changed, in screen units, since <see cref="unfiltered"/> and the world's surface last showed
    /// it: null for nowhere, the whole screen when they show it no longer.
    /// </summary>
    private Rect? worldChanged = Device.Screen;

    /// <summary>Where the world itself changed, in screen units, since it was last drawn: null for nowhere.</summary>
    private Rect? worldMoved = Device.Screen;

    /// <summary>Where the front is drawn again over the world in this frame.</summary>
    private readonly ScreenAreas frontRedrawn = new();

    public Renderer(GL gl, SpriteBaker baker)
    {
        this.gl = gl;
        atlas = new Atlas(gl, baker);
        quads = new QuadBatch(gl);
        meshes = new MeshPainter(gl);
        filters = new FilterPainter(gl);
        current = picture = new Surface(gl);
        smoothed = new Surface(gl, SmoothingSamples);
        unfiltered = new Surface(gl);
        world = new WorldLayer(new Surface(gl));
        still = new StillLayer(new Surface(gl));
        spare = new StillLayer(new Surface(gl));
        front = new FrontLayer(new Surface(gl));
        var name = gl.GetStringS(StringName.Renderer);
        isSoftware = SoftwareRenderers.Any(known => name.Contains(known, StringComparison.OrdinalIgnoreCase));
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
    }

    public bool IsSettled => atlas.IsSettled;

    /// <summary>
    /// What the last frame took from kept pictures: so many of its first steps, whether its front, and whether its
    /// world, drawn again only around what changed in it.
    /// </summary>
    public (int Steps, bool IsFront, bool IsWorld) LastKept { get; private set; }

    /// <summary>Where the last new picture differs from the one before, in screen units; null for everywhere.</summary>
    public Rect? LastChanged { get; private set; }

    public void Dispose()
    {
        filters.Dispose();
        picture.Dispose();
        smoothed.Dispose();
        unfiltered.Dispose();
        world.Surface.Dispose();
        still.Dispose();
        spare.Dispose();
        front.Dispose();
    }

    /// <summary>Whether the graphics are drawn by the processor, for which every pixel counts.</summary>
    public bool IsSoftware => isSoftware;

    /// <summary>
    /// Draws the latest frame at a size in pixels, waiting only so long for sprites that are not baked yet. Only the
    /// area that changed, in screen units, is drawn again, and when none did the picture is the last one as it was.
    /// What stayed as it was in the frame before comes from pictures kept of it.
    /// </summary>
    /// <param name="worldLag">How long the world behind the last view may go undrawn, while the front is drawn over it.</param>
    public (Surface Picture, bool IsNew) DrawFrame(
        ScreenChanges changes,
        Rect? changed,
        Vector2 size,
        TimeSpan patience,
        TimeSpan worldLag
    )
    {
        var (list, isFrontStill) = (changes.List, changes.IsFrontStill);
        worldChanged = Union(worldChanged, changes.WorldChanged);
        worldMoved = Union(worldMoved, changes.WorldChanged);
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
        stillness = (changes.StillSteps, isFrontStill, changes.StillSteps == stillness.Steps);
        LastKept = default;
        NoteFallingBack(list, changes.StillSteps);
        still.Follow(changes.StillSteps, atlas.Generation);
        spare.Follow(changes.StillSteps, atlas.Generation);
        front.Follow(isFrontStill, atlas.Generation);
        LastChanged = null;
        if (isKept && changed != Device.Screen && !Smooths(list))
        {
            LastChanged = changed;
            if (!changes.Areas.AreWorthApart)
                Draw(list, .., picture, patience, changed, usesLayers: true);
            else
            {
                foreach (var area in changes.Areas.All)
                    Draw(list, .., picture, patience, area, usesLayers: true);
            }
            ForgetWorld();
            isOverWorld = false;
        }
        else
        {
            var frontStart = list.FrontStart;
            var isWorldStill =
                changes.StillSteps >= frontStart && holdsWholeFrame && world.MayStandIn(TimeSpan.MaxValue, size);
            var isWorldShown = isOverWorld && picture.Size == world.Surface.Size;
            Rect? worldRedrawn = null;
            if (isWorldStill)
                world.Drawn();
            else if (world.MayStandIn(worldLag, size))
            {
                // The picture already shows this world and this front, with all their art.
                if (isFrontStill && IsSettled)
                    return (picture, false);
                world.StandIn();
            }
            else
            {
                worldRedrawn = DrawWorld(list, size, patience);
                world.Drawn();
            }
            if (isWorldShown && Union(changes.FrontChanged, worldRedrawn) is { } moved && moved != Device.Screen)
                LastChanged = RedrawFront(list, changes.FrontAreas, worldRedrawn, patience);
            else
            {
                world.Surface.CopyTo(picture.Fit(size));
                Draw(list, frontStart.., picture, patience, usesLayers: true);
            }
            isOverWorld = IsSettled;
        }
        holdsWholeFrame = IsSettled && !world.IsBehind;
        return (picture, true);
    }

    /// <summary>
    /// The picture shows the world as it was drawn, under the front as it was: only where the front moved, and where
    /// the world was drawn again, is the world shown again and the front drawn over it. Gives where that was.
    /// </summary>
    /// <remarks>
    /// The world is shown in every patch before the front is drawn in any, so that a software renderer draws them all
    /// in one go rather than once for each copy. The patches are kept apart by their margins: where two met, the
    /// second copy no longer wipes what the first drawing left, and the front would be laid twice over those pixels.
    /// </remarks>
    private Rect? RedrawFront(DrawList list, ScreenAreas moved, Rect? worldRedrawn, TimeSpan patience)
    {
        var apart = 2 * SmoothedPixels * Device.Screen.Width / picture.Width;
        frontRedrawn.Clear();
        foreach (var area in moved.All)
            frontRedrawn.Add(area.Inset(-apart));
        if (worldRedrawn is { } worldArea)
            frontRedrawn.Add(worldArea.Inset(-apart));
        if (!frontRedrawn.AreWorthApart)
        {
            var union = frontRedrawn.Union!.Value;
            frontRedrawn.Clear();
            frontRedrawn.Add(union);
        }
        foreach (var area in frontRedrawn.All)
        {
            gl.Scissor(PixelsOf(area.Inset(apart), picture));
            world.Surface.CopyTo(picture);
        }
        foreach (var area in frontRedrawn.All)
            Draw(list, list.FrontStart.., picture, patience, area.Inset(apart), usesLayers: true);
        return frontRedrawn.Union?.Inset(apart);
    }

    /// <summary>
    /// Draws the world behind the front on its surface, and gives where, in screen units: all of it, or where it
    /// changed since last drawn with as far around as its filters reach, when those work near each pixel and the world
    /// is kept unfiltered.
    /// </summary>
    private Rect DrawWorld(DrawList list, Vector2 size, TimeSpan patience)
    {
        var frontStart = list.FrontStart;
        var filtersStart = FiltersEndingWorld(list);
        var moved = worldMoved;
        worldMoved = null;
        if (Smooths(list) || filtersStart is not { } first || IsBlurredMostlyAgain(list, first, moved))
        {
            DrawInto(world.Surface.Fit(size), list, ..frontStart, patience, Smooths(list), usesLayers: true);
            worldChanged = Device.Screen;
            return Device.Screen;
        }
        var run = FiltersOf(list, first..frontStart);
        var isKept =
            unfiltered.Size == world.Surface.Size
            && (Maths.Round(size.X), Maths.Round(size.Y)) == (unfiltered.Width, unfiltered.Height);
        var part = isKept && worldChanged is { } area && area != Device.Screen ? area : (Rect?)null;
        LastKept = LastKept with { IsWorld = part is not null };
        Draw(list, ..first, unfiltered.Fit(size), patience, part, usesLayers: true);
        world.Surface.Fit(size).Bind();
        var reach = FilterPainter.Reach(run, size, Device.Screen.Size) * Device.Screen.Width / size.X;
        var filtered = part?.Inset(-reach - SmoothedPixels * Device.Screen.Width / size.X);
        var pixels = filtered is { } within ? PixelsOf(within, world.Surface) : (Rect?)null;
        filters.ApplyLocal(run, unfiltered, world.Surface, Device.Screen.Size, pixels);
        worldChanged = IsSettled ? null : Device.Screen;
        return filtered?.Intersect(Device.Screen) ?? Device.Screen;
    }

    /// <summary>
    /// Whether a blur that ends the world would be made again over nearly all the screen: then it costs less drawn in
    /// place than from a kept unfiltered picture, which must be copied under it first. The kept picture is drawn whole
    /// again once the world changes less.
    /// </summary>
    private static bool IsBlurredMostlyAgain(DrawList list, int filtersStart, Rect? moved) =>
        list.Filters[list.Steps[filtersStart].Index].Kind == FilterKind.Blur
        && moved is { } area
        && area.Width * area.Height > MostBlurredAgain * Device.Screen.Width * Device.Screen.Height;

    /// <summary>
    /// Where the filters that end the world begin, when they are all that filters it, they filter the screen itself
    /// and each works near the pixel it makes; null otherwise, and when nothing filters it.
    /// </summary>
    private static int? FiltersEndingWorld(DrawList list)
    {
        var (frontStart, first) = (list.FrontStart, list.FrontStart);
        while (first > 0 && list.Steps[first - 1].Op == DrawOp.Filter)
            first--;
        if (first == frontStart || !FilterPainter.IsLocal(FiltersOf(list, first..frontStart)))
            return null;
        var isOnScreen = false;
        foreach (var (op, index) in list.Steps[..first])
        {
            if (op == DrawOp.Filter)
                return null;
            if (op == DrawOp.View)
                isOnScreen = list.Views[index].Target is null;
        }
        return isOnScreen ? first : null;
    }

    private static ReadOnlySpan<Filter> FiltersOf(DrawList list, Range steps)
    {
        var (first, count) = steps.GetOffsetAndLength(list.Steps.Length);
        return list.Filters.Slice(list.Steps[first].Index, count);
    }

    private static Rect? Union(Rect? a, Rect? b) =>
        (a, b) switch
        {
            ({ } one, { } other) => Rect.Between(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max)),
            _ => a ?? b,
        };

    private void ForgetWorld()
    {
        world.Forget();
        worldChanged = Device.Screen;
    }

    public SKImage Capture(DrawList list, int width, int height)
    {
        (holdsWholeFrame, isOverWorld) = (false, false);
        ForgetWorld();
        atlas.MakeRoomFor(list);
        var size = new Vector2(width, height);
        return ReadBack(DrawInto(picture.Fit(size), list, .., Timeout.InfiniteTimeSpan, !list.Meshes.IsEmpty));
    }

    /// <summary>The picture of the last frame.</summary>
    public SKImage ReadPicture() => ReadBack(picture);

    /// <summary>What a surface shows, from its top left.</summary>
    public SKImage Read(Surface surface) => ReadBack(surface);

    /// <summary>Draws a list as a frame is drawn whole, but from no kept picture, to hold those against.</summary>
    public void DrawWhole(DrawList list, Vector2 size)
    {
        (holdsWholeFrame, isOverWorld) = (false, false);
        ForgetWorld();
        atlas.MakeRoomFor(list);
        var frontStart = list.FrontStart;
        DrawInto(world.Surface.Fit(size), list, ..frontStart, Timeout.InfiniteTimeSpan, Smooths(list));
        world.Surface.CopyTo(picture.Fit(size));
        Draw(list, frontStart.., picture, Timeout.InfiniteTimeSpan);
    }

    private unsafe SKImage ReadBack(Surface surface)
    {
        surface.Bind();
        var (width, height) = (surface.Width, surface.Height);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        gl.ReadPixels(0, 0, (uint)width, (uint)height, GLEnum.Rgba, GLEnum.UnsignedByte, (void*)bitmap.GetPixels());
        using var upright = SKSurface.Create(bitmap.Info);
        upright.Canvas.Scale(1, -1, 0, height / 2f);
        upright.Canvas.DrawImage(SKImage.FromBitmap(bitmap), 0, 0, SKSamplingOptions.Default);
        return upright.Snapshot();
    }

    public void Draw(DrawList list, Surface screen, TimeSpan patience) => Draw(list, .., screen, patience);

    /// <param name="area">The part of the screen, in screen units, that is drawn again; all of it unless given.</param>
    /// <param name="usesLayers">Whether the list is the latest frame's, which the kept pictures may stand in for.</param>
    private void Draw(
        DrawList list,
        Range part,
        Surface screen,
        TimeSpan patience,
        Rect? area = null,
        bool usesLayers = false
    )
    {
        atlas.Prepare(list, patience);
        redrawn = area is { } changed ? PixelsOf(changed, screen) : null;
        redrawnArea = area?.Inset(-SmoothedPixels * Device.Screen.Width / screen.Width);
        var (first, count) = part.GetOffsetAndLength(list.Steps.Length);
        var (end, frontStart) = (first + count, list.FrontStart);
        var next = usesLayers && first == 0 ? StartFromStill(list, screen, Math.Min(end, frontStart)) : first;
        if (usesLayers && end == list.Steps.Length && next <= frontStart && MayLayFront(list, screen))
        {
            Run(list, next, frontStart, screen);
            LayFront(list, screen);
        }
        else
            Run(list, next, end, screen);
        quads.Flush();
        (redrawn, redrawnArea) = (null, null);
        ResetState();
    }

    /// <summary>Draws the steps from one to another, the second not included.</summary>
    private void Run(DrawList list, int first, int end, Surface screen)
    {
        var steps = list.Steps[..end];
        for (var next = first; next < steps.Length; next++)
        {
            var (op, index) = steps[next];
            if (op == DrawOp.Quad)
            {
                if (!IsOutsideRedrawn(list.Quads[index]))
                    quads.Add(list.Quads[index], atlas[list.Quads[index].Sprite]);
                continue;
            }
            quads.Flush();
            if (op == DrawOp.Mesh)
                next += DrawMeshRun(list, steps[next..]) - 1;
            else if (op == DrawOp.Filter && next + 1 < steps.Length && FollowsInOnePass(list, index, steps[next + 1]))
                ApplyBoth(list.Filters[index], list.Filters[steps[++next].Index]);
            else
                ChangeState(list, op, index, screen);
        }
    }

    private bool IsOutsideRedrawn(in Quad quad) =>
        redrawnArea is { } area
        && view.Target is null
        && ScreenChanges.AreaOf(quad, view) is { } landing
        && (
            landing.IsEmpty
            || landing.Max.X < area.X
            || landing.X > area.Max.X
            || landing.Max.Y < area.Y
            || landing.Y > area.Max.Y
        );

    /// <summary>
    /// Starts the frame from the kept picture of its first steps, if it still shows them, and keeps a new one where
    /// more steps are still, or are likely to be in the next frame. Gives the first step left to draw.
    /// </summary>
    private int StartFromStill(DrawList list, Surface screen, int end)
    {
        var cut = Math.Min(stillness.Steps, end);
        var next = 0;
        if (spare.MayStandIn(screen, cut) && (!still.MayStandIn(screen, cut) || spare.Steps > still.Steps))
            (still, spare) = (spare, still);
        if (still.MayStandIn(screen, cut))
        {
            next = still.Steps;
            Resume(list, next, screen);
            LastKept = LastKept with { Steps = next };
        }
        var hoped = Math.Min(HopedFrom(next), end);
        if (hoped > cut && !IsWorthKeeping(list, next, cut))
            cut = hoped;
        if (redrawn is not null)
            return IsSettled && MayKeepApart(next, cut) && IsWorthKeeping(list, next, cut)
                ? KeepStillApart(list, next, cut, screen)
                : next;
        if (!IsWorthKeeping(list, next, cut))
            return next;
        var first = next == 0 && hoped <= cut && fellBackTo < cut ? KeepFallBack(list, screen) : next;
        Run(list, first, cut, screen);
        quads.Flush();
        // A picture without all its art would stand in for the whole of it.
        if (!IsSettled)
            return cut;
        if (next == 0)
        {
            Keep(still, screen, cut);
            return hoped > cut ? KeepGuess(list, screen, cut, hoped) : cut;
        }
        // The picture gone on from stays, for the frames in which only the steps after it move.
        Keep(spare, screen, cut);
        (still, spare) = (spare, still);
        return cut;
    }

    /// <summary>
    /// How far the picture last forgotten reached, when the frame may keep one as far on the guess that its next frame
    /// stands still that far again: drawn from its first step, or whole from a shorter picture, as when slow meshes that
    /// waited behind the still ones move on together and wait again. Otherwise nothing.
    /// </summary>
    private int HopedFrom(int next)
    {
        if (next == 0)
            return still.Hoped;
        return redrawn is null && spare.Steps == 0 ? spare.Hoped : 0;
    }

    private void NoteFallingBack(DrawList list, int stillSteps)
    {
        if (stillSteps >= Math.Max(still.Steps, spare.Steps) || !IsWorthKeeping(list, 0, stillSteps))
            return;
        fellBackTo = stillSteps;
        lowestFall = Math.Min(lowestFall, stillSteps);
    }

    /// <summary>
    /// Drawing from the first step, keeps apart a picture as far as the still part last fell back to, to go on from
    /// when it does so again, and gives where the drawing has come.
    /// </summary>
    private int KeepFallBack(DrawList list, Surface screen)
    {
        if (!IsWorthKeeping(list, 0, fellBackTo))
            return 0;
        Run(list, 0, fellBackTo, screen);
        quads.Flush();
        if (IsSettled)
            Keep(spare, screen, fellBackTo);
        return fellBackTo;
    }

    /// <summary>
    /// Keeps, apart, a picture as far as the one last forgotten reached: a mesh that moved once among still ones keeps
    /// its place, so the next frame is likely to stand still that far again. If it does not, the picture up to the
    /// cut stands in for its first steps.
    /// </summary>
    private int KeepGuess(DrawList list, Surface screen, int cut, int hoped)
    {
        Run(list, cut, hoped, screen);
        quads.Flush();
        Keep(spare, screen, hoped);
        return hoped;
    }

    private void Keep(StillLayer layer, Surface screen, int steps)
    {
        gl.Disable(EnableCap.ScissorTest);
        layer.Keep(screen, steps, atlas.Generation, withDepths: view.Lighting is not null || isMasked);
        screen.Bind();
        SetClip(clip);
    }

    /// <summary>
    /// Whether a frame drawn only in patches keeps its still steps apart: when no picture fits, or when one does but
    /// more steps have stood still for two frames, as when a tile that stood still among the case's pieces moves on.
    /// A picture that stopped short would otherwise stand in for ever, and every patch would draw the rest again.
    /// </summary>
    private bool MayKeepApart(int next, int cut) => next == 0 || (stillness.IsSteady && next < cut);

    /// <summary>
    /// Where only a patch of the screen is drawn again, the picture outside it shows more than the still steps, so
    /// these are drawn whole on the kept picture's own surface, and the patch starts from there: a room whose still
    /// part shrank for a moment keeps drawing its patches from a picture, not every floorboard under them. The picture
    /// goes on from what it showed, if the patch started from it, and a copy of that stays apart; drawn from the
    /// first step, it stops where the still part fell back to least, to keep a copy of that apart. When the still part
    /// falls back again, as far as that, the copy stands in, and only the steps after it are drawn again.
    /// </summary>
    private int KeepStillApart(DrawList list, int next, int cut, Surface screen)
    {
        var (patch, patchArea) = (redrawn, redrawnArea);
        (redrawn, redrawnArea) = (null, null);
        if (next > 0)
        {
            var surface = still.Continue(screen);
            if (!spare.MayStandIn(screen, next))
                Keep(spare, surface, next);
            TakeUp(list, next, surface);
            Run(list, next, cut, surface);
        }
        else
        {
            var surface = still.Begin(screen);
            var first = 0;
            if (lowestFall < cut && IsWorthKeeping(list, 0, lowestFall))
            {
                Run(list, 0, lowestFall, surface);
                quads.Flush();
                Keep(spare, surface, lowestFall);
                first = lowestFall;
            }
            Run(list, first, cut, surface);
        }
        quads.Flush();
        (redrawn, redrawnArea) = (patch, patchArea);
        still.Drawn(cut, atlas.Generation, withDepths: view.Lighting is not null || isMasked);
        Resume(list, cut, screen);
        LastKept = LastKept with { Steps = cut };
        return cut;
    }

    /// <summary>
    /// Whether the still steps from one on, up to a cut, draw enough to be worth keeping a picture that takes them in,
    /// and whether the cut falls on the screen itself rather than in a render target.
    /// </summary>
    private static bool IsWorthKeeping(DrawList list, int first, int cut)
    {
        var (drawings, isOnScreen) = (0, false);
        for (var step = 0; step < cut; step++)
        {
            var (op, index) = list.Steps[step];
            if (op == DrawOp.View)
                isOnScreen = list.Views[index].Target is null;
            else if (step >= first)
                drawings += op switch
                {
                    DrawOp.Quad => 1,
                    DrawOp.Mesh => FewestStillQuads,
                    _ => 0,
                };
        }
        return isOnScreen && drawings >= FewestStillQuads;
    }

    /// <summary>Shows the kept picture, and takes up the frame as drawing the steps before the cut would have left it.</summary>
    private void Resume(DrawList list, int cut, Surface screen) => TakeUp(list, cut, screen, showsStill: true);

    /// <summary>
    /// Takes up drawing on a surface that shows the steps before the cut, as drawing them would have left it, once
    /// the kept picture is shown on it if asked.
    /// </summary>
    private void TakeUp(DrawList list, int cut, Surface screen, bool showsStill = false)
    {
        var steps = list.Steps[..cut];
        var (viewStep, clipStep, maskStep) = (-1, -1, -1);
        for (var step = cut - 1; step >= 0 && viewStep < 0; step--)
        {
            var op = steps[step].Op;
            if (op == DrawOp.View)
                viewStep = step;
            else if (op == DrawOp.Clip && clipStep < 0)
                clipStep = step;
            else if (op >= DrawOp.WriteMask && maskStep < 0)
                maskStep = step;
        }
        ResetState();
        view = list.Views[steps[viewStep].Index];
        current = screen;
        quads.Projection = view.Projection;
        SetClip(null);
        if (showsStill)
            still.ShowOn(screen);
        screen.Bind();
        if (view.Lighting is not null)
        {
            gl.Enable(EnableCap.DepthTest);
            gl.DepthMask(false);
        }
        if (clipStep >= 0)
            SetClip(list.Clips[steps[clipStep].Index]);
        if (maskStep >= 0)
            SetMask(steps[maskStep].Op, steps[maskStep].Index);
    }

    /// <summary>
    /// Whether the front may be laid over the screen as one picture: it has one that fits, or it is still, or hoped to
    /// be still in the next frame, and can be drawn apart, which a filter cannot, since it works on what lies under it.
    /// A frame drawn in patches draws it apart whole, so that the next ones lay it: a room's frames are all patches,
    /// under a front that stands still.
    /// </summary>
    private bool MayLayFront(DrawList list, Surface screen)
    {
        if (front.Fits(screen))
            return true;
        if (!stillness.IsFrontStill && !front.IsHoped)
            return false;
        foreach (var (op, index) in list.Steps[list.FrontStart..])
        {
            if (op == DrawOp.Filter || (op == DrawOp.View && list.Views[index].Target is not null))
                return false;
        }
        return true;
    }

    /// <summary>Lays the picture of the front over the screen, drawing it first if it has none.</summary>
    private void LayFront(DrawList list, Surface screen)
    {
        // The world's last quads may still wait in the batch: they are drawn as the world's before the front's state.
        quads.Flush();
        if (front.Fits(screen))
        {
            front.Laid();
            LastKept = LastKept with { IsFront = true };
        }
        else
        {
            var (patch, patchArea) = (redrawn, redrawnArea);
            (redrawn, redrawnArea) = (null, null);
            Run(list, list.FrontStart, list.Steps.Length, front.Begin(screen, gl));
            quads.Flush();
            (redrawn, redrawnArea) = (patch, patchArea);
            ResetState();
            front.Covered.Clear();
            front.Covered.Cover(list, list.FrontStart..);
            if (IsSettled)
                front.Keep(atlas.Generation);
        }
        view = list.Views[list.Steps[list.FrontStart].Index];
        current = screen;
        screen.Bind();
        SetClip(null);
        quads.Projection = DrawView.Flat(Device.Screen).Projection;
        foreach (var area in front.Covered.All)
            quads.Add(PartOfScreen(area), front.Slot);
        quads.Flush();
        // Drawn this once without all its art, it must not stand in for the next frame.
        if (!IsSettled)
            front.Forget();
    }

    /// <summary>A part of the screen showing the same part of a picture of it, which starts at the bottom left.</summary>
    private static Quad PartOfScreen(Rect area)
    {
        Corner At(Vector2 point) => new(new Vector3(point, 0), point / Device.Screen.Size, Color.White);
        return new(Sprite.White, At(area.Min), At(new(area.Max.X, area.Y)), At(area.Max), At(new(area.X, area.Max.Y)));
    }

    /// <summary>With a margin for edges that are smoothed across.</summary>
    private static Rect PixelsOf(Rect area, Surface screen)
    {
        var scale = screen.Size / Device.Screen.Size;
        return Rect.Between(area.Min * scale, area.Max * scale).Inset(-SmoothedPixels);
    }

    private Surface DrawInto(
        Surface surface,
        DrawList list,
        Range part,
        TimeSpan patience,
        bool smooths,
        bool usesLayers = false
    )
    {
        if (!smooths)
        {
            Draw(list, part, surface, patience, usesLayers: usesLayers);
            return surface;
        }
        Draw(list, part, smoothed.Fit(surface.Size), patience, usesLayers: usesLayers);
        return smoothed.CopyTo(surface);
    }

    // Smoothing the edges of meshes is nearly free on a graphics card, and far from it in software.
    private bool Smooths(DrawList list) => !isSoftware && !list.Meshes.IsEmpty;

    /// <summary>Draws the solid meshes that follow each other from a step on, or one that is see-through.</summary>
    private int DrawMeshRun(DrawList list, ReadOnlySpan<DrawStep> steps)
    {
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
        this.clip = clip;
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
        isMasked = !shows || depth > 0;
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
