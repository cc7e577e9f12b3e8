namespace Quillory.Engine.Art;

/// <summary>Hands out room on a square page, in rows of like heights.</summary>
public sealed class ShelfPacker(int side)
{
    /// <summary>A shelf takes nothing so low that it would waste more than this share of its height.</summary>
    private const float MostWaste = 0.35f;

    private readonly List<(int Top, int Height, int Used)> shelves = [];
    private int usedHeight;

    /// <summary>The top left corner of a free area, or null when the page has none of that size.</summary>
    public (int X, int Y)? Place(int width, int height)
    {
        var index = shelves.FindIndex(shelf =>
            shelf.Used + width <= side && height <= shelf.Height && height >= shelf.Height * (1 - MostWaste)
        );
        if (index < 0)
        {
            if (width > side || usedHeight + height > side)
                return null;
            index = shelves.Count;
            shelves.Add((usedHeight, height, 0));
            usedHeight += height;
        }
        var (top, shelfHeight, used) = shelves[index];
        shelves[index] = (top, shelfHeight, used + width);
        return (used, top);
    }
}
