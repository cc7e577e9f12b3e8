namespace Quillory.Engine.Ui;

/// <summary>
/// A node's rectangle, tied to its parent's by anchors. The node's position is the pivot's, so moving the node and
/// setting <see cref="Offset"/> are the same thing. With no rectangle above it, it is tied to the screen.
/// </summary>
public sealed class UiRect : Component
{
    public static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchorPoint;

    /// <summary>Fractions of the parent. Where the two anchors differ the rectangle stretches with it.</summary>
    public Vector2 AnchorMin { get; private set; } = Middle;

    public Vector2 AnchorMax { get; private set; } = Middle;

    public Vector2 Pivot { get; private set; } = Middle;

    /// <summary>The size beyond what the anchors span.</summary>
    public Vector2 ExtraSize
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 Offset
    {
        get => Node.LocalPosition.XY() - anchorPoint - Shift;
        set => MovePivotTo(anchorPoint + value + Shift);
    }

    /// <summary>A passing displacement for motion, which placing and layout leave alone.</summary>
    public Vector2 Shift
    {
        get;
        set
        {
            MovePivotTo(Node.LocalPosition.XY() + value - field);
            field = value;
        }
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Local { get; private set; }

    public Vector2 Size
    {
        get => Local.Size;
        set => ExtraSize = value - ParentArea.Size * (AnchorMax - AnchorMin);
    }

    public float Width
    {
        get => Local.Width;
        set => Size = new(value, Height);
    }

    public float Height
    {
        get => Local.Height;
        set => Size = new(Width, value);
    }

    /// <summary>Keeps its own place inside a row, column or grid.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>The upright bounds on the screen.</summary>
    public Rect OnScreen => ToScreen(Local);

    /// <summary>Counts every change to any rectangle's size; the layout is at rest when it stands still.</summary>
    internal static int ResizeCount { get; private set; }

    private Rect ParentArea =>
        Node.Parent?.Get<UiRect>()?.Local ?? (Node.Parent?.GetInParents<UiRect>() is null ? Device.Screen : default);

    /// <summary>Sets the anchors and the pivot, keeping <see cref="Offset"/> and <see cref="ExtraSize"/>.</summary>
    public void Anchor(Vector2 min, Vector2 max, Vector2 pivot)
    {
        (AnchorMin, AnchorMax, Pivot) = (min, max, pivot);
        Refresh();
    }

    public Vector2 ToLocal(Vector2 screenPoint) => Node.ToLocal(new(screenPoint, Node.Position.Z)).XY();

    public Rect ToScreen(Rect local)
    {
        ref readonly var matrix = ref Node.LocalToWorld;
        var centre = Vector2.Transform(local.Center, matrix);
        var reach =
            (
                Vector2.Abs(new(matrix.M11, matrix.M12)) * local.Width
                + Vector2.Abs(new(matrix.M21, matrix.M22)) * local.Height
            ) / 2;
        return Rect.Between(centre - reach, centre + reach);
    }

    public bool Contains(Vector2 screenPoint) => OnScreen.Contains(screenPoint) && Local.Contains(ToLocal(screenPoint));

    /// <summary>Puts the bottom left corner at a point in the parent's space.</summary>
    internal void PutCornerAt(Vector2 corner) => MovePivotTo(corner - Local.Min + Shift);

    protected override void OnCreated()
    {
        Node.Reparented += Refresh;
        Refresh();
        RefreshChildren();
    }

    private void MovePivotTo(Vector2 point)
    {
        if (point != Node.LocalPosition.XY())
            Node.LocalPosition = new(point, Node.LocalPosition.Z);
    }

    private void Refresh()
    {
        var area = ParentArea;
        var anchored = area.Min + area.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        if (anchored != anchorPoint)
            MovePivotTo(Node.LocalPosition.XY() - anchorPoint + anchored);
        anchorPoint = anchored;

        var size = area.Size * (AnchorMax - AnchorMin) + ExtraSize;
        var local = new Rect(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y);
        if (local == Local)
            return;
        Local = local;
        ResizeCount++;
        RefreshChildren();
    }

    private void RefreshChildren()
    {
        for (var i = 0; i < Node.Children.Count; i++)
            Node.Children[i].Get<UiRect>()?.Refresh();
    }
}
