namespace Quillory.Engine.Ui;

/// <summary>A rectangle of plain colour, or of one colour running into another.</summary>
public sealed class Wash : Graphic
{
    public Color Top { get; set; } = Color.White;

    public Color Bottom { get; set; } = Color.White;

    protected internal override void Paint(Painter painter) =>
        painter.Gradient(Rect.Local, Top * Color, Bottom * Color);
}
