/*
 * Ends a drag by leaving the piece in the room or putting it away. Drop settles a piece that has a
 * place, decides whether it stays, and moves it between the player's stock and the room through
 * TakeIn or GiveBack. Last it asks for a temporary save if the room was edited.
 */
namespace Quillory.Game.Rooms;

public sealed partial class RoomObjectDragger
{
    /// <summary>What has fallen this low is no longer in the room.</summary>
    private const float OutOfRoomHeight = -50;

    private const float DropHeight = 0.25f;
    private const float DropSeconds = 0.09f;
    private const float AboveTop = 0.1f;

    private void Drop(RoomObject held)
    {
        if (dragObjectIsInRoom)
            Settle(held);
        var isNew = dragStartGrid == nullGrid;
        // TakeIn changes the stock, so it stands last and runs for new pieces that passed the
        // other tests. A height of -50 still counts as in the room.
        var stays = dragObjectIsInRoom && held.grid.y >= OutOfRoomHeight && (!isNew || TakeIn(held));
        if (stays)
            SoundManager.PlayClickSound(vibrate: 1);
        else
        {
            if (!IsOverWindow)
                TellWhyNoPlace(held);
            PutAway(held, isNew);
        }

        // Compared after PutAway, so a piece forced back to its start is no edit. Painted paper
        // counts whatever became of the piece in hand.
        var isEdit = blushed || (isNew ? stays : held.grid4 != dragStartGrid);
        if (isEdit && held is not Nuigurumi)
            roomMng.FurnituresTemporarySave(forceSave: false);
    }

    private void Settle(RoomObject held)
    {
        if (held is Nuigurumi plush)
        {
            plush.FinishHoldedAnimation();
            plush.ActionCurrentGrid();
            return;
        }
        if (held.IsPaper)
        {
            roomMng.RemoveConflictingTexture(held);
            // Takes off what NewPiece added when the paper was lifted.
            held.OrderInLayerOffset -= HeldPaperOrder;
            held.SetOrderInLayer();
        }
        else
        {
            held.StartFallAnimation(DropHeight, DropSeconds, animation: true);
            roomMng.FallCheckOfFurnitures(held);
        }
        held.SetSpriteAlpha(1);
        roomMng.TransparentByHeight(maxValueReset: true);
        // Raises the slider above a piece that reaches the limit: a top of 3 at a limit of 2 sets
        // it to 3.1.
        if (held.type == RoomObjectType.Furniture && held.Top >= roomMng.transparentHeight)
            RoomSceneManager.instance?.SetTransparentSliderValue(held.Top + AboveTop);
    }

    // A drop over the item window is a deliberate putting away; anywhere else the player needs to hear why.
    private static void TellWhyNoPlace(RoomObject held)
    {
        if (held is Nuigurumi || held.IsPaper)
            return;
        var code = RoomManager.IsEntrance(held) ? "Room_DropAlert_Entrance" : "Room_DropAlert_NoPlace";
        Alert.Open(LocalizeText.StringOfCode(code), color: Dialog.NgColor);
    }

    private bool TakeIn(RoomObject held) =>
        held is Nuigurumi plush
            ? MoveNuigurumiPlayerToRoom(plush.data)
            : MoveFurniturePlayerToRoom(held.furnitureData, 1);

    private void PutAway(RoomObject held, bool isNew)
    {
        SoundManager.PlayNgSound();
        // A new piece was not taken in, so there is nothing to give back. When GiveBack fails, the
        // piece returns to its starting place.
        if (isNew || GiveBack(held))
        {
            roomMng.RemoveObject(held);
            return;
        }
        dragObjectIsInRoom = roomMng.PutObjectForcibly(held, dragStartGrid.vector4);
        Settle(held);
    }

    private bool GiveBack(RoomObject held) =>
        held is Nuigurumi plush
            ? MoveNuigurumiRoomToPlayer(plush.data)
            : MoveFurnitureRoomToPlayer(held.furnitureData, 1);
}
