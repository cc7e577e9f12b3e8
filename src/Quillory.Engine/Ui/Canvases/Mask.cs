namespace Quillory.Engine.Ui;

/// <summary>Cuts what lies below its node to the node's upright rectangle, for the eye and for taps.</summary>
public sealed class Mask : UiComponent
{
    internal Mask? Outer { get; set; }

    internal Rect Window
    {
        get
        {
            var outer = Outer?.Window ?? Device.Screen;
            return Enabled ? Rect.OnScreen.Intersect(outer) : outer;
        }
    }
}
