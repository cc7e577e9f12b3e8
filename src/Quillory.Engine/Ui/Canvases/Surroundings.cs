namespace Quillory.Engine.Ui;

/// <summary>The nearest canvas, group and mask above something that is drawn.</summary>
internal readonly record struct Surroundings(Canvas Canvas, UiGroup? Group, Mask? Mask)
{
    public float Alpha => Group?.TotalAlpha ?? 1;

    public Rect Window => Mask?.Window ?? Device.Screen;

    public bool TakesTaps => Canvas.TakesInput && Group?.AllBlockTaps != false && Alpha > 0;
}
