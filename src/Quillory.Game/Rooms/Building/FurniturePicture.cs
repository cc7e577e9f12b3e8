namespace Quillory.Game.Rooms;

/// <summary>
/// Gives a piece its sprites: a group for each rotation, and in it every layer cut into slices by depth, so that a
/// plush can be behind one end of a sofa and in front of the other.
/// </summary>
public static class FurniturePicture
{
    public static void Build(FurnitureMaster master, RoomObject piece)
    {
        var screen = piece.Screen = new Node("Screen", piece.Node);
        var rotations = master.rotationCount;
        piece.SpriteY0 = rotations < 1 ? null : Group(master, screen, 0);
        if (rotations >= 2)
            piece.SpriteY270 = master.y270e0 ? piece.SpriteY0 : Group(master, screen, 270);
        if (rotations >= 3)
            piece.SpriteY180 = master.y180e0 ? piece.SpriteY0 : Group(master, screen, 180);
        if (rotations >= 4)
            piece.SpriteY90 = master.y90e180 ? piece.SpriteY180 : Group(master, screen, 90);
    }

    /// <summary>The sprite name of one slice; slice 0 is the nearest.</summary>
    public static string SliceName(string image, int slice) => slice == 0 ? image : $"{image}+{slice}";

    private static Node Group(FurnitureMaster master, Node screen, int rotation)
    {
        var group = new Node($"SpriteY{rotation}", screen);
        foreach (var (index, layer) in master.spriteDatas.Index())
        {
            var image = layer.ImageNameOfIndex(rotation / RoomObject.QuarterTurn);
            for (var slice = 0; slice < master.sizeX + master.sizeZ - 1; slice++)
            {
                var node = new Node($"sr{index}", group);
                node.Add(
                    new SpriteRenderer
                    {
                        Sprite = Sprites.Find(SliceName(image, slice)),
                        FlipX = rotation is 90 or 270,
                        Order = layer.layer - RoomObject.OrderPerCell * slice,
                    }
                );
                if (layer.colorRate != 0)
                    node.Add(new RO_ColoringSprite { colorRate = layer.colorRate });
            }
        }
        return group;
    }
}
