/*
 * Starts a drag by finding what the finger took hold of. DragStart calls Lift, which yields a new
 * piece from stock, a hired plush, the tapped room object or a copy of a tapped paper, or null
 * when there is nothing to drag. DragStart then records the starting state that following and
 * dropping compare against.
 */
namespace Quillory.Game.Rooms;

public sealed partial class RoomObjectDragger
{
    private const float HeldAlpha = 0.5f;
    private const int LeastStaffLimit = 8;

    /// <summary>Draws the paper in hand over those that it passes.</summary>
    private const int HeldPaperOrder = 2;

    public void DragStart()
    {
        isDragging = true;
        SoundManager.PlayClickSound(vibrate: 1);
        ShopObjectCheckBalloon.AllClear();
        dragObject = Lift();
        if (dragObject == null)
            return;
        // A start of nullGrid marks a piece as new, which Drop relies on. Giving lastTargetGrid
        // the same value keeps Aim from placing the piece again before its target changes.
        dragStartGrid = lastTargetGrid = dragObject.grid == nullGrid ? nullGrid : dragObject.grid4;
        dragObjectIsInRoom = dragStartGrid != nullGrid;
        tapOffset = RoomScene_DragSetting.ActualDragOffset();
        // The brush measures its first stroke from here, not from where the last drag ended.
        lastTargetPoint = TargetPoint;
        DraggingMarker.Carry(dragObject, canReturn: dragObjectIsInRoom);
        if (dragObject is Nuigurumi plush)
            plush.HoldedAnimation();
        else
            dragObject.SetSpriteAlpha(HeldAlpha);
    }

    private static void WarnOfLimit(string code, int limit) =>
        Alert.Open(LocalizeText.StringOfCode(code).Replace("{value}", $"{limit}"), color: Dialog.NgColor, sound: true);

    private RoomObject? Lift()
    {
        // Stock icons come first. Past these two checks tapObject has to be set.
        if (tappedRoomObjectIcon != null)
            return TakeFromStock(tappedRoomObjectIcon._data);
        if (tappedNuigurumiIcon != null)
            return Hire(tappedNuigurumiIcon);
        if (tapObject!.Get<NuigurumiIcon>() is { } busy)
        {
            TellWhyNotFree(busy);
            return null;
        }
        // Whatever sits on a canvas belongs to the interface and cannot be lifted as a room
        // object.
        if (tapObject.GetInParents<Canvas>() != null || RoomObject.ParentRoomObjectOf(tapObject) is not { } thing)
            return null;
        if (!thing.IsPaper)
            return thing;

        // A paper stays where it lies, and a copy of it is dragged.
        pickedPaper = thing;
        var copy = NewPiece(thing.furnitureData);
        copy.yRotation = thing.yRotation;
        return copy;
    }

    private RoomObject? TakeFromStock(FurnitureData item)
    {
        var limit = Player.InteriorLimit();
        // Papers are exempt from the limit. With a limit of 50, other pieces pass at a count of 49
        // and are refused at 50.
        if (item.master.IsPaper || roomMng.InteriorCount() < limit)
            return NewPiece(item);
        WarnOfLimit("Room_FurnitureAlert_OverLimit", limit);
        return null;
    }

    private RoomObject NewPiece(FurnitureData item)
    {
        var piece = roomMng.NewPiece(item);
        // Settle takes the same amount off again. Paint asks roomMng for its pieces directly, so
        // painted copies are not raised.
        if (piece.IsPaper)
            piece.OrderInLayerOffset += HeldPaperOrder;
        return piece;
    }

    // A plush works in one place at a time, and the player has to know where to go to free it.
    private void TellWhyNotFree(NuigurumiIcon icon)
    {
        var code = icon.state switch
        {
            NuigurumiIconState.InOtherRoom => "Room_StaffAlert_OtherRoom",
            NuigurumiIconState.Dekasegi => "Room_StaffAlert_AtJob",
            _ => null,
        };
        // In other states the tap gets no message.
        if (code is null)
            return;
        var text = LocalizeText
            .StringOfCode(code)
            .Replace("{name}", Markup.Literal(icon.data.nuigurumiName))
            .Replace("{room}", Markup.Literal(Player.RoomName(icon.data.roomNo)));
        Alert.Open(text, color: Dialog.NgColor, sound: true);
    }

    private Nuigurumi? Hire(NuigurumiIcon icon)
    {
        // The limit grows with the room but not below 8: a maximum size of 6 gives 8, and 12 gives
        // 12.
        var limit = Math.Max(LeastStaffLimit, roomMng.roomStatus.maxRoomSize);
        if (roomMng.PlushToys.Length >= limit)
        {
            WarnOfLimit("Room_StuffAlert_OverLimit", limit);
            return null;
        }
        // The plush joins the staff without a place in the room, and its icon is hidden while it
        // is in hand.
        var shopper = roomMng.AddStaff(icon.data, nullGrid.vector);
        shopper.Enabled = false;
        icon.NuigurumiTempHide(true);
        return shopper.nuigurumi;
    }
}
