namespace Quillory.Engine.Ui;

/// <summary>A row from left to right, or a column from the top down. The children keep their sizes.</summary>
public sealed class LineLayout : ChildLayout
{
    public bool IsVertical { get; set; }

    public float Gap { get; set; }

    /// <summary>Takes the height of a row's tallest child, or the width of a column's widest.</summary>
    public bool HugsAcross { get; set; }

    /// <summary>Shares out the spare length round the children, in place of the gap.</summary>
    public bool Spreads { get; set; }

    private int Along => IsVertical ? 1 : 0;

    private int Across => 1 - Along;

    protected override void Place(List<UiRect> children)
    {
        var block = Vector2.Zero;
        foreach (var child in children)
        {
            block[Along] += child.Size[Along];
            if (child.AnchorMin[Across] == child.AnchorMax[Across])
                block[Across] = MathF.Max(block[Across], child.Size[Across]);
        }
        var gap = Spreads ? ((Rect.Size - 2 * Padding - block)[Along]) / Math.Max(1, children.Count) : Gap;
        block[Along] += gap * Math.Max(0, children.Count - 1);
        Hug(block + 2 * Padding);

        var start = CornerOf(block)[Along];
        var used = 0f;
        foreach (var child in children)
        {
            var corner = CornerOf(child.Size);
            corner[Along] = start + (IsVertical ? block.Y - used - child.Height : used);
            child.PutCornerAt(corner);
            used += child.Size[Along] + gap;
        }
    }

    private void Hug(Vector2 needed)
    {
        var size = Rect.Size;
        if (Hugs)
            size[Along] = needed[Along];
        if (HugsAcross)
            size[Across] = needed[Across];
        if (size != Rect.Size)
            Rect.Size = size;
    }
}
