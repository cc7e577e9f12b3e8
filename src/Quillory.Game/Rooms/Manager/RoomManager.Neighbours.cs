namespace Quillory.Game.Rooms;

public partial class RoomManager
{
    private const float GroundRayLift = 0.05f;

    private static readonly Layers Obstacles = RoomLayers.Solid.Without(RoomLayers.Floor);

    /// <summary>The sides that an object can be used from before it is turned, by their number.</summary>
    private static readonly Vector3[][] UsableSides =
    [
        [],
        [RoomObject.Left],
        [RoomObject.Left, RoomObject.Right],
        [RoomObject.Left, RoomObject.Forward, RoomObject.Back],
        [RoomObject.Left, RoomObject.Forward, RoomObject.Back, RoomObject.Right],
    ];

    private readonly List<Hit> rayHits = [];

    /// <summary>
    /// The cells that can be reached from the entrance and from which an object can be used, nearest the entrance
    /// first. Other chairs are offered as the way to a chair only when there is no other.
    /// </summary>
    /// <param name="ignoreOkVector">Takes all four sides.</param>
    /// <param name="reverse">Takes the opposite sides, such as the guest's side of a register.</param>
    /// <param name="acceptDoH">How far above or below the object's foot a cell may lie.</param>
    public List<Grid3> NextGridsOf(ShopObject target, bool ignoreOkVector, bool reverse, float acceptDoH)
    {
        List<Grid3> cells = [];
        if (meshFromEntrance is not { } map)
            return cells;
        List<Grid3>? chairs = null;
        var (origin, rotation) = (target.grid, target.roomObject.yRotation);
        var flip = target.okDirectionCount < 0 != reverse ? -1 : 1;
        foreach (var side in SidesOf(target, ignoreOkVector))
        {
            var way = (side * flip).Turned(rotation);
            var beside = origin + way;
            var column = beside.to2;
            foreach (var cell in map.Keys)
            {
                if (cell.to2 != column || MathF.Abs(beside.y - cell.y) >= acceptDoH + Tenth)
                    continue;
                if (target.element != ShopElement.Chair && IsWithinReach(target, way))
                    InsertByValue(cells, cell, map);
                else if (
                    target.element == ShopElement.Chair
                    && GridAfterMoveFromTo(target.actionGrid, way, throughNuigurumi: true) is var landing
                    && landing != nullGrid
                )
                    InsertByValue(IsChair(RoomObjectUnderGrid(landing)) ? chairs ??= [] : cells, cell, map);
            }
        }
        return cells.Count == 0 && chairs is not null ? chairs : cells;
    }

    /// <summary>The nearest piece above each of an object's boxes.</summary>
    public List<RoomObject> RoomObjectsOnRoomObject(RoomObject ro, float maxDistance)
    {
        var whole = RoomObject.ParentRoomObjectOf(ro.Node);
        var layers = Layers.All.Without(RoomLayers.Texture | RoomLayers.ThroughNuigurumi);
        List<RoomObject> found = [];
        foreach (var box in ro.Node.GetAll<BoxCollider>().Select(collider => PieceBox.Of(collider, ro)))
        {
            if (
                !Queries.BoxCast(
                    ro.position + box.Offset,
                    box.LooseHalfSize,
                    RoomObject.Up,
                    maxDistance,
                    layers,
                    out var hit
                )
            )
                continue;
            if (RoomObject.ParentRoomObjectOf(hit.Node) is { } above && above != whole && !found.Contains(above))
                found.Add(above);
        }
        return found;
    }

    public RoomObject? RoomObjectUnderGrid(Grid3 grid)
    {
        var from = grid.vector + RoomObject.Up * GroundRayLift;
        return Queries.Raycast(from, RoomObject.Down, Queries.Unlimited, RoomLayers.Solid, out var hit)
            ? hit.Node.Get<RoomObject>()
            : null;
    }

    private static Vector3[] SidesOf(ShopObject target, bool all)
    {
        var count = Math.Abs(target.okDirectionCount);
        return all ? UsableSides[^1] : UsableSides[count < UsableSides.Length ? count : 0];
    }

    private static bool IsChair(RoomObject? ground) => ground?.Node.Get<ShopObject>() is { element: ShopElement.Chair };

    private static void InsertByValue(List<Grid3> cells, Grid3 cell, Dictionary<Grid3, int> map)
    {
        var index = cells.Count;
        while (index > 0 && map[cells[index - 1]] < map[cell])
            index--;
        cells.Insert(index, cell);
    }

    /// <summary>Whether nothing but the object itself stands between it and the cell beside it.</summary>
    private bool IsWithinReach(ShopObject target, Vector3 way)
    {
        if (!Queries.Raycast(target.actionGrid.vector, way, 1, Obstacles, out _))
            return true;
        Queries.RaycastAll(target.grid.vector + way + RoomObject.Up * Tenth, -way, 1, Obstacles, rayHits);
        var whole = RoomObject.ParentRoomObjectOf(target.Node);
        foreach (var hit in rayHits)
        {
            if (RoomObject.ParentRoomObjectOf(hit.Node) != whole)
                return false;
        }
        return true;
    }
}
