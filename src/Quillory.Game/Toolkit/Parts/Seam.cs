namespace Quillory.Game.Toolkit;

/// <summary>A straight line of stitches across the middle of the rectangle.</summary>
public sealed class Seam : Graphic
{
    public Seam() => (Color, TakesTaps) = (Theme.Ink.WithAlpha(0.3f), false);

    protected override void Paint(Painter painter)
    {
        var area = Rect.Local;
        painter.DashedLine(area.Center with { X = area.X }, area.Center with { X = area.Max.X }, Color);
    }
}
