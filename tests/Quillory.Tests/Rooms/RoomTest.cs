namespace Quillory.Tests;

/// <summary>A test in the player's first room, built from its file and seen through the room camera.</summary>
public abstract class RoomTest : GameTest
{
    protected const int Size = 7;
    protected const float AnyClimb = 5;

    protected RoomTest()
    {
        var record = new RoomData(1);
        record.status.maxRoomSize = Size;
        record.Save(Player, "", setAppVersion: true, forced: true);
        RoomCameraRig.Build(Size);
        Room = new Node("Room").Add(new RoomManager { Game = Game });
        Room.LoadRoomData(1, animation: false);
        Step(2);
    }

    protected RoomManager Room { get; }

    /// <summary>The code of a seat for two, whatever the catalogue calls it.</summary>
    protected static string Sofa =>
        FurnitureMaster
            .Table.All.First(master =>
                master is { furnitureType: FurnitureType.Chair, sizeX: 1, sizeZ: 2, backrest: > 0 }
            )
            .code;

    /// <summary>A block of one cell that others may stand on.</summary>
    protected static string Stackable =>
        Catalogue.Furniture(master =>
            master is { furnitureType: FurnitureType.Block, sizeX: 1, sizeZ: 1, canStack: true }
        );

    /// <summary>A seat of one cell, which nothing may stand on.</summary>
    protected static string Chair =>
        Catalogue.Furniture(master =>
            master is { furnitureType: FurnitureType.Chair, sizeX: 1, sizeZ: 1, canStack: false }
        );

    /// <summary>A table of one cell.</summary>
    protected static string Table =>
        Catalogue.Furniture(master => master is { furnitureType: FurnitureType.Table, sizeX: 1, sizeZ: 1 });

    /// <summary>Gives the player one more of an item and builds it in the room, not yet placed.</summary>
    protected RoomObject Take(string code)
    {
        var item = FurnitureData.DataFromCode(code);
        Player.AddFurniture(item, 1);
        Player.MoveFurnitureToRoom(item, 1, 1);
        return Room.NewPiece(item);
    }

    protected RoomObject Put(string code, int x, int z, int rotation = 0)
    {
        var piece = Take(code);
        piece.yRotation = rotation;
        Assert.True(Room.PutObject(piece, new(x, 0, z), AnyClimb), $"{code} does not fit at {x},{z}");
        return piece;
    }

    /// <summary>A bare box that fills a cell between two heights and can be walked on.</summary>
    protected RoomObject Block(int x, int z, float top, float bottom = 0)
    {
        var node = new Node("Block", Room.FurnitureLayer) { Layer = RoomLayers.Furniture };
        node.Add(new BoxCollider { Center = new(0, (top - bottom) / 2, 0), Size = new(1, top - bottom, 1) });
        var block = node.Add(new RoomObject { InvadeType = NuigurumiAction.Walk, canStackOn = true });
        block.SizeSet();
        block.grid = new(x, bottom, z);
        return block;
    }

    protected Nuigurumi Plush(int x, int z, float y = 0)
    {
        var plush = Nuigurumi.InstanceFromData(NuigurumiData.RandomData(Player, 1), rotatable: true);
        plush.Node.SetParent(Room.NuigurumiLayer);
        plush.grid = new(x, y, z);
        return plush;
    }

    protected static void PlayUntilFree(Nuigurumi plush)
    {
        Step();
        for (var seconds = 0f; !plush.isFree; seconds += FrameSeconds)
        {
            Assert.True(seconds < 120, "The plush never came to rest.");
            Step();
        }
    }
}
