namespace Quillory.Engine.Ui;

/// <summary>
/// Shows the graphics and sprites below it in tree order, with world positions read as points on the screen. A canvas
/// inside another has an order of its own, and escapes the outer masks but not the outer groups.
/// </summary>
public sealed class Canvas : UiComponent, IOverlay
{
    private readonly Painter painter = new();

    /// <summary>Higher is in front, and below zero is behind the cameras. Equal orders keep the tree's order.</summary>
    public int Order
    {
        get;
        set
        {
            field = value;
            Canvases.Invalidate();
        }
    }

    public bool TakesInput { get; set; } = true;

    /// <summary>Back to front; nested canvases keep their own.</summary>
    internal List<CanvasItem> Items { get; } = [];

    public void Draw(DrawList list)
    {
        Canvases.Refresh();
        Mask? mask = null;
        foreach (var item in Items)
        {
            list.Opacity = item.Surroundings.Alpha;
            if (list.Opacity == 0)
                continue;
            SwitchMask(list, ref mask, item.Surroundings.Mask);
            if (item.Graphic is null)
                Drawable.DrawTree(item.Node, list);
            else if (item.Graphic.IsRunning && item.Graphic.MayShowIn(list.Clip))
                item.Graphic.Paint(painter.Begin(list, item.Node));
        }
        SwitchMask(list, ref mask, null);
    }

    protected override void OnCreated()
    {
        if (Node.Get<UiRect>() is not null)
            return;
        Rect.Anchor(Vector2.Zero, Vector2.One, UiRect.Middle);
    }

    protected override void OnEnabled() => Canvases.Invalidate();

    protected override void OnDisabled() => Canvases.Invalidate();

    private static void SwitchMask(DrawList list, ref Mask? current, Mask? next)
    {
        if (ReferenceEquals(current, next))
            return;
        if (current is not null)
            list.PopClip();
        if (next is not null)
            list.PushClip(next.Window);
        current = next;
    }
}
