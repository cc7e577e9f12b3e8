namespace Quillory.Game.Town;

public sealed class ClothesMaster_SpriteData : ItemSpriteData
{
    public AttachPoint attachPoint;
}
