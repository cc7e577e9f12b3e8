namespace Quillory.Game.Rooms;

public partial class RoomManager
{
    private const float Tenth = 0.1f;
    private const float CeilingHeight = 10;

    /// <summary>Above this a door on a wall would stick out over its top.</summary>
    private const float HighestDoorstep = 1;

    /// <summary>How far a piece that could not be turned may rise to find its old place again.</summary>
    private const float ResettleClimb = 5;

    /// <summary>
    /// Raises an object over a cell until it is free of everything, and drops it from there. That fails, and leaves
    /// it where it was, unless it lands on something that bears it.
    /// </summary>
    /// <param name="yOffsetMax">It is raised by less than this.</param>
    public bool PutObject(RoomObject obj, Grid3 targetGrid, float yOffsetMax)
    {
        var target = new Grid3(targetGrid.intGrid.vector);
        MarkChanged(obj);
        if (obj.type == RoomObjectType.FloorTexture && target.y == 0)
            return true;
        if (obj.type == RoomObjectType.Nuigurumi && entrance != null && target == entrance.grid)
            return false;

        var (oldCell, oldRotation) = (obj.grid, obj.yRotation);
        obj.position = nullGrid.vector;
        if ((!IsEntrance(obj) || TurnToEdge(obj, target)) && RestingPlace(obj, target, yOffsetMax) is { } place)
        {
            obj.grid = place;
            return true;
        }
        obj.grid4 = new Grid3(oldCell.vector, oldRotation);
        return false;
    }

    /// <summary>Turns a piece to the next rotation that it has a picture and room for.</summary>
    public bool RotateObject(RoomObject obj)
    {
        var (start, corner) = (obj.grid4, obj.controlPoint);
        for (var turns = 1; turns <= 3; turns++)
        {
            var rotation = start.w + turns * RoomObject.QuarterTurn;
            if (obj.SpritesOf(rotation) is null)
                continue;
            obj.yRotation = rotation;
            if (obj.rotationCheckPoints.Any(point => PutObject(obj, corner + point, Tenth)))
                return true;
        }
        obj.yRotation = start.w;
        if (!PutObject(obj, start, ResettleClimb))
            PutObjectForcibly(obj, start.vector4);
        return false;
    }

    internal static bool IsEntrance(RoomObject obj) =>
        obj.Node.GetAll<ShopObject>().Exists(job => job.element == ShopElement.Entrance);

    private static Grid3? RestingPlace(RoomObject obj, Grid3 target, float yOffsetMax)
    {
        var colliders = obj.Boxes();
        for (var tenths = 0; tenths * Tenth < yOffsetMax && target.y + tenths * Tenth < CeilingHeight; tenths++)
        {
            var raised = target + Grid3.up(tenths * Tenth);
            if (colliders.Exists(collider => collider.Enabled && IsBlocked(collider, obj, raised)))
                continue;
            var (support, drop) = SupportUnder(colliders, obj, raised);
            return support != null && Bears(support, obj) ? raised + Grid3.down(drop) : null;
        }
        return null;
    }

    private static bool IsBlocked(BoxCollider collider, RoomObject obj, Grid3 cell)
    {
        var box = PieceBox.Of(collider, obj);
        return Queries.CheckBox(cell.vector + box.Offset, box.LooseHalfSize, RoomLayers.Blocking(collider.Node.Layer));
    }

    private static (RoomObject? Support, float Drop) SupportUnder(
        List<BoxCollider> colliders,
        RoomObject obj,
        Grid3 cell
    )
    {
        (RoomObject? Support, float Drop) nearest = (null, float.PositiveInfinity);
        foreach (var collider in colliders)
        {
            var box = PieceBox.Of(collider, obj);
            var layers = RoomLayers.Solid | RoomLayers.Blocking(collider.Node.Layer);
            var center = cell.vector + box.Offset;
            if (!Queries.BoxCast(center, box.LooseHalfSize, RoomObject.Down, Queries.Unlimited, layers, out var hit))
                continue;
            if (Grid3.up(hit.Distance).y is var drop && drop < nearest.Drop)
                nearest = (hit.Node.GetInParents<RoomObject>(), drop);
        }
        return nearest;
    }

    private static bool Bears(RoomObject support, RoomObject obj) =>
        obj.type == RoomObjectType.Nuigurumi
            ? support.canRideOn && support.Node.Get<ShopObject>() is not { pairs.Count: > 0 }
            : support.canStackOn;

    /// <summary>Turns an entrance to face into the room from its edge; false in the middle of the room.</summary>
    private bool TurnToEdge(RoomObject door, Grid3 cell)
    {
        var (x, z, last) = (Maths.Round(cell.x), Maths.Round(cell.z), roomStatus.roomSize - 1);
        if (x == 0)
            door.yRotation = 180;
        else if (z == 0)
            door.yRotation = 90;
        else if ((x == last || z == last) && cell.y <= HighestDoorstep)
            door.yRotation = x >= z ? 0 : 270;
        else
            return false;
        return true;
    }
}
