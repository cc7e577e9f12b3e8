namespace Quillory.Game.Rooms;

public sealed class FurnitureMaster_SpriteData : ItemSpriteData;
