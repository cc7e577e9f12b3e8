namespace Quillory.Engine.Ui;

/// <summary>The way in which a partly filled image grows.</summary>
public enum FillDirection
{
    Rightwards,
    Leftwards,
    Upwards,
    Downwards,
}
