using Silk.NET.OpenGL;

namespace Quillory.Desktop;

/// <summary>Gets the sprites of a draw list baked on worker threads and into textures.</summary>
internal sealed class Atlas(GL gl, SpriteBaker baker)
{
    /// <summary>Past this the atlas starts afresh; what is still on screen comes back from the disk cache.</summary>
    private const long MostPixels = 30_000_000;

    /// <summary>The same on a change of scene, when the old scene's art is dead weight and a curtain hides the work.</summary>
    private const long MostPixelsCarriedOver = 14_000_000;

    /// <summary>Baking leaves several times its pixels as garbage; after this many it is worth a collection.</summary>
    private const long PixelsPerCollection = 3_000_000;

    private readonly AtlasPages pages = new(gl);
    private readonly Dictionary<Sprite, AtlasSlot> slots = [];
    private readonly Dictionary<Sprite, Task<BakedSprite>> baking = [];
    private readonly Dictionary<RenderTarget, Surface> targets = [];
    private readonly HashSet<Sprite> large = [];
    private long pixelsSinceCollection;
    private float density = Graphics.ArtDensity;
    private long pixelBudget = MostPixels;
    private Scene scene = Stage.Main;
    private bool isSceneNew;
    private bool hasNewLarge;

    /// <summary>Whether the scene is all there, and the clearing up after the last one is done.</summary>
    public bool IsSettled => !IsBusy && !isSceneNew;

    /// <summary>Counts the times that it started afresh, after which kept pictures may show art of another density.</summary>
    public int Generation { get; private set; }

    /// <summary>Whether baking has left enough behind that handing it all back is worth a pause on a still screen.</summary>
    public bool HasLitter { get; private set; }

    /// <summary>The screen stands still, and a pause would go unseen.</summary>
    public void ClearLitter()
    {
        if (!HasLitter)
            return;
        HasLitter = false;
        ProcessMemory.GiveBack();
    }

    public AtlasSlot this[Sprite sprite] =>
        slots.TryGetValue(sprite, out var slot) || sprite.StandIn is not { } standIn ? slot : this[standIn];

    private bool IsBusy => baking.Count > 0;

    /// <summary>Lets go of what is no longer needed. The list must be a whole picture: what it lacks may be dropped.</summary>
    public void MakeRoomFor(DrawList list)
    {
        if (isSceneNew && !IsBusy)
            Settle();
        var hasSceneChanged = scene != Stage.Main;
        (scene, isSceneNew) = (Stage.Main, isSceneNew || hasSceneChanged);
        var isTooFull = hasSceneChanged
            ? pages.PixelCount > MostPixelsCarriedOver
            : !isSceneNew && pages.PixelCount > pixelBudget;
        if (isTooFull || density != Graphics.ArtDensity)
            StartAfresh(list);
        if (hasNewLarge)
            DropLargeSpritesNotIn(list);
    }

    /// <summary>Starts on the list's new sprites and waits so long for them. Later ones show when they are ready.</summary>
    public void Prepare(DrawList list, TimeSpan patience)
    {
        var hasNew = StartMissing(list);
        if (IsBusy && (hasNew || patience == Timeout.InfiniteTimeSpan))
            AwaitBaking(patience);
        if (IsBusy)
            UploadFinished();
    }

    /// <summary>The surface behind a render target, sharp at so many pixels to the unit.</summary>
    public Surface SurfaceOf(RenderTarget target, float scale)
    {
        if (!targets.TryGetValue(target, out var surface))
            targets[target] = surface = new Surface(gl);
        surface.Fit(target.Size * scale);
        slots[target] = new AtlasSlot(surface.Texture, Vector2.Zero, Vector2.One, new Rect(0, 0, 1, 1));
        return surface;
    }

    private static HashSet<Sprite> SpritesIn(DrawList list)
    {
        HashSet<Sprite> sprites = [];
        foreach (ref readonly var quad in list.Quads)
        {
            if (quad.Sprite is { } sprite)
                sprites.Add(sprite);
        }
        return sprites;
    }

    /// <summary>
    /// A frame after the new scene's last upload, while the curtain may still move: the garbage goes without stopping
    /// the game, and the holes that it leaves wait for a still screen.
    /// </summary>
    private void Settle()
    {
        isSceneNew = false;
        FitBudget();
        if (pixelsSinceCollection < PixelsPerCollection)
            return;
        pixelsSinceCollection = 0;
        HasLitter = true;
        ProcessMemory.LetGo();
    }

    /// <summary>Forgets every sprite, and brings back at once those on screen, which would blink otherwise.</summary>
    private void StartAfresh(DrawList list)
    {
        var shown = SpritesIn(list).Where(slots.ContainsKey).ToList();
        Clear();
        shown.ForEach(StartIfMissing);
        AwaitBaking(Timeout.InfiniteTimeSpan);
        UploadFinished();
        FitBudget();
    }

    // A scene that needs more than the usual limit must not start afresh over and over.
    private void FitBudget() => pixelBudget = Math.Max(MostPixels, 2 * pages.PixelCount);

    private void AwaitBaking(TimeSpan patience) => Task.WaitAny([Task.WhenAll(baking.Values)], patience);

    private bool StartMissing(DrawList list)
    {
        var before = baking.Count;
        foreach (ref readonly var quad in list.Quads)
            StartIfMissing(quad.Sprite);
        foreach (ref readonly var filter in list.Filters)
            StartIfMissing(filter.Mask);
        return baking.Count > before;
    }

    private void StartIfMissing(Sprite? sprite)
    {
        if (sprite is not (null or RenderTarget) && !slots.ContainsKey(sprite) && !baking.ContainsKey(sprite))
            Start(sprite, density);
    }

    private void Start(Sprite sprite, float atDensity) =>
        baking[sprite] = Task.Run(() => new BakedSprite(baker.Bake(sprite, atDensity)));

    private void UploadFinished()
    {
        foreach (var (sprite, task) in baking)
        {
            if (!task.IsCompleted)
                continue;
            baking.Remove(sprite);
            slots[sprite] = task.IsCompletedSuccessfully ? Upload(sprite, task.Result) : default;
            if (task.Exception?.InnerException is { } failure)
                Faults.Report(new InvalidDataException($"The sprite {sprite} could not be painted.", failure));
        }
    }

    private AtlasSlot Upload(Sprite sprite, BakedSprite baked)
    {
        pixelsSinceCollection += (long)(baked.Size.X * baked.Size.Y);
        if (AtlasPages.IsLarge(baked))
        {
            hasNewLarge = true;
            large.Add(sprite);
        }
        var stack = pages.Stack;
        var slot = pages.Add(baked);
        // Slots without a texture stay without one.
        if (stack != 0 && pages.Stack != stack)
            MoveSlots(stack, pages.Stack);
        return slot;
    }

    private void MoveSlots(uint fromTexture, uint toTexture)
    {
        foreach (var sprite in slots.Keys.ToList())
        {
            if (slots[sprite].Texture == fromTexture)
                slots[sprite] = slots[sprite] with { Texture = toTexture };
        }
    }

    /// <summary>A new backdrop usually means a new scene, and the old scene's are the bulk of the memory.</summary>
    private void DropLargeSpritesNotIn(DrawList list)
    {
        hasNewLarge = false;
        foreach (var sprite in large.Except(SpritesIn(list)).ToList())
        {
            large.Remove(sprite);
            if (slots.Remove(sprite, out var slot))
                pages.Delete(slot.Texture);
        }
    }

    private void Clear()
    {
        Generation++;
        density = Graphics.ArtDensity;
        foreach (var surface in targets.Values)
            surface.Dispose();
        targets.Clear();
        pages.Clear();
        slots.Clear();
        large.Clear();
        baking.Clear();
    }
}
