namespace Quillory.Engine.Ui;

/// <summary>An unseen rectangle that taps hit.</summary>
public sealed class TapArea : Graphic
{
    protected internal override void Paint(Painter painter) { }
}
