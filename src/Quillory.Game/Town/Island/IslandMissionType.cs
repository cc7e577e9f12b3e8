namespace Quillory.Game.Town;

/// <summary>What clears a mission. Nothing clears one of type <see cref="Rarity"/>.</summary>
public enum IslandMissionType
{
    AllColor,
    ColorCount,
    Material,
    Rarity,
    IslanderCount,
    RestaurantStar,
    Station,
}
