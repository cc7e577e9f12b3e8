namespace Quillory.Engine.Ui;

/// <summary>A sprite in a rectangle; with none it shows nothing. One that has a border is stretched in nine slices.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>How <see cref="Graphic.Color"/> acts on the sprite.</summary>
    public SpriteMaterial Material { get; set; }

    /// <summary>Fits the sprite into the middle of the rectangle instead of stretching it.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>Repeats the sprite at its own size, from the bottom left.</summary>
    public bool IsTiled { get; set; }

    /// <summary>How much of the picture shows, from 0 to 1.</summary>
    public float Fill { get; set; } = 1;

    public FillDirection FillDirection { get; set; }

    private Rect FilledPart =>
        FillDirection switch
        {
            FillDirection.Rightwards => new(0, 0, Fill, 1),
            FillDirection.Leftwards => new(1 - Fill, 0, Fill, 1),
            FillDirection.Upwards => new(0, 0, 1, Fill),
            _ => new(0, 1 - Fill, 1, Fill),
        };

    /// <summary>Gives the rectangle the size at which the sprite was drawn.</summary>
    public void UseNativeSize() => Rect.Size = Sprite?.Size ?? Vector2.Zero;

    protected internal override void Paint(Painter painter)
    {
        if (Sprite is null || Fill <= 0 || Color.A <= 0)
            return;
        var tint = Tint.Of(Color, Material);
        if (IsTiled)
            PaintTiles(painter, Sprite, tint);
        else if (Fill < 1)
            painter.PartOf(Sprite, AreaFor(Sprite), FilledPart, tint);
        else if (Sprite.Border != default)
            painter.Sliced(Sprite, Rect.Local, tint);
        else
            painter.Sprite(Sprite, AreaFor(Sprite), tint);
    }

    private Rect AreaFor(Sprite sprite)
    {
        if (!KeepsAspect)
            return Rect.Local;
        var half = sprite.Size * MathF.Min(Rect.Width / sprite.Size.X, Rect.Height / sprite.Size.Y) / 2;
        return Engine.Rect.Between(Rect.Local.Center - half, Rect.Local.Center + half);
    }

    private void PaintTiles(Painter painter, Sprite sprite, Tint tint)
    {
        var (area, tile) = (Rect.Local, sprite.Size);
        for (var y = area.Y; y < area.Max.Y; y += tile.Y)
        {
            for (var x = area.X; x < area.Max.X; x += tile.X)
            {
                var share = Vector2.Min(Vector2.One, (area.Max - new Vector2(x, y)) / tile);
                painter.PartOf(sprite, new(x, y, tile.X, tile.Y), new(0, 0, share.X, share.Y), tint);
            }
        }
    }
}
