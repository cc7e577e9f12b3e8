namespace Quillory.Game.Rooms;

public static class FurnitureBuilding
{
    extension(FurnitureData item)
    {
        /// <summary>Builds the item as a new piece, which the caller puts under a room's furniture layer.</summary>
        public RoomObject Instantiate() => FurnitureTemplates.Of(item.master).LoadFurnitureFromData(item);
    }
}
