namespace Quillory.Game.Rooms;

public partial class RoomManager
{
    /// <summary>A removed object is sunk by this much, so that whoever still holds it sees that it has left its cell.</summary>
    private const float RemovedDepth = 1000;

    /// <summary>Takes an object out and lets what stood on it fall. Returning it to the stock is the caller's task.</summary>
    public void RemoveObject(RoomObject obj) => Remove([obj]);

    /// <summary>Asks, and then returns all furniture to the stock.</summary>
    public void AllFurnitureRemove() =>
        Dialog.Ask(
            LocalizeText.StringOfCode("Room_MakeOver_AllRemove"),
            LocalizeText.StringOfCode("Room_MakeOver_AllRemoveTitle"),
            new(LocalizeText.StringOfCode("Room_MakeOver_AllRemoveOK"), Dialog.OkColor, DoAllFurnitureRemove),
            new(LocalizeText.StringOfCode("Room_MakeOver_AllRemoveNG"), Dialog.NgColor)
        );

    public void DoAllFurnitureRemove()
    {
        if (temporarySaveCount > 0)
            FurnituresTemporarySave(forceSave: true);
        ReturnAllToStock();
        furnitureChanged = true;
        FurnituresTemporarySave(forceSave: false);
        RoomScene?.DrawInteriorCount();
    }

    private void Remove(List<RoomObject> objects)
    {
        if (objects.Count == 0)
            return;
        foreach (var obj in objects)
        {
            Discard(obj.Node);
            obj.grid += Grid3.down(RemovedDepth);
            MarkChanged(obj);
        }
        FallCheckOfFurnitures(null);
        TransparentByHeight(maxValueReset: true);
        RoomScene?.DrawInteriorCount();
    }

    private void ReturnAllToStock()
    {
        foreach (var piece in Pieces())
        {
            ReturnToStock(piece);
            Discard(piece.Node);
        }
    }

    private void ReturnToStock(RoomObject piece) =>
        Player.MoveFurnitureFromRoom(piece.furnitureData, roomStatus.roomNo, 1);
}
