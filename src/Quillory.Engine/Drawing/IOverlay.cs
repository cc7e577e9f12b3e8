namespace Quillory.Engine.Drawing;

/// <summary>
/// A component that draws straight onto the screen, such as a canvas. It is found in the tree while it runs, nested
/// ones too, and cameras leave everything at and below its node to it.
/// </summary>
public interface IOverlay
{
    /// <summary>Negative orders draw behind the cameras, the others over them. Equal orders keep the tree's order.</summary>
    int Order { get; }

    /// <summary>Adds its picture in screen units from the bottom left.</summary>
    void Draw(DrawList list);
}
