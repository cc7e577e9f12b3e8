namespace Quillory.Game.Town;

/// <summary>What one level opens.</summary>
public sealed class IslandLvStatus
{
    public int lv;

    /// <summary>The crane game's hearts.</summary>
    public int Ufo;

    /// <summary>Job slots.</summary>
    public int Work;

    // The open slots of the shops.
    public int Furniture;
    public int Wall;
    public int Kitchen;
    public int FloorPaper;
    public int WallPaper;
    public int Clothes;

    /// <summary>Which tracks the music hall sells; 0 keeps it closed.</summary>
    public int Music;

    /// <summary>The best quality that the market sells.</summary>
    public int FoodRank;

    /// <summary>Room for food, per restaurant.</summary>
    public int FoodLimit;
}
