namespace Quillory.Game.Toolkit;

/// <summary>Places within a rectangle, for text and for the children of rows, columns and grids.</summary>
public static class Align
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);

    public static Vector2 Of(Edge edge) =>
        edge switch
        {
            Edge.Top => Top,
            Edge.Bottom => Bottom,
            Edge.Left => Left,
            _ => Right,
        };

    /// <summary>The unit step from the centre towards an edge.</summary>
    public static Vector2 Towards(Edge edge) => 2 * (Of(edge) - Centre);
}
