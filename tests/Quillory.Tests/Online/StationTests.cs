/*
 * Drives the town's station through its buttons and dialogs, against a service whose store can
 * also be read directly. Most steps follow one path: Arrive builds the scene, Open opens the
 * station, CloudSave taps and confirms, and Play runs frames so that answers and animations can
 * finish. Results are then read from the dialogs, from downloaded files, from the rank list or
 * from the store. Game time is set by hand, since saves, tickets and moves all depend on it.
 */
using System.Text;
using Quillory.Service;

namespace Quillory.Tests;

/// <summary>The station of the town: its ticket, the daily cloud save and who may visit.</summary>
public sealed class StationTests : GameTest
{
    private readonly List<string> answers = [];

    public StationTests()
    {
        StartNewGame();
        foreach (var tutorial in Enum.GetValues<Tutorial>())
            Player.AddSeenTutorial(tutorial);
        DeviceClock.SetGameTime(new DateTime(2025, 6, 10, 10, 0, 0));
    }

    /// <summary>
    /// Looked up on each use, because Arrive builds a new town after a restart.
    /// </summary>
    private static StationManager Station => TownSceneManager.Instance!.stationMng!;

    /// <summary>
    /// Reads the newest dialog, so one must be open. No-break spaces become plain ones to match
    /// Text.
    /// </summary>
    private static string Said => Plain(Dialog.Instances[^1].MainText.PlainText);

    [Fact]
    public void ACloudSaveSendsEveryBuiltRoomOnACopyAndRanksAClosedRoomOutOfReach()
    {
        var butler = Player.ButlerData();
        var room = RoomData.Load(1);
        room.AddNuigurumi(Player, butler, new(2, 0, 2));
        butler.roomNo = 1;
        room.reports.Add(new RestaurantReport());
        room.Save(Player, forced: true);
        Build(3, closed: true);
        Open();

        CloudSave();

        Assert.Equal(Text("Station_CloudSave_SucceedDialog"), Plain(Alert.Instances[^1].mainText.Text));
        var slots = Download(TrainData.AllRoomFileName(Player.playerID))!.Split(TrainData.RoomSeparator);
        // The file holds one slot for each of six rooms, and an unbuilt room leaves its slot
        // empty. Here only rooms 1 and 3 are filled.
        Assert.Equal([true, false, true, false, false, false], slots.Select(slot => slot.Length > 0));
        var travelled = TrainData.RoomDataOf(slots[0])!;
        // The uploaded room carries the butler's data itself in place of his id, and no reports.
        Assert.Equal(
            (1, 0, 0),
            (travelled.nuigurumiDatas.Count, travelled.nuigurumiIds.Count, travelled.reports.Count)
        );
        // The room on this computer must keep its id and its report, which shows that the upload
        // was prepared on a copy.
        var kept = RoomData.Load(1);
        Assert.Equal((1, 1, 1), (kept.nuigurumiIds.Count, kept.reports.Count, butler.roomNo));
        using (var store = new SqliteStore(Path.Combine(ServiceFolder, "service.db")))
            Assert.Contains(
                StationManager.PlayerFileName(Player.playerID),
                new OperatorFiles(store).List(Player.playerID).Select(file => file.Name)
            );

        var ranks = Ranks();
        // DateInt takes an offset in days, so this is eight hours before now. The closed room 3
        // gets a negative value instead.
        var fiveStarsBack = Player.DateInt((-3 - 5) / 24f);
        Assert.Equal(fiveStarsBack, ranks[Player.RoomID(1)]);
        Assert.True(ranks[Player.RoomID(3)] < 0);
    }

    [Fact]
    public void ASecondSaveOnTheSameGameDayIsRefusedAndTheNextDayAllowedEvenSoonAfter()
    {
        DeviceClock.SetGameTime(new DateTime(2025, 6, 10, 23, 59, 0));
        Open();
        CloudSave();
        Station.TapSaveButton();
        Assert.Equal(Text("Station_CloudSave_already"), Said);
        Dialog.Instances[^1].TapButton(0);

        // One minute takes 23:59 over midnight, so the new game day counts and not the time since
        // the last save.
        DeviceClock.UtcNow += TimeSpan.FromMinutes(1);
        Station.TapSaveButton();
        Assert.Equal(Text("Station_CloudSave_Confirm"), Said);
    }

    /// <summary>Support mends a save from the rooms' file and the player's, which must never be of two saves.</summary>
    [Fact]
    public void ACloudSaveCutOffAfterAnyRequestLeavesTheRoomsAndThePlayerOfOneSave()
    {
        // Allows one more answered request each round, so that the cut moves through the whole
        // save. The loop ends only when a save gets through uncut.
        for (var answered = 0; ; answered++)
        {
            foreach (var lastCarriedOut in new[] { false, true })
            {
                SaveAnotherDay();
                var saved = Stored();
                var cut = SaveAnotherDay(new CutOffService(Game.Online.Service!, answered, lastCarriedOut));
                var stored = Stored();
                // Both files must equal the earlier save or both must differ from it. One of each
                // would be a mix of two saves.
                Assert.Equal(stored.Rooms.SequenceEqual(saved.Rooms), stored.Player.SequenceEqual(saved.Player));
                if (!cut)
                    return;
            }
        }
    }

    [Fact]
    public void AnUntrustedClockRefusesTheSaveBeforeAnythingIsSent()
    {
        Open();
        TimeChecker.Adjusted = false;
        Station.TapSaveButton();
        Play(2);
        Assert.Equal(Text("TimeAdjustAlert_Failure"), Said);
        Assert.Null(Download(TrainData.AllRoomFileName(Player.playerID)));
        Assert.Equal(0, SaveSystem.GetInt("lastCloudSaveDate"));
    }

    [Fact]
    public void TapsWhileASlowSaveOutlastsTheOverlayStartNoSecondFileOperation()
    {
        Open();
        // Logging in on the quick service first leaves only the later requests to be slowed.
        Game.Gateway.LogInUser(Player.playerID, null, null);
        Play(1);
        var slow = new SlowService(Game.Online.Service!, seconds: 40);
        Game.Online.Service = slow;
        Station.TapSaveButton();
        Dialog.Instances[^1].TapButton(0);
        // With 40 seconds for each answer, the overlay is gone after 100 seconds although the save
        // is still running.
        Play(100, slow.Release);
        Assert.Null(LoadingScreen.instance);

        // Set again so that an untrusted clock is not what turns the following taps away.
        TimeChecker.Adjusted = true;
        Station.TapSaveButton();
        Station.TapTrainButton();
        Play(2, slow.Release);
        Assert.Empty(Dialog.Instances.Select(dialog => dialog.MainText.PlainText));
        // Gives the slow save time to finish; the stored date proves that the refused taps did not
        // break it off.
        Play(600, slow.Release);
        Assert.Equal(Player.DateInt(), SaveSystem.GetInt("lastCloudSaveDate"));
    }

    [Fact]
    public void TheTicketShowsTheTimeLeftAndRidesWithTheOldTrainUntilItIsDue()
    {
        var train = TrainData.Load(Player);
        train.downloadDateBin = BinaryDate.From(Player.Now());
        train.Save(Player);
        DeviceClock.SetGameTime(new DateTime(2025, 6, 11, 8, 59, 0));
        Open();
        // Renewed at 10:00 and due 23 hours later, at 09:00, the ticket has one minute left at
        // 08:59.
        Assert.Equal(("00:01", false), (Station.RenewDateText.PlainText, Station.NewTicketImage.Active));

        Station.TapTrainButton();
        Play(1);
        // An unchanged download date shows that the ride used the old train and renewed nothing.
        Assert.Equal(train.downloadDateBin, TrainData.Load(Player).downloadDateBin);
        Assert.False(Station.IsOpen);

        // Half a minute left is still a minute begun, never 00:00.
        DeviceClock.UtcNow += TimeSpan.FromSeconds(30);
        Station.DrawRenewDate(null);
        Assert.Equal(("00:01", false), (Station.RenewDateText.PlainText, Station.NewTicketImage.Active));
        DeviceClock.UtcNow += TimeSpan.FromSeconds(30);
        Station.DrawRenewDate(null);
        Assert.Equal(("-", true), (Station.RenewDateText.Text, Station.NewTicketImage.Active));
    }

    [Fact]
    public void VisitorsAreSwitchedPerBuiltRoomAndKeptWhenTheWindowCloses()
    {
        Open();
        var settings = Station.publicSetting;
        settings.Appear();
        // The button arrays count from 0, so index 1 is the second room, which is not built. The
        // tap methods below take the room number, and their 1 is the first room, kept in
        // roomStatuses[0].
        Assert.False(settings.visitSwitchButtons[1].Interactable);
        Assert.True(settings.visitNgMarks[1].Active);

        settings.TapScoutSwitchButton(1);
        settings.TapVisitSwitchButton(1);
        settings.TapVisitSwitchButton(1);
        settings.TapVisitSwitchButton(1);
        Assert.True(settings.statusChanged);
        settings.TapCloseButton();

        Restart();
        // Read after a restart, so the value can only come from what closing the window saved.
        Assert.Equal(11, PlayerData.Instance.roomStatuses[0].pb);
    }

    [Fact]
    public void TheStationIsShutForADayAfterAMove()
    {
        DeviceClock.SetGameTime(new DateTime(2025, 6, 10, 22, 30, 0));
        SaveSystem.SetInt(PlayerData.TransferDateKey, Player.DateInt());
        Arrive();
        TownSceneManager.Instance!.TapObject(TownSceneManager.Instance.Station.TapCollider);
        Play(2);
        TownSceneManager.Instance.TapObject(TownSceneManager.Instance.Station.TapCollider);
        Play(1);
        // The time named is 23 hours after the move at 22:30.
        Assert.Contains("21:30", Said, StringComparison.Ordinal);
        Assert.False(Station.Node.Active);
    }

    private static string Text(string code) => Plain(LocalizeText.StringOfCode(code));

    private static string Plain(string text) => text.Replace(LocalizeText.NoBreakSpace, ' ');

    /// <summary>
    /// The record is brought up to date from the room before the visit switch is set on it. Room
    /// numbers start at 1, the records at 0.
    /// </summary>
    private static void Build(int roomNo, bool closed)
    {
        Player.SetBuildingType(roomNo, 2);
        var record = Player.roomStatuses[roomNo - 1];
        record.DataUpdate(Player, RoomData.Load(roomNo).status);
        record.SetVisitProhibitted(closed);
    }

    private static void Arrive()
    {
        PlayerStatusSceneView.Build(Game);
        TownSceneView.Build(Game);
        Play(1.5f);
    }

    private static void Open()
    {
        Arrive();
        Station.OpenStation();
        // Plays a second longer than the camera's move, so that the station is ready for taps.
        Play(StationManager.cameraDuration + 1);
    }

    /// <summary>
    /// Needs the station open and a save still allowed today, since button 0 is pressed on whatever
    /// dialog comes up. Three seconds are then played for the requests.
    /// </summary>
    private static void CloudSave()
    {
        Station.TapSaveButton();
        Dialog.Instances[^1].TapButton(0);
        Play(3);
    }

    /// <summary>
    /// A day later, with the first room and the record saved anew, a cloud save, on a line that a kill may cut; then
    /// the game starts again. Whether it was cut off.
    /// </summary>
    private bool SaveAnotherDay(CutOffService? line = null)
    {
        // A save is refused twice on one game day, so each call has to move to the next.
        DeviceClock.UtcNow += TimeSpan.FromDays(1);
        RoomData.Load(1).Save(Player, forced: true);
        Player.Save();
        Open();
        // Put in only after the station has opened, so that the cut counts the requests from there
        // on.
        if (line is not null)
            Game.Online.Service = line;
        CloudSave();
        Restart();
        TimeChecker.Adjusted = true;
        return line?.IsCut ?? false;
    }

    /// <summary>
    /// Reads the store directly, past the game and its connection. A file that does not exist comes
    /// back as an empty array, so two missing files compare as equal.
    /// </summary>
    private (byte[] Rooms, byte[] Player) Stored()
    {
        using var store = new SqliteStore(Path.Combine(ServiceFolder, "service.db"));
        var files = new OperatorFiles(store);
        var id = Player.playerID;
        return (
            files.Get(id, TrainData.AllRoomFileName(id)) ?? [],
            files.Get(id, StationManager.PlayerFileName(id)) ?? []
        );
    }

    /// <summary>
    /// Steps in frames of a thirtieth of a second and calls everyFrame after each, which is how a
    /// slow service gets to release its answers.
    /// </summary>
    private static void Play(float seconds, Action? everyFrame = null)
    {
        const float Frame = 1f / 30;
        for (var time = 0f; time < seconds; time += Frame)
        {
            Stage.Step(Frame);
            everyFrame?.Invoke();
        }
    }

    /// <summary>
    /// Returns null when there is no file, and also when no answer comes within the second played.
    /// </summary>
    private static string? Download(string fileName)
    {
        string? text = null;
        Game.Gateway.LoadEntityFile(Game.Gateway.loggingEntityId, fileName, got => text = got);
        Play(1);
        return text;
    }

    private static Dictionary<string, int> Ranks()
    {
        CharacterEntry[]? entries = null;
        Game.Gateway.GetTicketAroundValue(0, found => entries = found);
        Play(1);
        // Keeps the entries for rooms only, keyed by room id; a room listed twice would throw.
        return entries!.Where(entry => entry.Type == "Room").ToDictionary(entry => entry.Name, entry => entry.Value);
    }

    /// <summary>A service whose every answer takes so many seconds of the game's clock, as a poor line would.</summary>
    private sealed class SlowService(IGameService inner, float seconds) : IGameService
    {
        private readonly List<(double Due, Action Answer)> waiting = [];

        public Task<Reply<T>> Send<T>(IRequest<T> request, string? ticket)
        {
            var answer = new TaskCompletionSource<Reply<T>>();
            // The inner service carries the request out at once, and only the answer is held back.
            var reply = inner.Send(request, ticket).Result;
            waiting.Add((Time.Elapsed + seconds, () => answer.SetResult(reply)));
            return answer.Task;
        }

        public void Release()
        {
            // The due answers are copied first, because an answer may lead the game to send again
            // and add to the list while it is being walked. Such a new entry is due later and
            // survives the removal below.
            foreach (var (_, answer) in waiting.Where(each => each.Due <= Time.Elapsed).ToList())
                answer();
            waiting.RemoveAll(each => each.Due <= Time.Elapsed);
        }
    }
}
