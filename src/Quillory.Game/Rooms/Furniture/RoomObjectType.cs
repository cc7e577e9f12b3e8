namespace Quillory.Game.Rooms;

public enum RoomObjectType
{
    Furniture,
    WallObject,
    FloorTexture,
    WallTexture,
    Nuigurumi,
    Floor,
    Wall,
}
