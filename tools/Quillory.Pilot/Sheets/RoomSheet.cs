/*
 * Builds small rooms, furnishes them, puts plushes on and around the pieces, and photographs the
 * whole screen. Draw makes one room per rotation, with a fixed set of furniture and a sofa and a
 * table group that turn; DrawPastimes makes one room per piece and depth, with the piece in all
 * four rotations at once. Both clear the stage, build an empty room, let it run briefly, fill it
 * and wait again before the picture. Put and Hang throw when something does not fit, so a sheet is
 * not saved with a piece missing.
 */
namespace Quillory.Pilot;

/// <summary>One furnished room with its seats in each rotation, to judge what draws over what.</summary>
public static class RoomSheet
{
    private const int RoomSize = 7;
    /// <summary>
    /// Waited twice per room: once after the empty room is loaded, and once after the plushes have
    /// started, so that the picture catches them 0.6 s into their actions.
    /// </summary>
    private const float MidStepSeconds = 0.6f;

    /// <summary>
    /// One cell towards each corner of the room, far enough apart for four copies of a piece; the
    /// position in this list also sets the copy's rotation.
    /// </summary>
    private static readonly Grid3[] PastimeCells = [new(1, 0, 1), new(1, 0, 5), new(5, 0, 5), new(5, 0, 1)];

    [Sheet("room")]
    public static void Draw(Session session, string file)
    {
        session.Prepare();
        var sheet = new ContactSheet(columns: 2, cell: Device.ScreenWidth);
        foreach (var rotation in Enum.GetValues<Direction>())
        {
            // The room of the previous round has to go first, as each round builds a new camera
            // rig and a new room.
            Stage.Clear();
            var room = EmptyRoom();
            session.Wait(MidStepSeconds);
            Decorate(room);
            ArrangeSofa(room, (int)rotation);
            ArrangeTable(room, (int)rotation);
            session.Step();
            ClockObject.DrawClocks(GameContext.Current);
            session.Wait(MidStepSeconds);
            sheet.AddScreen($"rotation {(int)rotation}");
        }
        sheet.Save(file);
    }

    /// <summary>A plush on each piece that is slept, run, danced or dyed on, in every rotation.</summary>
    [Sheet("pastimes")]
    public static void DrawPastimes(Session session, string file)
    {
        session.Prepare();
        var sheet = new ContactSheet(columns: 3, cell: Device.ScreenWidth);
        // Keeps the pieces that a plush walks onto and then does something other than idle or sit.
        var pieces = FurnitureMaster.Table.All.Where(master =>
            master.invadeType == NuigurumiAction.Walk
            && master.nuigurumiAction is not (NuigurumiAction.Idle or NuigurumiAction.SitDown)
        );
        foreach (var master in pieces)
        foreach (var depth in Enumerable.Range(0, master.sizeX))
        {
            Stage.Clear();
            var room = EmptyRoom();
            session.Wait(MidStepSeconds);
            foreach (var (index, cell) in PastimeCells.Index())
                Occupy(room, Put(room, master.code, cell, index * RoomObject.QuarterTurn), depth, session);
            session.Wait(MidStepSeconds);
            sheet.AddScreen(master.code);
        }
        sheet.Save(file);
    }

    /// <summary>
    /// Stands a plush on top of the piece, `depth` cells back from its own cell against the
    /// direction it faces, and lets one frame pass before the plush acts on the cell it is in.
    /// </summary>
    private static void Occupy(RoomManager room, RoomObject piece, int depth, Session session)
    {
        var plush = Stand(room, piece.grid - piece.directionVector * depth + Grid3.up(piece.size.Y), 0);
        session.Step();
        plush.ActionCurrentGrid();
    }

    /// <summary>
    /// The size goes into the record before LoadRoomData reads it, and matches the size given to
    /// the camera rig.
    /// </summary>
    private static RoomManager EmptyRoom()
    {
        RoomCameraRig.Build(RoomSize).Background = Color.Hex(0xD3E6EE);
        var record = new RoomData(1);
        record.status.maxRoomSize = RoomSize;
        var room = new Node("Room").Add(new RoomManager { Game = GameContext.Current });
        room.LoadRoomData(record, animation: false, othersRoom: true, afterShopSetupAction: null);
        return room;
    }

    private static void Decorate(RoomManager room)
    {
        // Cells count from 0, so the last one in a room of 7 is 6.
        const int Last = RoomSize - 1;
        room.SpreadFloorTexture(FurnitureData.DataFromCode("tx_FPNormal0", color: 3), check: true, yRotation: 0);
        room.SpreadWallTexture(FurnitureData.DataFromCode("tx_WPNormal0", color: 9), LR.Left);
        room.SpreadWallTexture(FurnitureData.DataFromCode("tx_WPNormal0", color: 9), LR.Right);
        Put(room, "f_Entrance", new(Last, 0, 1), 0);
        Put(room, "f_Register0", new(4, 0, 0), 90);
        Put(room, "f_KitchenStove0", new(4, 0, Last), 270);
        Put(room, "f_KitchenFlat0", new(5, 0, Last), 270);
        Put(room, "f_CoffeeMaker0", new(Last, 0, Last), 270);
        // Kept because a plush stands on it below, at the height of its top.
        var box = Put(room, "f_Box", new(0, 0, Last), 0);
        Hang(room, "w_Window0", new(Last, 1, 3), 0);
        Hang(room, "w_Window0", new(2, 1, Last), WallObject.SideWall);
        Hang(room, CodeOf(master => master.prefabName == "WallClockPrefab"), new(Last, 1.5f, 5), 0);
        Hang(room, CodeOf(master => master.prefabName == "WallClockPrefab"), new(4, 1.5f, Last), WallObject.SideWall);
        Hang(room, CodeOf(master => master.onEntrance), new(Last, 1, 1), 0);

        Stand(room, new(Last, 0, 1), 0);
        Stand(room, new(4, 0, Last - 1), 90).StartAnimation(NuigurumiAction.UsePan);
        EmotionBaloon.Appear(EmotionType.Clover, Stand(room, new(0, box.Top, Last), 270), time: 0);
    }

    /// <summary>One plush sits on it, and one walks along each of its long sides.</summary>
    private static void ArrangeSofa(RoomManager room, int rotation)
    {
        // Any chair longer than one cell with a backrest will do; the first in the table is taken.
        var code = CodeOf(master => master is { furnitureType: FurnitureType.Chair, sizeZ: > 1, backrest: > 0 });
        var sofa = Put(room, code, new(1, 0, 1), rotation);
        // Moves the sofa by its offset for this rotation. The plushes below are placed from the
        // grid, so this has to come before them.
        sofa.grid += sofa.gridOffsetByRotation;
        var along = RoomObject.Forward.Turned(rotation);
        // The sitter is raised by the sofa's height and sits one cell along it. The walkers start
        // at opposite ends, one on the side the sofa faces and one behind it, and go opposite
        // ways.
        Stand(room, sofa.grid + along + Grid3.up(sofa.size.Y), 0).ActionCurrentGrid();
        Stand(room, sofa.grid + sofa.directionVector, 0).WalkPath([along]);
        Stand(room, sofa.grid - sofa.directionVector + along, 0).WalkPath([-along]);
    }

    /// <summary>
    /// Sets a chair on either side of the table, the second turned by 180 degrees to mirror the
    /// first, and seats a diner on the first one only.
    /// </summary>
    private static void ArrangeTable(RoomManager room, int rotation)
    {
        var table = Put(room, "f_TableSq", new(4, 0, 3), rotation);
        var chair = Put(room, "f_Chair", table.grid - table.directionVector, rotation);
        Put(room, "f_Chair", table.grid + table.directionVector, rotation + 180);
        var diner = Stand(room, chair.Node.Require<ShopObject>().actionGrid, 0);
        // Acting on the chair's cell comes first and eating second, so that eating is the
        // animation asked for last.
        diner.ActionCurrentGrid();
        diner.StartAnimation(NuigurumiAction.Eat);
        diner.UseCutlery(Cutlery.Fork);
        EmotionBaloon.Appear(EmotionType.Heart, diner, time: 0);
    }

    /// <summary>
    /// Finds furniture by what it is like rather than by a fixed code, and throws if nothing fits.
    /// </summary>
    private static string CodeOf(Func<FurnitureMaster, bool> fits) => FurnitureMaster.Table.All.First(fits).code;

    /// <summary>
    /// The rotation is set before the piece is placed, so that the room tests the turned piece.
    /// Returns the piece for callers that place others relative to it.
    /// </summary>
    private static RoomObject Put(RoomManager room, string code, Grid3 cell, int rotation)
    {
        var piece = room.NewPiece(FurnitureData.DataFromCode(code));
        piece.yRotation = rotation;
        return room.PutObject(piece, cell, yOffsetMax: 5)
            ? piece
            : throw new PilotException($"{code} does not fit at {cell}.");
    }

    /// <summary>
    /// The code must belong to a wall piece, or the cast throws. `wall` is 0 for one wall and
    /// WallObject.SideWall for the other.
    /// </summary>
    private static void Hang(RoomManager room, string code, Vector3 cell, int wall)
    {
        var piece = (WallObject)room.NewPiece(FurnitureData.DataFromCode(code));
        if (!room.PutWallObject(piece, new(cell, wall), RoomManager.AnyDrop))
            throw new PilotException($"{code} does not fit on the wall at {cell}.");
    }

    /// <summary>
    /// Puts a random plush into the room's own layer, at the given cell and idling; callers start
    /// any other action on the returned plush afterwards.
    /// </summary>
    private static Nuigurumi Stand(RoomManager room, Grid3 cell, int rotation)
    {
        var plush = Nuigurumi.InstanceFromData(NuigurumiData.RandomData(Player, rarity: 2), rotatable: true);
        plush.Node.SetParent(room.NuigurumiLayer);
        plush.grid4 = new(cell.vector, rotation);
        plush.StartAnimation(NuigurumiAction.Idle);
        return plush;
    }
}
