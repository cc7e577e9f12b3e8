using Silk.NET.OpenGL;

namespace Quillory.Desktop;

/// <summary>Gets the sprites of a draw list baked on worker threads and into textures.</summary>
internal sealed class Atlas(GL gl, SpriteBaker baker)
{
    /// <summary>Past this the atlas starts afresh; what is still on screen comes back from the disk cache.</summary>
    private const long MostPixels = 64_000_000;

    private readonly AtlasPages pages = new(gl);
    private readonly Dictionary<Sprite, AtlasSlot> slots = [];
    private readonly Dictionary<Sprite, Task<BakedSprite>> baking = [];
    private readonly Dictionary<RenderTarget, Surface> targets = [];
    private float density = Graphics.ArtDensity;
    private long pixelBudget = MostPixels;

    /// <summary>Whether some sprite is late, and so missing from the picture.</summary>
    public bool IsBusy => baking.Count > 0;

    public AtlasSlot this[Sprite sprite] => slots.GetValueOrDefault(sprite);

    /// <summary>Starts on the list's new sprites and waits so long for them. Later ones show when they are ready.</summary>
    public void Prepare(DrawList list, TimeSpan patience)
    {
        var startsAfresh = density != Graphics.ArtDensity || pages.PixelCount > pixelBudget;
        if (startsAfresh)
        {
            // Everything would blink if this frame went ahead without it.
            patience = Timeout.InfiniteTimeSpan;
            Clear();
        }
        var hasNew = StartMissing(list);
        if (IsBusy && (hasNew || patience == Timeout.InfiniteTimeSpan))
            Task.WaitAny([Task.WhenAll(baking.Values)], patience);
        if (IsBusy)
            UploadFinished();
        if (startsAfresh)
            pixelBudget = Math.Max(MostPixels, 2 * pages.PixelCount);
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
            slots[sprite] = task.IsCompletedSuccessfully ? pages.Add(task.Result) : default;
            if (task.Exception?.InnerException is { } failure)
                Faults.Report(new InvalidDataException($"The sprite {sprite} could not be painted.", failure));
        }
    }

    private void Clear()
    {
        density = Graphics.ArtDensity;
        foreach (var surface in targets.Values)
            surface.Dispose();
        targets.Clear();
        pages.Clear();
        slots.Clear();
        baking.Clear();
    }
}
