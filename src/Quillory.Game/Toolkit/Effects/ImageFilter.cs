namespace Quillory.Game.Toolkit;

/// <summary>Grades a camera's colours. With every field at 0 the picture stays as it is.</summary>
public sealed class ImageFilter : ScreenFilter
{
    /// <summary>In degrees.</summary>
    public int Hue;

    public float Contrast;
    public float Brightness;
    public float Saturation;

    public override Filter? Filter => Engine.Drawing.Filter.Grade(Hue, Saturation + 1, Contrast + 1, Brightness / 2);
}
