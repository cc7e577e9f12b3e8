namespace Quillory.Game.Rooms;

// The history of a makeover. Its first record is the layout that the makeover began with, and is never dropped.
public partial class RoomManager
{
    public const int Undo = -1;
    public const int Redo = 1;

    private const string UndoSetting = "UndoEnable";
    private const int temporarySaveInterval = 1;
    private const int temporarySaveMaxLog = 10;

    private readonly List<RoomData> temporarySavedRoomDatas = [];

    /// <summary>The record that the room shows.</summary>
    public int currentTemporarySaveIndex { get; private set; }

    /// <summary>Edits made since the last record.</summary>
    public int temporarySaveCount { get; private set; }

    /// <summary>Whether going back to the first record would skip edits that were forgotten.</summary>
    public bool TemporarySaveOldLogWasRemoved { get; private set; }

    public bool TemporarySaveEnable { get; private set; } = true;

    private int LastRecordIndex => temporarySavedRoomDatas.Count - 1;

    /// <summary>Counts a finished edit and records the layout.</summary>
    public void FurnituresTemporarySave(bool forceSave)
    {
        DropRedoBranch();
        temporarySaveCount++;
        if (!TemporarySaveEnable && !forceSave)
            return;
        if (forceSave || temporarySaveCount >= temporarySaveInterval)
        {
            Append(GetLayout(), temporarySaveMaxLog);
            currentTemporarySaveIndex = LastRecordIndex;
        }
        RoomScene?.DrawUndoButton();
    }

    /// <summary>Puts a layout one step ahead of the present one, where a redo reaches it.</summary>
    public void AddToFurnituresTemporarySave(RoomData roomData)
    {
        DropRedoBranch();
        if (Append(roomData, temporarySaveMaxLog + 1))
            currentTemporarySaveIndex = LastRecordIndex - 1;
        RoomScene?.DrawUndoButton();
    }

    public bool CanRedoUndo(int offset) =>
        TemporarySaveEnable
        && (
            offset == Undo
                ? currentTemporarySaveIndex > 0 || temporarySaveCount > 0
                : currentTemporarySaveIndex < LastRecordIndex
        );

    /// <summary>Steps through the history by <see cref="Undo"/> or <see cref="Redo"/>, keeping the stock right.</summary>
    public void FurnituresTemporaryLoad(int offset)
    {
        if (!CanRedoUndo(offset))
            return;
        if (offset == Undo && currentTemporarySaveIndex == LastRecordIndex && temporarySaveCount > 0)
            FurnituresTemporarySave(forceSave: true);
        var index = currentTemporarySaveIndex + offset;
        if (index < 0 || index > LastRecordIndex)
            return;
        if (index == 0 && TemporarySaveOldLogWasRemoved)
            AskBeforeGoingBackToStart(offset);
        else
            Restore(index);
    }

    public void ResetTemporarySaveDatas()
    {
        temporarySavedRoomDatas.Clear();
        TemporarySaveOldLogWasRemoved = false;
    }

    public void SwitchUndoEnable(bool enable)
    {
        TemporarySaveEnable = enable;
        SaveSystem.SetBool(UndoSetting, enable);
        SaveSystem.SaveToDisk();
    }

    public void LoadUndoEnable() => TemporarySaveEnable = SaveSystem.GetBool(UndoSetting, true);

    private void DropRedoBranch()
    {
        while (LastRecordIndex > currentTemporarySaveIndex)
            temporarySavedRoomDatas.RemoveAt(LastRecordIndex);
    }

    /// <summary>Adds a record, and says whether the oldest edit had to go for it.</summary>
    private bool Append(RoomData layout, int mostRecords)
    {
        temporarySavedRoomDatas.Add(layout);
        temporarySaveCount = 0;
        if (temporarySavedRoomDatas.Count <= mostRecords)
            return false;
        temporarySavedRoomDatas.RemoveAt(1);
        TemporarySaveOldLogWasRemoved = true;
        return true;
    }

    private void AskBeforeGoingBackToStart(int offset)
    {
        Dialog.Ask(
            LocalizeText.StringOfCode("Room_MakeoverDialog_Undo0"),
            "",
            new(LocalizeText.StringOfCode("Confirm"), Dialog.NgColor, GoBack),
            new(LocalizeText.StringOfCode("Cancel"), Dialog.NormalColor)
        );

        void GoBack()
        {
            TemporarySaveOldLogWasRemoved = false;
            FurnituresTemporaryLoad(offset);
            RoomScene?.DrawUndoButton();
        }
    }

    private void Restore(int index)
    {
        var layout = temporarySavedRoomDatas[index];
        ReturnAllToStock();
        foreach (var entry in layout.furnitures)
            Player.MoveFurnitureToRoom(entry.data, roomStatus.roomNo, 1);
        Furnish(layout);
        (currentTemporarySaveIndex, furnitureChanged, saved) = (index, true, false);

        RoomBottomWindow.ActiveWindow?.DrawIcons();
        SetClocksShortly();
        RoomScene?.DrawInteriorCount();
        TransparentByHeight(maxValueReset: true);
    }
}
