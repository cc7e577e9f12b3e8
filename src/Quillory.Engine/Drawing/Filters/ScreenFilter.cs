namespace Quillory.Engine.Drawing;

/// <summary>On a camera's node, filters all that is drawn up to and by that camera; overlays above stay as they are.</summary>
public abstract class ScreenFilter : Component
{
    /// <summary>This frame's pass, or null when it would change nothing.</summary>
    public abstract Filter? Filter { get; }
}
