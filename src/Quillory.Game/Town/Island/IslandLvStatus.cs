namespace Quillory.Game.Town;

/// <summary>What one level opens.</summary>
public sealed class IslandLvStatus
{
    public int lv { get; init; }

    /// <summary>The crane game's hearts.</summary>
    public int Ufo { get; init; }

    /// <summary>Job slots.</summary>
    public int Work { get; init; }

    // The open slots of the shops.
    public int Furniture { get; init; }
    public int Wall { get; init; }
    public int Kitchen { get; init; }
    public int FloorPaper { get; init; }
    public int WallPaper { get; init; }
    public int Clothes { get; init; }

    /// <summary>Which tracks the music hall sells; 0 keeps it closed.</summary>
    public int Music { get; init; }

    /// <summary>The best quality that the market sells.</summary>
    public int FoodRank { get; init; }

    /// <summary>Room for food, per restaurant.</summary>
    public int FoodLimit { get; init; }
}
