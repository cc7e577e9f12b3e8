namespace Quillory.Engine.Drawing;

/// <summary>How the steps that follow are projected, and where they go.</summary>
/// <param name="Lighting">Set when the view holds meshes; they then hide whatever lies behind them.</param>
public readonly record struct DrawView(
    Matrix4x4 Projection,
    Color? Background = null,
    RenderTarget? Target = null,
    Lighting? Lighting = null
)
{
    /// <summary>Fills the picture with an area of the x-y plane, whatever the depth.</summary>
    public static DrawView Flat(Rect area, Color? background = null) =>
        new(
            Matrix4x4.CreateTranslation(new Vector3(-area.Center, 0))
                * Matrix4x4.CreateScale(2 / area.Width, 2 / area.Height, 0),
            background
        );
}
