namespace Quillory.Engine.Ui;

/// <summary>Places the active children of its node in sibling order.</summary>
public abstract class ChildLayout : UiComponent, IArranger
{
    private readonly List<UiRect> items = [];

    /// <summary>The space kept free inside the left and right, and the top and bottom edges.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare: (0, 1) is the top left.</summary>
    public Vector2 Alignment { get; set; } = UiRect.Middle;

    /// <summary>Takes the length that the children need: a row's width, a column's or a grid's height.</summary>
    public bool Hugs { get; set; }

    public void Arrange()
    {
        items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            // Doomed children make way at once, so a list can be emptied and refilled in one frame.
            if (Node.Children[i] is { Active: true, IsDoomed: false } child)
            {
                if (child.Get<UiRect>() is { IgnoresLayout: false } item)
                    items.Add(item);
            }
        }
        Place(items);
    }

    protected abstract void Place(List<UiRect> children);

    /// <summary>The bottom left corner of a block of that size, aligned within the padding.</summary>
    protected Vector2 CornerOf(Vector2 block) =>
        Rect.Local.Min + Padding + (Rect.Size - 2 * Padding - block) * Alignment;
}
