using Quillory.Engine.Art.Solids;

namespace Quillory.Game.Rooms;

/// <summary>The pieces of a bare room. They are boxes only, but for one picture of it all and the corner column.</summary>
public static class RoomBase
{
    public const float WallHeight = ModelPose.WallHeight * SolidModel.UnitsPerMeasure;

    /// <summary>From the middle of an edge cell to the face of its wall.</summary>
    public const float WallFace = 0.5f;

    private const float WallThickness = 0.2f;

    /// <summary>A unit box about its own position, optionally carrying the picture of the whole room.</summary>
    public static RoomObject Floor(Node parent, string? picture)
    {
        var node = new Node("Floor", parent) { Layer = RoomLayers.Floor };
        node.Add<BoxCollider>();
        var floor = Finish(node, RoomObjectType.Floor, RoomOrders.Base, picture);
        (floor.canStackOn, floor.InvadeType) = (true, NuigurumiAction.Walk);
        return floor;
    }

    public static RoomObject Wall(Node parent)
    {
        var node = new Node("Wall", parent) { Layer = RoomLayers.Wall };
        node.Add(
            new BoxCollider
            {
                Center = new(WallFace + WallThickness / 2, WallHeight / 2, 0),
                Size = new(WallThickness, WallHeight, 1),
            }
        );
        return Finish(node, RoomObjectType.Wall, RoomOrders.Wall, picture: null);
    }

    public static RoomObject Column(Node parent) =>
        Finish(new Node("Column", parent), RoomObjectType.Wall, 0, "Column");

    private static RoomObject Finish(Node node, RoomObjectType type, int orderOffset, string? picture)
    {
        var piece = node.Add(new RoomObject { type = type, OrderInLayerOffset = orderOffset });
        piece.SizeSet();
        if (picture is null)
            return piece;
        piece.Screen = new Node("Screen", node);
        piece.SpriteY0 = new Node("SpriteY0", piece.Screen);
        piece.SpriteY0.Add(new SpriteRenderer { Sprite = Sprites.Find(picture) });
        return piece;
    }
}
