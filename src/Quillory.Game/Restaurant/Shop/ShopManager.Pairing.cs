namespace Quillory.Game.Restaurant;

public sealed partial class ShopManager
{
    /// <summary>A table's top must lie less than this above a seat, in tenths.</summary>
    private const int TooHighATable = 6;

    /// <summary>A table's sides, in the order in which they count as usable.</summary>
    private static readonly int[] TableSides = [0, 180, 90, 270];

    public void MakeMeshFromEntrance() => _roomMng.MakeMeshFromEntrance();

    /// <summary>Works out which pieces can be used, and which chairs belong to which tables. Run it after any change of layout.</summary>
    public void ShopObjectPairing()
    {
        foreach (var job in _roomMng.FurnitureLayer.GetAllInChildren<ShopObject>(includeInactive: true))
        {
            job.pairs.Clear();
            job.inUse = false;
        }
        if (_roomMng.meshFromEntrance is null && !_roomMng.MakeMeshFromEntrance())
            return;
        foreach (var job in _roomMng.ShopObjects)
        {
            if (job.element > ShopElement.Table)
                job.isActive = CanBeWorkedAt(job);
            else if (job.element == ShopElement.Table)
                LayTable(job);
        }
        MakeMeshFromDefaultPosition();
    }

    /// <summary>Maps each member of staff's way home.</summary>
    public void MakeMeshFromDefaultPosition()
    {
        foreach (var shopper in AllStaff())
            shopper.meshFromDefaultPosition = _roomMng.MakeMesh(
                shopper.defaultPosition,
                target: null,
                throughNuigurumi: true
            );
    }

    /// <summary>Whether a chair turned this far from the way it lies from its table lets a guest face the table.</summary>
    private static bool CanFaceTable(ShopObject chair, int turn) =>
        chair.okDirectionCount switch
        {
            4 => true,
            3 => turn != 0,
            2 => turn is 0 or 180,
            1 => turn == 180,
            _ => false,
        };

    private bool IsReachable(Grid3 cell) => _roomMng.meshFromEntrance?.ContainsKey(cell) ?? false;

    private static bool CanBeWorkedAt(ShopObject job) =>
        job.NextGrids.Count > 0 && (job.element != ShopElement.Register || job.GuestSideGrids.Count > 0);

    private void LayTable(ShopObject table)
    {
        table.inUse = _roomMng.RoomObjectsOnRoomObject(table.roomObject, 1).Exists(thing => !thing.allowedOnTable);
        if (table.inUse)
            return;
        foreach (var side in TableSides.Take(table.okDirectionCount))
        foreach (var chair in _roomMng.ShopObjects)
        {
            if (chair.element != ShopElement.Chair || !Suits(chair, table, table.roomObject.yRotation + side))
                continue;
            table.pairs.Add(chair);
            chair.pairs.Add(table);
            table.isActive = chair.isActive = true;
        }
    }

    private bool Suits(ShopObject chair, ShopObject table, int angle) =>
        chair.grid2D == (table.grid + RoomObject.vectorOfRotation(angle)).to2
        && Maths.Round((table.actionGrid - chair.actionGrid).y * 10) is >= 0 and < TooHighATable
        && IsReachable(chair.actionGrid)
        && CanFaceTable(chair, Math.Abs(angle - chair.roomObject.yRotation) % (int)Maths.FullTurn);
}
