using System.Text;

namespace Quillory.Game.Online;

// The daily cloud save: every room as one file and the whole player record, stored together; then each built room's
// record and rank; and last, the day's mark, so that a save cut off anywhere is made again whole.
public sealed partial class StationManager
{
    private const float UploadToastSeconds = 30;
    private const float CloudSaveWaitSeconds = 30;
    private const float FullStars = 5;
    private const float FirstRoomHoursBack = -3;
    private const float SecondRoomHoursBack = -6;
    private const float OtherRoomsEarliest = -2;
    private const float OtherRoomsLatest = 1;

    private bool isCloudSaving;

    /// <summary>The room whose record is on its way; 1 to 7 during the chain.</summary>
    public int currentUploadingRoomNo { get; private set; }

    public static string PlayerFileName(string playerID) => $"player_{playerID}.bytes";

    public void TapSaveButton()
    {
        if (IsBusy)
            return;
        if (!TimeChecker.Adjusted)
        {
            Dialog.Open(LocalizeText.StringOfCode("TimeAdjustAlert_Failure"));
            Game.Gateway.LogInUser(Player.playerID, () => TimeChecker.TimeCheck(null), null);
        }
        else if (SavedToday())
            Dialog.Open(LocalizeText.StringOfCode("Station_CloudSave_already"));
        else
            Dialog.Ask(
                LocalizeText.StringOfCode("Station_CloudSave_Confirm"),
                LocalizeText.StringOfCode("Station_CloudSave_ConfirmTitle"),
                new(LocalizeText.StringOfCode("Station_CloudSave_ConfirmOk"), Dialog.OkColor, CloudSaveStart),
                new(LocalizeText.StringOfCode("Station_CloudSave_ConfirmNg"), Dialog.NgColor, null)
            );
    }

    public void CloudSaveStart()
    {
        isCloudSaving = true;
        LoadingScreen.Open(null, CloudSaveWaitSeconds);
        UploadAllRooms();
    }

    /// <summary>The text of the "AllRoom_" file: a slot for each of the six rooms, empty for an unbuilt one.</summary>
    public static string AllRoomsText(PlayerData player) =>
        string.Join(
            TrainData.RoomSeparator,
            PlayerData.RoomNumbers.Select(roomNo => TravellingRoomText(player, roomNo))
        );

    /// <summary>
    /// The rooms' file and the player's are finished in one request: support mends a save from the two, which must be
    /// of one moment. The records travel stamped, as the rooms' public records will be.
    /// </summary>
    public void UploadAllRooms()
    {
        var id = Player.playerID;
        Game.Gateway.UploadFiles(
            id,
            () =>
            {
                foreach (var record in Player.roomStatuses.Where(record => record.bt > 0))
                    Stamp(record);
                return
                [
                    new(TrainData.AllRoomFileName(id), Encoding.UTF8.GetBytes(AllRoomsText(Player))),
                    new(PlayerFileName(id), Encoding.UTF8.GetBytes(SaveFile.Pack(Player))),
                ];
            },
            StartUploadRoomStatuses,
            Player.playerName
        );
        Alert.Open(LocalizeText.StringOfCode("Station_CloudSave_Uploading_Player"), UploadToastSeconds);
    }

    public void StartUploadRoomStatuses(bool fileUploadSucceed)
    {
        if (!fileUploadSucceed)
        {
            CloudSaveEnd(false);
            return;
        }
        Alert.AllClose();
        Alert.Open(LocalizeText.StringOfCode("Station_CloudSave_Uploading_Room"), UploadToastSeconds);
        currentUploadingRoomNo = 1;
        UploadEachRoomStatus();
    }

    public void UploadEachRoomStatus()
    {
        while (
            currentUploadingRoomNo <= PlayerData.RoomSlots && Player.roomStatuses[currentUploadingRoomNo - 1].bt <= 0
        )
            currentUploadingRoomNo++;
        if (currentUploadingRoomNo > PlayerData.RoomSlots)
        {
            Game.Gateway.UpdatePlayerStatistics(ServiceGateway.STATISTICS_RESTAURANT_UD, Player.DateInt());
            CloudSaveEnd(true);
            return;
        }
        var record = Player.roomStatuses[currentUploadingRoomNo - 1];
        var priority = TicketPriority(currentUploadingRoomNo, record);
        Game.Gateway.UpdateRoomStatus(
            currentUploadingRoomNo,
            record,
            isOk =>
            {
                if (isOk)
                    UploadEachRoomStatistics(priority);
                else
                    CloudSaveEnd(false);
            }
        );
    }

    /// <summary>A rank that fails to be set is let go: the room is only harder to find.</summary>
    public void UploadEachRoomStatistics(int value) =>
        Game.Gateway.UpdateCharacterStatistics(
            Player.roomCharacterIds[currentUploadingRoomNo - 1],
            value,
            _ =>
            {
                currentUploadingRoomNo++;
                UploadEachRoomStatus();
            }
        );

    public void CloudSaveEnd(bool succeed)
    {
        isCloudSaving = false;
        Alert.AllClose();
        LoadingScreen.Close();
        SaveButton.Face.Color = Color.White.WithAlpha(UnsavedAlpha);
        if (succeed)
        {
            SaveSystem.SetInt(ConstParameter.lastCloudSaveDate, Player.DateInt());
            SaveSystem.SaveToDisk();
            Alert.Open(LocalizeText.StringOfCode("Station_CloudSave_SucceedDialog"));
            DrawSaveButton(savedToday: true);
            SoundManager.PlayOkSound();
        }
        else
            Dialog.Error("Station_CloudSave_Failure");
        if (Player.existUnsavedData)
            Player.Save();
    }

    private const float UnsavedAlpha = 0.8f;

    private bool SavedToday() =>
        SaveSystem.GetInt(ConstParameter.lastCloudSaveDate) / DayDivisor == Player.DateInt() / DayDivisor;

    /// <summary>
    /// The room as it travels: read afresh from its file, with its staff's whole records and without its reports, so
    /// that the room the player keeps is never touched.
    /// </summary>
    private static string TravellingRoomText(PlayerData player, int roomNo)
    {
        if (player.roomStatuses[roomNo - 1].bt < 1)
            return "";
        var copy = RoomData.Load(roomNo);
        copy.ConvertNuitugumiIdToData(player);
        copy.reports.Clear();
        return SaveFile.Pack(copy);
    }

    private void Stamp(RoomStatusForDB record)
    {
        var now = Player.Now();
        (record.pn, record.av) = (Player.playerName, PlayerData.AppVersionInt());
        record.oud =
            (now.Year % 100 * 100_000_000L)
            + (now.Month * 1_000_000)
            + (now.Day * 10_000)
            + (now.Hour * 100)
            + now.Minute;
        record.entityID = Game.Gateway.loggingEntityId ?? "";
    }

    /// <summary>
    /// Where the room ranks among the moments that other players' tickets search: the first two rooms a little back
    /// in time, the rest around now, each missing star an hour further back, and a closed room out of reach.
    /// </summary>
    private int TicketPriority(int roomNo, RoomStatusForDB record)
    {
        var back = roomNo switch
        {
            1 => FirstRoomHoursBack,
            2 => SecondRoomHoursBack,
            _ => Chance.Range(OtherRoomsEarliest, OtherRoomsLatest),
        };
        var hours = back - (FullStars - record.st);
        var priority = Player.DateInt(hours / HoursADay);
        return record.visitProhibitted() ? -priority : priority;
    }
}
