/*
 * Moves a game from one device to another and checks that the copy replaces the local game
 * completely or not at all. The constructor runs before each test: it uploads a game with 111
 * money and rooms 1 and 3, then switches to a second device with 222 money and rooms 1 and 2, and
 * collects the copy there. The differing money, names and rooms tell which game is on the disk.
 */
namespace Quillory.Tests;

public sealed class TransferTests : GameTest
{
    private static readonly FurnitureData Clock = new("w_Clock");

    private readonly string copyText;

    /// <summary>Arms a transfer of rooms 1 and 3, and fetches it on a device whose own game has rooms 1 and 2.</summary>
    public TransferTests()
    {
        Begin(money: 111, "Moved", 1, 3);
        var id = Player.playerID;
        GeneralScreenView.Build();
        PlayerSettingWindow.UploadTransferData(Game);
        Step(20);
        Assert.Contains('+', Player.playerIDstr);
        // The rooms went along in the copy; the player's own record never keeps them.
        Assert.Empty(Player.RoomDatas);
        // The password is read from the dialog as a player would: what follows the first double
        // space, up to the end of that line.
        var password = TransferImport.Normalised(Dialog.Instances[^1].MainText.PlainText.Split("  ")[1].Split('\n')[0]);

        Restart("second");
        Begin(money: 222, "Local", 1, 2);
        Player.AddFurniture(Clock);
        Player.Save();
        Restart("second");
        copyText = CollectTransferCopy(id, password)!;
    }

    private static IEnumerable<string> RoomNames =>
        Enumerable.Range(1, 3).Select(room => RoomData.Load(room, "").status.roomName);

    [Fact]
    public void AnImportReplacesEverythingAndKeepsWhatItReplaced()
    {
        var held = Player;
        Assert.True(SaveCopy.Install(Player, SaveCopy.Read(copyText)!));

        // The player object held since before the import takes on the new values itself, and the
        // clock of the local game is gone.
        Assert.Equal((111, false, false), (held.lastMoney, held.transferring, held.OwnFurniture(Clock)));
        // Room 2 comes back empty because the copy has none, while its old contents stay readable
        // under the Replaced name.
        Assert.Equal(["Moved", "", "Moved"], RoomNames);
        Assert.Equal("Local", RoomData.Load(2, SaveCopy.Replaced).status.roomName);
        Assert.False(File.Exists(RoomData.GetSaveFilePath(2, SaveFile.Backup)));
        Restart("second");
        Assert.Equal(
            (111, 0, (int)Language.English),
            (Player.lastMoney, Player.RoomDatas.Count, SaveSystem.GetInt("Language"))
        );
    }

    [Fact]
    public void ACopyThatCouldNotBePlayedIsRefused()
    {
        Assert.Null(SaveCopy.Read(copyText[..100]));
        // Each flaw is put on a freshly read copy, so one cannot hide another. The last two give a
        // room the number 7, then one that another room already has.
        Action<PlayerData>[] flaws =
        [
            copy => copy.playerID = "../../etc",
            copy => copy.nuigurumis.Clear(),
            copy => copy.RoomDatas[1].status.roomNo = 7,
            copy => copy.RoomDatas[1].status.roomNo = 1,
        ];
        foreach (var flaw in flaws)
        {
            var copy = SaveCopy.Read(copyText)!;
            flaw(copy);
            Assert.False(SaveCopy.Install(Player, copy));
        }
        AssertNothingChanged();
    }

    [Fact]
    public void ADiskThatGivesOutHalfWayChangesNothing()
    {
        // A directory where room 3's file belongs makes that write fail, after room 1 of the copy
        // has come up.
        Directory.CreateDirectory(RoomData.GetSaveFilePath(3, ""));
        Assert.False(SaveCopy.Install(Player, SaveCopy.Read(copyText)!));
        AssertNothingChanged();
    }

    [Fact]
    public void AFailedDownloadSaysWhichStepFailed()
    {
        List<string?> errors = [];
        // The unknown ID already fails at the log-in; the player's own gets past it and fails at
        // the download.
        foreach (var id in new[] { "CNOBODY00", Player.playerID })
        {
            PlayerSettingWindow.DownloadPlayerDataFromStorage(Game, id, "nothing", (_, error) => errors.Add(error));
            Step(20);
        }
        Assert.Equal(["LogInError", "DLError"], errors);
    }

    private static void Begin(int money, string roomName, params int[] rooms)
    {
        StartNewGame();
        Player.lastMoney = money;
        foreach (var room in rooms)
        {
            Player.SetBuildingType(room, 1);
            SaveFile.Write(RoomData.GetSaveFilePath(room, ""), new RoomData(room) { status = { roomName = roomName } });
        }
    }

    private void AssertNothingChanged()
    {
        // Restarting makes the checks read what is on the disk and not what is in memory.
        Restart("second");
        Assert.Equal(222, Player.lastMoney);
        Assert.Equal(["Local", "Local", ""], RoomNames);
    }
}
