namespace Quillory.Game.Rooms;

public partial class RoomManager
{
    /// <summary>A limit that lets a wall object slide down as far as it needs to.</summary>
    public const float AnyDrop = 100;

    private const float WallStep = 0.5f;

    /// <summary>Wall objects may reach this far into their neighbours.</summary>
    private const float HangingSlack = 0.05f;

    /// <summary>Hangs an object on a wall, or somewhat lower where it does not fit. On failure it stays where it was.</summary>
    /// <param name="targetWallGrid">Its w is the wall's rotation.</param>
    /// <param name="downLimit">It slides down by less than this.</param>
    public bool PutWallObject(WallObject obj, Grid3 targetWallGrid, float downLimit)
    {
        MarkChanged(obj);
        var start = obj.wallGrid;
        obj.position = nullGrid.vector;
        var place = HangingPlace(obj, targetWallGrid.wallIntGrid, downLimit);
        obj.wallGrid = place ?? start;
        if (place is not null)
            AttachWallObjectToWall(obj);
        return place is not null;
    }

    // The drops add up over the places that have a wall but are taken.
    private static Grid3? HangingPlace(WallObject obj, Grid3 target, float downLimit)
    {
        target.w = target.w == WallObject.SideWall ? target.w : 0;
        for (var drop = 0f; drop < MathF.Min(obj.size.Y, downLimit); drop += WallStep)
        {
            if (!IsBackedByWall(obj, target + Grid3.down(drop)))
                continue;
            target += Grid3.down(drop);
            if (!obj.Node.GetAll<BoxCollider>().Exists(box => box.Enabled && IsTaken(box, obj, target)))
                return target;
        }
        return null;
    }

    private static bool IsBackedByWall(WallObject obj, Grid3 cell)
    {
        var (along, towardsWall) = (RoomObject.Forward.Turned(cell.w), RoomObject.Right.Turned(cell.w));
        for (var column = 0; column < obj.size.Z; column++)
        for (var height = WallStep / 2; height < obj.size.Y; height += WallStep)
        {
            var from = cell.vector + along * column + RoomObject.Up * height;
            if (!Queries.Raycast(from, towardsWall, 1, RoomLayers.Wall, out _))
                return false;
        }
        return true;
    }

    private static bool IsTaken(BoxCollider collider, WallObject obj, Grid3 cell)
    {
        var box = PieceBox.Of(collider, obj, cell.w);
        var halfSize = Vector3.Max(box.Size / 2 - new Vector3(HangingSlack), Vector3.Zero);
        return Queries.CheckBox(cell.vector + box.Offset, halfSize, RoomLayers.Blocking(obj.Node.Layer));
    }
}
