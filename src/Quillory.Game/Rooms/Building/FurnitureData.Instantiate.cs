namespace Quillory.Game.Rooms;

public partial struct FurnitureData
{
    /// <summary>Builds the item as a new piece, which the caller puts under a room's furniture layer.</summary>
    public readonly RoomObject Instantiate() => FurnitureTemplates.Of(master).LoadFurnitureFromData(this);
}
