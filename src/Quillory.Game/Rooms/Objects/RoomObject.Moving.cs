namespace Quillory.Game.Rooms;

public partial class RoomObject
{
    private const float SlideClearance = 0.1f;
    private const float LedgeHeight = 0.5f;
    private const float DropHeight = 100;

    /// <summary>A nudged piece climbs onto anything up to a whole box.</summary>
    private const float NudgeClimb = 1.1f;

    /// <summary>A nudged wall object does not slide down in search of room.</summary>
    private const float NudgeSlip = 0.01f;

    /// <summary>Slides one step, up or down a low ledge if need be. Gives 0 when the step is refused.</summary>
    public virtual int MoveTo(Vector3 direction, bool throughNuigurumi, bool allowInvateChair, bool forceMove)
    {
        var start = grid;
        position = nullGrid.vector;
        var landing = SlideFrom(start, direction);
        grid = landing ?? start;
        return landing is null ? 0 : 1;
    }

    public void StartMove(Vector3 direction) => grid += direction;

    /// <summary>Moves one step by the room's rules for placing, or with <paramref name="simulation"/> only asks.</summary>
    public bool PutOnNextGrid(Vector3 direction, bool simulation)
    {
        if (Node.GetInParents<RoomManager>() is not { } room)
            return false;
        var start = grid4;
        var isPlaced = this is WallObject hung
            ? room.PutWallObject(hung, start + direction, NudgeSlip)
            : room.PutObject(this, start + direction, NudgeClimb);
        if (!isPlaced || simulation)
        {
            room.PutObjectForcibly(this, start.vector4);
            return isPlaced;
        }
        room.FallCheckOfFurnitures(null);
        room.TransparentByHeight(maxValueReset: true);
        room.FurnituresTemporarySave(forceSave: false);
        return true;
    }

    /// <summary>Drops it from high above onto whatever is topmost at a cell.</summary>
    public bool FallToGrid(Grid3 targetGrid)
    {
        var start = grid;
        position = nullGrid.vector;
        var above = targetGrid.vector + Up * DropHeight;
        var landing = Sweep(above, Down, Queries.Unlimited, RoomLayers.Solid | RoomLayers.Nuigurumi);
        grid = landing is { } hit ? targetGrid + Grid3.up(DropHeight - hit.Distance) : start;
        return landing is not null;
    }

    /// <summary>The piece that it stands on; the floor is none.</summary>
    public RoomObject? RoomObjectUnder() =>
        ParentRoomObjectOf(
            Sweep(grid.vector + Up, Down, Queries.Unlimited, RoomLayers.Furniture | RoomLayers.WallObject)?.Node
        );

    private Grid3? SlideFrom(Grid3 start, Vector3 direction)
    {
        var blocking = RoomLayers.Blocking(Node.Layer);
        var (lift, deepest) = (SlideClearance, LedgeHeight);
        if (IsInTheWay(start.vector + Up * lift, direction, direction.Length()))
        {
            (lift, deepest) = (LedgeHeight, 2 * LedgeHeight);
            if (IsInTheWay(start.vector, Up, lift) || IsInTheWay(start.vector + Up * lift, direction, 1))
                return null;
        }
        var over = start + direction + Up * lift;
        var ground = Sweep(over.vector, Down, Queries.Unlimited, blocking);
        return ground is { } hit && hit.Distance <= deepest ? over + Down * hit.Distance : null;

        bool IsInTheWay(Vector3 from, Vector3 way, float distance) => Sweep(from, way, distance, blocking) is not null;
    }

    /// <summary>What its main box would meet on the way from a place in the room.</summary>
    private Hit? Sweep(Vector3 from, Vector3 way, float distance, Layers layers)
    {
        if (Node.Get<BoxCollider>() is not { } collider)
            return null;
        var box = PieceBox.Of(collider, this);
        var center = from + box.Offset + (Node.Parent?.Position ?? Vector3.Zero);
        return Queries.BoxCast(center, box.Size / 2, way, distance, layers, out var hit) ? hit : null;
    }
}
