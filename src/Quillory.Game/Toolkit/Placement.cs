namespace Quillory.Game.Toolkit;

/// <summary>Places a node in its parent. Margins are measured inwards; an x is to the right and a y is upwards.</summary>
public static class Placement
{
    public static UiRect Rect(this Node node) => node.GetOrAdd<UiRect>();

    /// <summary>A side that is given stops following the text or the children; one left at 0 goes on doing so.</summary>
    public static Node Size(this Node node, float width, float height)
    {
        node.Rect().Size = new(width, height);
        node.KeepSides(width > 0, height > 0);
        return node;
    }

    public static Node Centre(this Node node, float x = 0, float y = 0) => node.Pin(Align.Centre, x, y);

    public static Node Top(this Node node, float margin = 0, float x = 0) => node.Pin(Align.Top, x, -margin);

    public static Node Bottom(this Node node, float margin = 0, float x = 0) => node.Pin(Align.Bottom, x, margin);

    public static Node Left(this Node node, float margin = 0, float y = 0) => node.Pin(Align.Left, margin, y);

    public static Node Right(this Node node, float margin = 0, float y = 0) => node.Pin(Align.Right, -margin, y);

    public static Node TopLeft(this Node node, float left = 0, float top = 0) => node.Pin(Align.TopLeft, left, -top);

    public static Node TopRight(this Node node, float right = 0, float top = 0) =>
        node.Pin(Align.TopRight, -right, -top);

    public static Node BottomLeft(this Node node, float left = 0, float bottom = 0) =>
        node.Pin(Align.BottomLeft, left, bottom);

    public static Node BottomRight(this Node node, float right = 0, float bottom = 0) =>
        node.Pin(Align.BottomRight, -right, bottom);

    /// <summary>Ties a point of the node to the same point of its parent, and keeps its size.</summary>
    public static Node Pin(this Node node, Vector2 point, float x = 0, float y = 0)
    {
        var rect = node.Rect();
        var size = rect.Size;
        rect.Anchor(point, point, point);
        (rect.Size, rect.Offset) = (size, new(x, y));
        return node;
    }

    public static Node Fill(this Node node, float margin = 0) => node.Fill(margin, margin, margin, margin);

    /// <summary>Stretches with the parent, inside the margins.</summary>
    public static Node Fill(this Node node, float left, float top, float right, float bottom)
    {
        var rect = node.Rect();
        rect.Anchor(Vector2.Zero, Vector2.One, Align.Centre);
        rect.ExtraSize = new(-left - right, -top - bottom);
        rect.Offset = new Vector2(left - right, bottom - top) / 2;
        node.KeepSides(keepsWidth: true, keepsHeight: true);
        return node;
    }

    /// <summary>Stretches across the parent's width, and keeps its height and its place up and down.</summary>
    public static Node Wide(this Node node, float margin = 0)
    {
        var rect = node.Rect();
        rect.Anchor(rect.AnchorMin with { X = 0 }, rect.AnchorMax with { X = 1 }, rect.Pivot with { X = 0.5f });
        rect.ExtraSize = rect.ExtraSize with { X = -2 * margin };
        rect.Offset = rect.Offset with { X = 0 };
        node.KeepSides(keepsWidth: true, keepsHeight: false);
        return node;
    }

    /// <summary>Keeps its own place inside a row, column or grid.</summary>
    public static Node Floating(this Node node)
    {
        node.Rect().IgnoresLayout = true;
        return node;
    }

    public static Node Scaled(this Node node, float scale)
    {
        node.LocalScale = new(scale);
        return node;
    }

    /// <summary>Turns anticlockwise about the pivot.</summary>
    public static Node Tilted(this Node node, float degrees)
    {
        node.LocalAngles = new(0, 0, degrees);
        return node;
    }

    private static void KeepSides(this Node node, bool keepsWidth, bool keepsHeight)
    {
        if (keepsWidth && node.Get<Label>() is { } label && label.Fit != TextFit.Shrink)
            label.Fit = keepsHeight ? TextFit.Shrink : TextFit.Height;
        if (node.Get<ChildLayout>() is not { } layout)
            return;
        var isRow = layout is LineLayout { IsVertical: false };
        layout.Hugs &= !(isRow ? keepsWidth : keepsHeight);
        if (layout is LineLayout line)
            line.HugsAcross &= !(isRow ? keepsHeight : keepsWidth);
    }
}
