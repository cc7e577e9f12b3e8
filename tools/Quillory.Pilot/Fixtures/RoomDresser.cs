/*
 * Places furniture, papers, staff and menu dishes in a room and saves it for the current player.
 * The constructor loads one RoomData record into a RoomManager; pieces and papers then go through
 * the manager, while staff, menu and demand are written on the record. A caller furnishes, hires
 * and offers, then finishes once with LeaveClosed or Open, both of which destroy the manager's
 * node.
 */
namespace Quillory.Pilot;

/// <summary>Fits out the player's first room by the game's own rules of placing, so a fixture cannot hold an impossible room.</summary>
public sealed class RoomDresser
{
    public const int LeftWall = WallObject.SideWall;
    public const int RightWall = 0;

    private const int DishesPerPage = 3;
    private const float MenuRowHeight = 160;

    private readonly RoomManager room = new Node("Room").Add(new RoomManager { Game = GameContext.Current });
    private readonly RoomData record;

    public RoomDresser(string name, int size, float star, int roomNo = 1)
    {
        record = new(roomNo);
        (record.status.roomName, record.status.maxRoomSize, record.status.star) = (name, size, star);
        room.LoadRoomData(record, animation: false, othersRoom: false, afterShopSetupAction: null);
    }

    public GuestTrend Demand => record.trend;

    /// <summary>
    /// Cells count from 0, so a roomSize of 6 makes 5 the last one.
    /// </summary>
    private int Last => record.status.roomSize - 1;

    public void Paper(FurnitureData floor, FurnitureData left, FurnitureData right)
    {
        room.SpreadFloorTexture(floor, check: false, yRotation: 0);
        room.SpreadWallTexture(left, LR.Left);
        room.SpreadWallTexture(right, LR.Right);
    }

    /// <summary>Raises some of the floor by a block, and papers its top.</summary>
    public void Platform(FurnitureData block, FurnitureData paper, Range xs, Range zs)
    {
        // Range ends are exclusive, so 2..4 raises cells 2 and 3, and both ends must be given from
        // the start. Each block is put first, because its Top is the height at which the paper
        // goes.
        for (var x = xs.Start.Value; x < xs.End.Value; x++)
        for (var z = zs.Start.Value; z < zs.End.Value; z++)
            room.PutObjectForcibly(room.NewPiece(paper.Copy()), new(x, Put(block, x, z).Top, z, 0));
    }

    /// <summary>Stands a piece on the floor, or on top of what is there.</summary>
    public RoomObject Put(FurnitureData item, int x, int z, int rotation = 0)
    {
        var piece = room.NewPiece(item.Copy());
        piece.yRotation = rotation;
        return room.PutObject(piece, new(x, 0, z), yOffsetMax: 5)
            ? piece
            : throw new PilotException($"{item.code} does not fit at {x},{z}.");
    }

    public void Hang(FurnitureData item, int wall, int along, float height)
    {
        // The left wall runs along x at the last z, the right wall along z at the last x. With
        // Last at 5, along 2 and height 1 give (2, 1, 5) on the left and (5, 1, 2) on the right.
        var cell = wall == LeftWall ? new Vector3(along, height, Last) : new Vector3(Last, height, along);
        if (!room.PutWallObject((WallObject)room.NewPiece(item.Copy()), new(cell, wall), RoomManager.AnyDrop))
            throw new PilotException($"{item.code} does not fit on the wall at {cell}.");
    }

    public void Hire(NuigurumiData plush, int x, int z, StaffRoles roles, params ClothesData[] uniform)
    {
        plush.isGuide = roles.HasFlag(StaffRoles.Guide);
        plush.isServer = roles.HasFlag(StaffRoles.Server);
        plush.isCooker = roles.HasFlag(StaffRoles.Cook);
        plush.isCasher = roles.HasFlag(StaffRoles.Cashier);
        Player.AddNuigurumi(plush);
        foreach (var item in uniform)
        {
            Player.AddClothes(item, 1, plush);
            plush.WearClothes(item);
        }
        record.AddNuigurumi(Player, plush, new(x, 0, z));
    }

    /// <summary>Adds a dish to the repertory and to the menu.</summary>
    public void Offer(FoodData dish)
    {
        var blocks = record.status.menuData.list;
        // Three dishes fill a page, at heights 160, 0 and -160. The fifth dish finds four blocks,
        // so it gets page 1, row 1 and height 0.
        var (page, row) = Math.DivRem(blocks.Count, DishesPerPage);
        if (!Player.repertories.Exists(dish.isEqual))
            Player.AddRepertory(dish);
        blocks.Add(
            new FoodMenuBlockData
            {
                data = dish,
                type = FoodMenuBlockType.B,
                page = page,
                position = new(0, MenuRowHeight * (1 - row)),
            }
        );
    }

    /// <summary>Saves the room as it stands, whether or not it could open.</summary>
    public void LeaveClosed()
    {
        room.SaveRoomData(forced: true);
        Player.Save();
        room.Node.DestroyNow();
    }

    /// <summary>Saves the room as an open restaurant with its rates worked out.</summary>
    public void Open()
    {
        // Hire wrote the staff on the record, while furniture was put through the manager. Copying
        // the layout into the record and loading it again brings both together for the shop steps
        // below.
        record.furnitures = room.GetLayout().furnitures;
        room.LoadRoomData(record, animation: false, othersRoom: false, afterShopSetupAction: null);
        var shop = room.shopMng;
        shop.ShopObjectPairing();
        shop.NuigurumiReposition(atOthersRoom: false);
        if (!shop.CanOpen(out var errors, recalculate: true) || !shop.ShopperCheck())
            throw new PilotException($"The fixture's restaurant cannot open: {string.Join(", ", errors)}.");
        shop.CalculateStayTime();
        room.SaveRoomData(forced: true);
        // Room numbers start at 1 and the list at 0, so room 1 updates entry 0.
        Player.roomStatuses[record.status.roomNo - 1].DataUpdate(Player, room.roomStatus);
        Player.RecalculateDelta();
        Player.Save();
        room.Node.DestroyNow();
    }
}
