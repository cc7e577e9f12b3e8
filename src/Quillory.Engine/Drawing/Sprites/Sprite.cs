using SkiaSharp;

namespace Quillory.Engine.Drawing;

/// <summary>A picture with a pivot. It holds only the recipe; pixels are baked when a renderer first needs them.</summary>
public class Sprite
{
    /// <summary>Art units in one world unit. Under a canvas one art unit is one layout unit.</summary>
    public const float UnitsPerWorldUnit = 100;

    private const float CloseUpDensity = 3 * Graphics.FullArtDensity;

    /// <summary>Pixels per art unit of the copy that taps are told by; a finger is far coarser.</summary>
    private const float CoverDensity = 0.5f;

    /// <summary>Below this much ink a pixel is an edge's soft fringe, which a tap passes through.</summary>
    private const uint LeastCoverAlpha = 64;

    private readonly Action<SKCanvas> paint;

    private Bitmap32? cover;

    /// <param name="viewBox">The painted area in art units, y down, with the pivot at (0, 0).</param>
    /// <param name="contentKey">Changes whenever the picture would; null keeps cheap pictures out of the disk cache.</param>
    /// <param name="paint">Draws in the view box's coordinates. It runs on a worker thread, maybe more than once.</param>
    public Sprite(string name, SKRect viewBox, string? contentKey, Action<SKCanvas> paint)
    {
        Name = name;
        ViewBox = viewBox;
        Bounds = new Rect(viewBox.Left, -viewBox.Bottom, viewBox.Width, viewBox.Height);
        ContentKey = contentKey;
        this.paint = paint;
    }

    /// <summary>Plain white, for tinting and stretching.</summary>
    public static Sprite White { get; } = new("White", new(-4, -4, 4, 4), null, canvas => canvas.Clear(SKColors.White));

    public string Name { get; }

    public SKRect ViewBox { get; }

    /// <summary>The area around the pivot in art units, y up.</summary>
    public Rect Bounds { get; }

    public Vector2 Size => Bounds.Size;

    /// <summary>The pivot in art units from the bottom left corner.</summary>
    public Vector2 Pivot => -Bounds.Min;

    /// <summary>The rim that keeps its size when the sprite is stretched.</summary>
    public SpriteBorder Border { get; init; }

    /// <summary>Pixels per art unit, for a picture that must not follow <see cref="Graphics.ArtDensity"/>.</summary>
    public float? Density { get; init; }

    public string? ContentKey { get; }

    /// <summary>Line art, which gains from being painted larger.</summary>
    public bool IsScalable { get; init; }

    /// <summary>The same picture with enough pixels to be shown several times its size.</summary>
    public Sprite CloseUp =>
        IsScalable
            ? field ??= new(Name, ViewBox, ContentKey, paint) { Density = CloseUpDensity, StandIn = this }
            : this;

    /// <summary>What to show while this one is still being baked.</summary>
    public Sprite? StandIn { get; private init; }

    /// <summary>A sprite of a photo, one art unit to the pixel, with the pivot in the middle.</summary>
    public static Sprite FromImage(string name, SKImage image)
    {
        var box = SKRect.Create(-image.Width / 2f, -image.Height / 2f, image.Width, image.Height);
        return new(name, box, null, canvas => canvas.DrawImage(image, box, SKSamplingOptions.Default)) { Density = 1 };
    }

    /// <summary>Whether the picture is painted at a point in art units, y up, as a tap finds it.</summary>
    public bool Covers(Vector2 point)
    {
        if (!Bounds.Contains(point))
            return false;
        cover ??= SpriteBaker.Paint(this, CoverDensity);
        var across = (point - Bounds.Min) / Size;
        var x = Math.Clamp((int)(across.X * cover.Width), 0, cover.Width - 1);
        var y = Math.Clamp((int)((1 - across.Y) * cover.Height), 0, cover.Height - 1);
        return cover.Row(y)[x] >> 24 >= LeastCoverAlpha;
    }

    /// <summary>Draws the picture with its pivot at the canvas's origin.</summary>
    public void Paint(SKCanvas canvas) => paint(canvas);

    public override string ToString() => Name;
}
