namespace Quillory.Game.Rooms;

public partial class RoomManager
{
    private const float FloorTileHeight = -0.5f;
    private const float FurnitureDropHeight = 5;
    private const float ColumnDropHeight = 4;

    // Furniture drops in as a wave from the nearest corner.
    private const float FirstLanding = 0.5f;
    private const float LandingDelayPerX = 0.03f;
    private const float LandingDelayPerZ = 0.04f;
    private const float ColumnDelayPerCell = 0.05f;

    /// <summary>Lifts the ray that looks for a wall off the wall's lower edge.</summary>
    private const float WallRayLift = 0.1f;

    /// <summary>Builds one of the player's own rooms from its file.</summary>
    public void LoadRoomData(int loadRoomNo, bool animation)
    {
        roomNo = loadRoomNo;
        LoadRoomData(RoomData.Load(loadRoomNo, ""), animation, othersRoom: false, afterShopSetupAction: null);
        furnitureChanged = false;
    }

    /// <param name="othersRoom">The record is not squared with what the player owns, and brings its own staff.</param>
    public void LoadRoomData(RoomData roomData, bool animation, bool othersRoom, Action? afterShopSetupAction)
    {
        wasBuiltForVisit = othersRoom;
        if (!othersRoom)
            roomData.ObtainConsistency(Player);
        roomData.TrendSet(Game.Player);
        (roomStatus, trend, reports) = (roomData.status, roomData.trend, roomData.reports);

        ClearRoom();
        MakeBase(roomStatus.roomSize, animation);
        Furnish(roomData);
        if (animation)
            DropFurnitureIn();
        foreach (var (plush, home) in othersRoom ? StaffWithin(roomData) : OwnStaffOf(roomData))
            AddStaff(plush, home);

        shopMng.menuData = roomData.foodMenuData;
        After(
            Shortly,
            () =>
            {
                shopMng.SetUp();
                afterShopSetupAction?.Invoke();
            }
        );
        RestaurantStatusWindow.Instance?.DrawAll();
        RoomScene?.DrawInteriorCount();
        SetClocksShortly();
    }

    /// <summary>Builds the floor, the two far walls and the column between them.</summary>
    public void MakeBase(int roomSize, bool animation)
    {
        for (var x = 0; x < roomSize; x++)
        for (var z = 0; z < roomSize; z++)
        {
            var picture = (x, z) == (0, 0) ? $"RoomBase{roomSize}x{roomSize}" : null;
            PutObjectForcibly(RoomBase.Floor(RoomBaseLayer, picture), new(x, FloorTileHeight, z, 0));
        }
        foreach (var cell in WallCells(roomSize, LR.Right).Concat(WallCells(roomSize, LR.Left)))
            PutObjectForcibly(RoomBase.Wall(RoomBaseLayer), cell.vector4);

        var column = RoomBase.Column(RoomBaseLayer);
        PutObjectForcibly(column, new(roomSize, 0, roomSize, 0));
        if (animation)
            column.StartFallAnimation(ColumnDropHeight, FirstLanding + ColumnDelayPerCell * roomSize, animation: true);
    }

    public void ClearRoom()
    {
        foreach (var node in RoomBaseLayer.Children.Concat(FurnitureLayer.Children).Concat(NuigurumiLayer.Children))
            Discard(node);
        (entrance, meshFromEntrance) = (null, null);
    }

    /// <summary>Places an object without any test; with no position it is settled where it stands.</summary>
    /// <param name="targetPosition">The cell, and the rotation as w.</param>
    public bool PutObjectForcibly(RoomObject obj, Vector4? targetPosition)
    {
        if (obj is WallObject hung)
        {
            hung.wallGrid = targetPosition is { } target ? new Grid3(target) : hung.wallGrid;
            AttachWallObjectToWall(hung);
        }
        else
            obj.grid4 = targetPosition is { } target ? new Grid3(target) : obj.grid4;
        MarkChanged(obj);
        return true;
    }

    /// <summary>Finds the wall behind a wall object, if there is one.</summary>
    public void AttachWallObjectToWall(WallObject obj)
    {
        var towardsWall = obj.wallGrid.w == 0 ? RoomObject.Right : RoomObject.Forward;
        if (
            Queries.Raycast(obj.grid.vector + RoomObject.Up * WallRayLift, towardsWall, 1, RoomLayers.Wall, out var hit)
        )
            obj.AttachedWall = hit.Node.GetInParents<RoomObject>();
        obj.SetOrderInLayer();
    }

    /// <summary>Builds an item under the furniture layer; the caller places it.</summary>
    public RoomObject NewPiece(FurnitureData item)
    {
        var piece = item.Instantiate();
        piece.position = nullGrid.vector;
        piece.Node.SetParent(FurnitureLayer);
        return piece;
    }

    /// <summary>The plush waits outside the room until it is put on a cell.</summary>
    public NuigurumiAI_Shopper AddStaff(NuigurumiData data, Vector3 home)
    {
        var plush = Nuigurumi.InstanceFromData(data, rotatable: true);
        plush.Node.SetParent(NuigurumiLayer);
        plush.grid = nullGrid;
        var shopper = plush.Node.Add<NuigurumiAI_Shopper>();
        shopper.Follow(data);
        shopper.defaultPosition = new Grid3(home);
        return shopper;
    }

    /// <summary>The cells along one wall, with the wall's rotation as w.</summary>
    private static IEnumerable<Grid3> WallCells(int roomSize, LR side) =>
        Enumerable
            .Range(0, roomSize)
            .Select(i =>
                side == LR.Right
                    ? new Grid3(new Vector3(roomSize - 1, 0, i), 0)
                    : new Grid3(new Vector3(i, 0, roomSize - 1), WallObject.SideWall)
            );

    private static IEnumerable<(NuigurumiData, Vector3)> StaffWithin(RoomData roomData) =>
        roomData.nuigurumiDatas.Select(entry => (entry.Key, entry.Value));

    private IEnumerable<(NuigurumiData, Vector3)> OwnStaffOf(RoomData roomData)
    {
        foreach (var (id, home) in roomData.nuigurumiIds)
        {
            if (Player.NuigurumiDataOfId(id) is { } plush)
                yield return (plush, home);
        }
    }

    private void Furnish(RoomData layout)
    {
        foreach (var entry in layout.furnitures)
            PutObjectForcibly(NewPiece(entry.data), entry.position);
    }

    private void DropFurnitureIn()
    {
        foreach (var piece in Pieces())
        {
            var cell = piece.grid;
            var duration = FirstLanding + LandingDelayPerX * cell.x + LandingDelayPerZ * cell.z;
            piece.StartFallAnimation(cell.y + FurnitureDropHeight, duration, animation: true);
        }
    }

    private void SetClocksShortly() => After(Shortly, () => ClockObject.ClockCount(Game, ClockObject.RedrawNow));
}
