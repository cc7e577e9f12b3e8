namespace Quillory.Game.Rooms;

/// <summary>Marks a switched-off box that blocks nothing but still holds its piece up.</summary>
public sealed class RoomObject_FallCheckCollider : Component;
