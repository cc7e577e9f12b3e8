namespace Quillory.Game.Rooms;

/// <summary>What a tap in the room acts on.</summary>
public enum RoomTapMode
{
    None,
    Nuigurumi,
    Interior,
    Texture,
}
