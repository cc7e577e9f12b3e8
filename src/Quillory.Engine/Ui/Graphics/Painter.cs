/*
 * Turns rectangles, gradients, rounded shapes and dashes in a node's space into entries of a draw
 * list. Begin comes first, since it sets the list and the matrix that later calls use. Rounded
 * shapes stretch a sprite from Shapes, while dashes are placed singly along a line or a
 * RoundedPath.
 */
namespace Quillory.Engine.Ui;

/// <summary>Draws for one graphic, in its node's own space.</summary>
public sealed class Painter
{
    private const float DashPitch = 14;

    private DrawList list = new();
    private Matrix4x4 place;

    public void Sprite(Sprite sprite, Rect area, Tint tint) => list.Add(sprite, area, place, tint);

    /// <summary>Stretches a sprite over an area, but draws only a part of it, given from 0 to 1.</summary>
    public void PartOf(Sprite sprite, Rect area, Rect part, Tint tint)
    {
        // A part from 0 to 0.25 across an area 200 wide covers its first 50 units.
        var shown = Rect.Between(area.Min + area.Size * part.Min, area.Min + area.Size * part.Max);
        list.AddPart(sprite, part, shown, place, tint);
    }

    public void Sliced(Sprite sprite, Rect area, Tint tint) => list.AddSliced(sprite, area, place, tint);

    public void Gradient(Rect area, Color top, Color bottom) =>
        list.Add(
            new Quad(
                Drawing.Sprite.White,
                CornerAt(area.Min, bottom),
                CornerAt(area.Max with { Y = area.Y }, bottom),
                CornerAt(area.Max, top),
                CornerAt(area.Max with { X = area.X }, top)
            )
        );

    public void RoundRect(Rect area, float radius, Color color) => RoundOutline(area, radius, 0, color);

    /// <summary>Draws a line of that width just inside the edge of a rounded rectangle.</summary>
    public void RoundOutline(Rect area, float radius, float width, Color color)
    {
        if (color.A <= 0 || area.IsEmpty)
            return;
        // Whole radii let nearby sizes share one cached sprite.
        var shape = Shapes.RoundRect(Math.Max(0, Maths.Floor(radius)), width);
        // Grown by the sprite's clear margin, so that the visible edge falls on the area's own.
        list.AddSliced(shape, area.Inset(-Shapes.Air), place, color, isHollow: width > 0);
    }

    /// <summary>Draws evenly spaced dashes all the way round a rounded rectangle.</summary>
    public void Dashes(Rect area, float radius, Color color)
    {
        if (color.A <= 0 || area.IsEmpty)
            return;
        // At least 1, because the path divides by its radius.
        var path = new RoundedPath(area, MathF.Max(1, radius));
        // Even and at least 4, so the dash at the bottom's middle has one opposite; a length of
        // 100 gives 8, spaced 12.5 apart.
        var count = 2 * Math.Max(2, Maths.Round(path.Length / DashPitch / 2));
        for (var i = 0; i < count; i++)
        {
            var (point, heading) = path.At(path.Length * i / count);
            Dash(point, heading, color);
        }
    }

    public void DashedLine(Vector2 from, Vector2 to, Color color)
    {
        // Under half a pitch there are none; a line of 42 gets three, centred at 7, 21 and 35.
        var count = Maths.Round(Vector2.Distance(from, to) / DashPitch);
        for (var i = 0; i < count; i++)
            Dash(Vector2.Lerp(from, to, (i + 0.5f) / count), (to - from).Normalized(), color);
    }

    internal Painter Begin(DrawList target, Node node)
    {
        (list, place) = (target, node.LocalToWorld);
        return this;
    }

    private void Dash(Vector2 point, Vector2 heading, Color color)
    {
        // Turns the dash's x axis to the heading, whose length must be 1 to keep the dash's size,
        // before the node's matrix applies.
        var turned = new Matrix4x4(new Matrix3x2(heading.X, heading.Y, -heading.Y, heading.X, point.X, point.Y));
        list.Add(Shapes.Dash, Shapes.Dash.Bounds, turned * place, color);
    }

    private Corner CornerAt(Vector2 point, Color color) =>
        new(Vector3.Transform(new Vector3(point, 0), place), UiRect.Middle, color);
}
