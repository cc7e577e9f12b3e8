namespace Quillory.Game.Rooms;

/// <summary>The door that guests come in by. It draws behind whoever stands in it.</summary>
public sealed class RoomObject_Entrance : RoomObject
{
    public override void SetOrderInLayer()
    {
        var doorOrder = OrderAt(position with { Y = 0 }) + OrderInLayerOffset + RoomOrders.Door;
        foreach (var sprite in SpriteRenderers())
            sprite.Order = sprite.Node.Get<RO_ColoringSprite>() is null ? doorOrder : OrderInLayerOfGrid();
    }
}
