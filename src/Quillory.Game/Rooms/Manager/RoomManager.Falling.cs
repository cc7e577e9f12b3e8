namespace Quillory.Game.Rooms;

public partial class RoomManager
{
    /// <summary>The fall of a piece with nothing under it.</summary>
    private const float EndlessFall = 100;

    /// <summary>The cast starts this far up, so that it meets what the piece rests on; smaller gaps are no fall.</summary>
    private const float FallProbeLift = 0.05f;
    private const float FallSecondsPerUnit = 0.2f;
    private const float FallSecondsPerLandingHeight = 0.1f;

    /// <summary>Lets unsupported pieces fall, the lowest first, so that those on top follow them down.</summary>
    /// <param name="dragObject">A piece in the player's hand, which is not sent to the stock if it falls out.</param>
    public void FallCheckOfFurnitures(RoomObject? dragObject)
    {
        var loose = Pieces().Where(piece => piece is not (WallObject or { type: RoomObjectType.FloorTexture }));
        foreach (var piece in loose.OrderBy(piece => piece.grid.y).ToList())
        {
            var fall = GapUnder(piece);
            if (fall < FallProbeLift)
                continue;
            piece.grid += Grid3.down(fall);
            var duration = FallSecondsPerLandingHeight * piece.grid.y + FallSecondsPerUnit * fall;
            piece.StartFallAnimation(fall, duration, animation: true);
            if (piece.grid.y < BelowTheRoom && piece != dragObject)
                DropOutOfRoom(piece, duration);
            if (piece.Node.Layer == RoomLayers.Wall)
                LowerWhatHangsOn(piece, fall, duration);
        }
    }

    private static float GapUnder(RoomObject piece)
    {
        var colliders = piece.Boxes();
        if (colliders.Count == 0)
            return 0;
        var bearing = colliders.FindAll(box => box.Enabled || box.Node.Get<RoomObject_FallCheckCollider>() is not null);

        // Out of the way for the casts, or a backrest would come to rest on its own seat.
        var place = piece.position;
        piece.position = place + RoomObject.Up * EndlessFall;
        var gap = bearing.Select(box => GapUnder(PieceBox.Of(box, piece), place)).Append(EndlessFall).Min();
        piece.position = place;
        return gap;
    }

    private static float GapUnder(PieceBox box, Vector3 place)
    {
        var center = place + box.Offset + RoomObject.Up * FallProbeLift;
        return Queries.BoxCast(center, box.Size / 2, RoomObject.Down, CeilingHeight, RoomLayers.Solid, out var hit)
            ? hit.Distance - FallProbeLift
            : EndlessFall;
    }

    // The picture goes on falling out of sight, but the piece no longer belongs to the room.
    private void DropOutOfRoom(RoomObject piece, float fallSeconds)
    {
        piece.Node.SetParent(Node);
        foreach (var collider in piece.Node.GetAllInChildren<BoxCollider>())
            collider.Enabled = false;
        piece.After(fallSeconds, piece.Node.Destroy);
        if (IsOwnRoom)
        {
            ReturnToStock(piece);
            RoomScene?.DrawInteriorCount();
        }
        RoomBottomWindow.ActiveWindow?.DrawIcons();
    }

    private void LowerWhatHangsOn(RoomObject wall, float fall, float duration)
    {
        foreach (var hung in Pieces().OfType<WallObject>().Where(hung => hung.AttachedWall == wall))
        {
            if (PutWallObject(hung, hung.grid4 + Grid3.down(1), AnyDrop))
                hung.StartFallAnimation(fall, duration, animation: true);
        }
    }
}
