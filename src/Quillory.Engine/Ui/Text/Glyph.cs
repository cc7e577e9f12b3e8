using System.Text;
using SkiaSharp;

namespace Quillory.Engine.Ui;

/// <summary>One character of one font, with a sprite for each size at which it has been drawn.</summary>
internal sealed class Glyph
{
    /// <summary>The size at which fonts are measured and their outlines taken.</summary>
    public const float DesignSize = 100;

    private const float RimWidth = 0.26f;
    private const int SizeStep = 4;

    /// <summary>Thickens a face that has no bold, so that it stands well beside those that have.</summary>
    private const float MadeUpWeight = 0.028f;

    private readonly Dictionary<(int Size, bool IsRim), Sprite> sprites = [];
    private readonly SKPath? outline;
    private readonly float weight;

    public Glyph(Rune rune, SKFont? font)
    {
        (Rune, IsMissing) = (rune, font is null);
        if (font is null)
            return;
        var id = font.GetGlyph(rune.Value);
        Advance = font.MeasureText([id]) / DesignSize;
        outline = font.GetGlyphPath(id) is { IsEmpty: false } path ? path : null;
        weight = font.Typeface.IsBold ? 0 : MadeUpWeight;
    }

    public Rune Rune { get; }

    public bool IsMissing { get; }

    /// <summary>In multiples of the font size.</summary>
    public float Advance { get; }

    /// <summary>Draws the character, or the rim that goes behind it, with the pen on its baseline.</summary>
    public void Paint(Painter painter, Vector2 pen, float size, Color color, bool isRim)
    {
        if (outline is null)
            return;
        var baked = Maths.Ceiling(size / SizeStep) * SizeStep;
        if (!sprites.TryGetValue((baked, isRim), out var sprite))
            sprites[(baked, isRim)] = sprite = MakeSprite(outline, baked, isRim ? RimWidth : weight);
        var scale = size / baked;
        painter.Sprite(sprite, Rect.Between(pen + sprite.Bounds.Min * scale, pen + sprite.Bounds.Max * scale), color);
    }

    private Sprite MakeSprite(SKPath path, int size, float thickening)
    {
        var scale = size / DesignSize;
        var box = SKMatrix.CreateScale(scale, scale).MapRect(path.Bounds);
        box.Inflate(Shapes.Air + thickening * size / 2, Shapes.Air + thickening * size / 2);
        return new Sprite($"Glyph{Rune.Value:X}", SKRectI.Ceiling(box, outwards: true), null, Draw);

        void Draw(SKCanvas canvas)
        {
            using var paint = Shapes.Brush(thickening * DesignSize);
            paint.Style = thickening > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            canvas.Save();
            canvas.Scale(scale);
            canvas.DrawPath(path, paint);
            canvas.Restore();
        }
    }
}
