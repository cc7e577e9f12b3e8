namespace Quillory.Game.Rooms;

public sealed partial class RoomObjectDragger
{
    /// <summary>The item window is out of the way while the finger is at least this high on the screen.</summary>
    public const float StockHeight = 200;

    /// <summary>How far a piece may rise to get on top of what is in its cell.</summary>
    private const float Climb = 5;

    /// <summary>A quick stroke is followed in steps of this length, so that the brush skips no cell.</summary>
    private const float BrushStep = 16;

    private static readonly string[] FloorLayers = ["Floor"];
    private static readonly string[] FurnitureLayers = ["Furniture", "Floor"];
    private static readonly string[] PlushLayers = ["Furniture", "Floor", "Nuigurumi"];

    private Grid3 lastTargetGrid;
    private Vector2 lastTargetPoint;

    /// <summary>The paper in the room that the dragged one is a copy of.</summary>
    private RoomObject? pickedPaper;

    /// <summary>Whether this drag has painted anything.</summary>
    private bool blushed;

    private bool IsOverWindow => IsTappingObject(RoomBottomWindow.ActiveWindow?.windowBack.Node);

    private void FollowFinger(RoomObject held)
    {
        if (IsOverWindow)
        {
            TakeOut(held);
            lastTargetGrid = nullGrid;
        }
        else
        {
            RoomBottomWindow.TemporaryHide(currentTapPoint.Y >= StockHeight);
            var steps = held.IsPaper ? Maths.Ceiling(Vector2.Distance(lastTargetPoint, TargetPoint) / BrushStep) : 0;
            for (var step = 1; step < steps; step++)
                Aim(held, Vector2.Lerp(lastTargetPoint, TargetPoint, (float)step / steps));
            Aim(held, TargetPoint);
        }
        lastTargetPoint = TargetPoint;
        DraggingMarker.Show(TargetPoint, isCarrying: !dragObjectIsInRoom);
    }

    // Placing costs many probes, so it is done only when the target has changed.
    private void Aim(RoomObject held, Vector2 point)
    {
        var target = TargetAt(point, held);
        if (target == nullGrid)
        {
            if (lastTargetGrid != nullGrid || !dragObjectIsInRoom)
                ReturnToStart(held);
        }
        else if (target != lastTargetGrid)
            MoveTo(held, target);
        lastTargetGrid = target;
    }

    private Grid3 TargetAt(Vector2 point, RoomObject held)
    {
        if (held is WallObject)
            return roomMng.WallGridOnTap(point, held.Node) is var place && place != nullGrid
                ? place.wallIntGrid
                : place;
        var layers = held.type switch
        {
            RoomObjectType.FloorTexture => FloorLayers,
            RoomObjectType.Nuigurumi => PlushLayers,
            _ => FurnitureLayers,
        };
        return roomMng.GridOnTap(point, RoomObject.Up, held.Node, layers);
    }

    private void MoveTo(RoomObject held, Grid3 target)
    {
        var before = held.grid4;
        if (!Put(held, target))
            return;
        dragObjectIsInRoom = true;
        if (held.grid4 == before)
            return;
        SoundManager.PlayClickSound(vibrate: 1);
        if (brushMode && held.IsPaper && pickedPaper?.grid4 != held.grid4)
            Paint(held);
    }

    private bool Put(RoomObject thing, Grid3 target)
    {
        if (thing is WallObject hung)
            return roomMng.PutWallObject(hung, target, RoomManager.AnyDrop);
        if (thing.type != RoomObjectType.FloorTexture)
            return roomMng.PutObject(thing, target, Climb);
        var size = roomMng.roomStatus.roomSize;
        return target.x < size
            && target.z < size
            && roomMng.PutObjectForcibly(thing, new Grid3(target.vector, thing.yRotation).vector4);
    }

    private void Paint(RoomObject brush)
    {
        roomMng.RemoveConflictingTexture(brush);
        roomMng.PutObjectForcibly(roomMng.NewPiece(brush.furnitureData), brush.grid4.vector4);
        blushed = true;
    }

    private void ReturnToStart(RoomObject held)
    {
        if (dragStartGrid == nullGrid)
            TakeOut(held);
        else if (held is WallObject)
            dragObjectIsInRoom = roomMng.PutObjectForcibly(held, dragStartGrid.vector4);
        else
            dragObjectIsInRoom = roomMng.PutObject(held, dragStartGrid, Climb);
    }

    private void TakeOut(RoomObject held) => (held.grid, dragObjectIsInRoom) = (nullGrid, false);
}
