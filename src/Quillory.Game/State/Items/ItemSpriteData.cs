namespace Quillory.Game.State;

/// <summary>One layer of an item's picture in each of the four facings. An empty name is not drawn.</summary>
public abstract class ItemSpriteData
{
    public string ImageName0 = "";
    public string ImageName90 = "";
    public string ImageName180 = "";
    public string ImageName270 = "";

    /// <summary>How strongly it takes the main colour (above 0) or the sub colour (below 0).</summary>
    public float colorRate;
    public int layer;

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
