using SkiaSharp;

namespace Quillory.Engine.Ui;

/// <summary>One glyph of one font, with a sprite for each size at which it has been drawn.</summary>
internal sealed class Glyph
{
    /// <summary>The size at which fonts are measured and their outlines taken.</summary>
    public const float DesignSize = 100;

    private const float RimWidth = 0.26f;
    private const int SizeStep = 4;

    /// <summary>Thickens a face that has no bold, so that it stands well beside those that have.</summary>
    private const float MadeUpWeight = 0.028f;

    private readonly Dictionary<(int Size, bool IsRim), Sprite> sprites = [];
    private readonly SKFont? font;
    private readonly ushort id;
    private readonly SKPath? outline;
    private readonly SKRect bounds;
    private readonly float weight;

    public Glyph(SKFont? font, ushort id)
    {
        (this.font, this.id) = (font, id);
        if (font is null || id == 0)
            return;
        outline = font.GetGlyphPath(id) is { IsEmpty: false } path ? path : null;
        if (outline is null && Fonts.IsColoured(font))
        {
            var box = new SKRect[1];
            font.GetGlyphWidths([id], null, box);
            (bounds, IsColour) = (box[0], !box[0].IsEmpty);
        }
        weight = font.Typeface.IsBold ? 0 : MadeUpWeight;
    }

    /// <summary>Where its ink begins and ends across its room, in multiples of the font size; none for a blank.</summary>
    public (float Left, float Right)? Ink =>
        outline is null ? null : (outline.Bounds.Left / DesignSize, outline.Bounds.Right / DesignSize);

    /// <summary>The font that it comes from; none for a character that no font has.</summary>
    public SKFont? Font => font;

    /// <summary>Draws nothing: a line feed, or a character that no font has.</summary>
    public static Glyph None { get; } = new(null, 0);

    /// <summary>A picture in its own colours, such as an emoji, which text colours do not tint.</summary>
    public bool IsColour { get; }

    /// <summary>Draws the glyph, or the rim that goes behind it, with the pen on its baseline.</summary>
    public void Paint(Painter painter, Vector2 pen, float size, Color color, bool isRim)
    {
        if (outline is null && (!IsColour || isRim))
            return;
        var baked = Maths.Ceiling(size / SizeStep) * SizeStep;
        if (!sprites.TryGetValue((baked, isRim), out var sprite))
            sprites[(baked, isRim)] = sprite = MakeSprite(baked, isRim ? RimWidth : weight);
        var scale = size / baked;
        painter.Sprite(sprite, Rect.Between(pen + sprite.Bounds.Min * scale, pen + sprite.Bounds.Max * scale), color);
    }

    private Sprite MakeSprite(int size, float thickening)
    {
        var scale = size / DesignSize;
        var box = SKMatrix.CreateScale(scale, scale).MapRect(outline?.Bounds ?? bounds);
        box.Inflate(Shapes.Air + thickening * size / 2, Shapes.Air + thickening * size / 2);
        var name = $"Glyph {font!.Typeface.FamilyName} {id}";
        return new Sprite(
            name,
            SKRectI.Ceiling(box, outwards: true),
            null,
            outline is null ? DrawPicture : DrawOutline
        );

        void DrawOutline(SKCanvas canvas)
        {
            using var paint = Shapes.Brush(thickening * DesignSize);
            paint.Style = thickening > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            canvas.Save();
            canvas.Scale(scale);
            canvas.DrawPath(outline, paint);
            canvas.Restore();
        }

        void DrawPicture(SKCanvas canvas)
        {
            using var builder = new SKTextBlobBuilder();
            var run = builder.AllocatePositionedRun(font, 1);
            (run.Glyphs[0], run.Positions[0]) = (id, SKPoint.Empty);
            using var picture = builder.Build();
            using var paint = new SKPaint { IsAntialias = true };
            canvas.Save();
            canvas.Scale(scale);
            canvas.DrawText(picture, 0, 0, paint);
            canvas.Restore();
        }
    }
}
