namespace Quillory.Game.State;

/// <summary>One layer of an item's picture in each of the four facings. An empty name is not drawn.</summary>
public abstract class ItemSpriteData
{
    public string ImageName0 { get; init; } = "";
    public string ImageName90 { get; init; } = "";
    public string ImageName180 { get; init; } = "";
    public string ImageName270 { get; init; } = "";

    /// <summary>How strongly it takes the main colour (above 0) or the sub colour (below 0).</summary>
    public float colorRate { get; init; }
    public int layer { get; init; }

    /// <param name="index">Quarter turns, 0 to 3.</param>
    public string ImageNameOfIndex(int index) =>
        index switch
        {
            0 => ImageName0,
            1 => ImageName90,
            2 => ImageName180,
            3 => ImageName270,
            _ => "",
        };
}
