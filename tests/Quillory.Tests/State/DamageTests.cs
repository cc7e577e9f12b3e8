/*
 * Damages the game's files on disk and checks what the next start makes of them. The constructor
 * leaves a sound live save and an older backup with different money and room names, so the values
 * read later tell which copy was used. Spoil writes the damage, restarts, loads everything and
 * checks that the damaged bytes were kept under the Broken suffix; the tests then look at the
 * values and at SaveNotices.Pending. Restart between writing and reading is essential, as it makes
 * the game forget what it holds in memory.
 */
using System.Text;

namespace Quillory.Tests;

/// <summary>Every kind of file, damaged in every way, ends in its backup or a message, and is kept.</summary>
public sealed class DamageTests : GameTest
{
    private const string Main = "PlayerData";
    private const string Room = "RoomData001";
    private const string Islanders = "islandNuigurumis";

    /// <summary>Leaves backups of 111 money in "Old", and live files of 222 money in "New".</summary>
    public DamageTests()
    {
        StartNewGame();
        Write(111, "Old");
        // The backup is not renewed by later saves of the same run: the flawed saves below
        // overwrite 222 and still fall back to 111. Without this restart the two writes would not
        // be sure to end up as backup and live file.
        Restart();
        Write(222, "New");
    }

    public enum Damage
    {
        Empty,
        CutShort,
        Garbage,
        /// <summary>
        /// Deciphers properly and fails only when the JSON is parsed, so it reaches a later stage
        /// of reading than the other kinds.
        /// </summary>
        BadJsonWellEnciphered,
    }

    public static TheoryData<Damage> Damages => [.. Enum.GetValues<Damage>()];

    /// <summary>
    /// Loads the room at each use rather than once, so it tells what the latest start made of the
    /// file.
    /// </summary>
    private static string RoomName => RoomData.Load(1, "").status.roomName;

    [Theory, MemberData(nameof(Damages))]
    public void ADamagedSaveGoesBackToTheBackupRoomsAndAll(Damage damage)
    {
        Spoil(damage, Main);

        // The room file itself was sound and said "New"; it goes back as well, so that player and
        // rooms come from the same save.
        Assert.Equal((111, "Old"), (Player.lastMoney, RoomName));
        Assert.Equal(["PlayerDataLoadError"], SaveNotices.Pending);
        // The second start finds 111 again and has nothing to report, so the recovery repaired the
        // files and not just the memory.
        Restart();
        Assert.Equal(111, Player.lastMoney);
        Assert.Empty(SaveNotices.Pending);
    }

    [Theory, MemberData(nameof(Damages))]
    public void WithTheBackupDamagedTooANewGameBeginsAndSaysSo(Damage damage)
    {
        Spoil(damage, Main, Main + SaveFile.Backup);

        Assert.Equal(("", ""), (Player.playerID, RoomName));
        Assert.Equal(["PlayerDataLost"], SaveNotices.Pending);
        // The undamaged room is not discarded when a new game begins: its "New" version stays
        // readable under the Broken suffix.
        Assert.Equal("New", RoomData.Load(1, SaveFile.Broken).status.roomName);
    }

    [Theory, MemberData(nameof(Damages))]
    public void ADamagedRoomNeverReachesItsBackup(Damage damage)
    {
        Spoil(damage, Room);

        // Unlike a damaged player file, a damaged room goes back alone, and the money stays at
        // 222.
        Assert.Equal((222, "Old"), (Player.lastMoney, RoomName));
        Assert.Equal(["RoomDataLoadError"], SaveNotices.Pending);

        // Spoil reads both files before damaging them, so this also needs the first recovery to
        // have left a live room and a backup in place.
        Spoil(damage, Room, Room + SaveFile.Backup);
        Assert.Equal(["RoomDataLost"], SaveNotices.Pending);
    }

    [Theory, MemberData(nameof(Damages))]
    public void TheSmallStoresStartAfreshOrFromTheirSpare(Damage damage)
    {
        new NuigurumiSaveData { datas = Player.nuigurumis }.Save(Islanders);
        SaveSystem.SetInt("FrameRate", 30);
        SaveSystem.SaveToDisk();
        XPlayerPrefs.SetInt("inst_interval", 90);
        // XPlayerPrefs is not saved by name here, so the step and the quitting must bring its
        // value to disk before Spoil reads the file.
        Step();
        Stage.Quit();

        Spoil(damage, Islanders, SaveSystem.FileName, XPlayerPrefs.FileName);

        Assert.Equal(["NuigurumiListLost"], SaveNotices.Pending);
        // The stored 30 is gone and the given default of 60 comes back, so this store starts
        // empty, and without a notice.
        Assert.Equal((true, 60), (SaveSystem.reseted, SaveSystem.GetInt("FrameRate", 60)));
        // The 90 outlives the damage to its file, so it comes from a spare copy; the key is also
        // found in another case.
        Assert.Equal(90, XPlayerPrefs.GetInt("INST_INTERVAL"));
    }

    /// <summary>
    /// These records are written whole and pack properly; only their content is wrong. The last one
    /// is handled by the default arms of the switches below.
    /// </summary>
    public enum Impostor
    {
        RoomForIslanders,
        OtherRoom,
        NegativeMoney,
        RegisteredWithoutPlush,
    }

    public static TheoryData<Impostor> Impostors => [.. Enum.GetValues<Impostor>()];

    /// <summary>A sound file of the wrong kind, or a record that breaks its rules, is damage like any other.</summary>
    [Theory, MemberData(nameof(Impostors))]
    public void ARecordThatIsNotWhatItShouldBeIsDamaged(Impostor impostor)
    {
        var (file, notice) = impostor switch
        {
            Impostor.RoomForIslanders => (Islanders, "NuigurumiListLost"),
            Impostor.OtherRoom => (Room, "RoomDataLoadError"),
            _ => (Main, "PlayerDataLoadError"),
        };
        // Held as an action so that only the chosen flaw is written.
        Action write = impostor switch
        {
            Impostor.RoomForIslanders => () => SaveFile.Write(DataFolder.PathOf(Islanders), new RoomData(1)),
            Impostor.OtherRoom => () => SaveFile.Write(DataFolder.PathOf(Room), new RoomData(2) { furnitures = [] }),
            Impostor.NegativeMoney => () => SaveWith(player => player.lastMoney = -1000),
            _ => () => SaveWith(player => player.nuigurumis.Clear()),
        };
        write();

        Restart();
        PlayerData.Load();
        NuigurumiSaveData.Load(Islanders);

        Assert.Equal([notice], SaveNotices.Pending);
        Assert.True(File.Exists(DataFolder.PathOf(file + SaveFile.Broken)));
        // Only damage to the player's file brings back the old money. The old room comes back in
        // that case and when the room itself is at fault; a bad list of islanders touches neither.
        Assert.Equal(file == Main ? 111 : 222, Player.lastMoney);
        Assert.Equal(file == Islanders ? "New" : "Old", RoomName);
    }

    /// <summary>Each kind of file, with its bits flipped one at a time, never reads as other data.</summary>
    [Fact]
    public void NoFlippedBitReadsAsOtherData()
    {
        new NuigurumiSaveData { datas = Player.nuigurumis }.Save(Islanders);
        SaveSystem.SetString("InteriorShopItems_f", "f_Chair,f_TableSq");
        SaveSystem.SaveToDisk();
        Preferences.SetString("lastPlayDate", "638000000000000000");
        Preferences.Save();
        (string File, Func<byte[], string?> Read)[] kinds =
        [
            (Main, bytes => Fingerprint(SaveFile.Unpack<PlayerData>(Encoding.UTF8.GetString(bytes)))),
            (Room, bytes => Fingerprint(SaveFile.Unpack<RoomData>(Encoding.UTF8.GetString(bytes)))),
            (Islanders, bytes => Fingerprint(SaveFile.Unpack<NuigurumiSaveData>(Encoding.UTF8.GetString(bytes)))),
            (SaveSystem.FileName, bytes => Fingerprint(SerializatorBinary.ReadBinary(bytes))),
            (
                "preferences.json",
                bytes =>
                    Fingerprint(
                        RecordJson.FromJson<Dictionary<string, string>>(
                            BookendedJson.Open(Encoding.UTF8.GetString(bytes))
                        )
                    )
            ),
        ];

        foreach (var (file, read) in kinds)
        {
            var sound = File.ReadAllBytes(DataFolder.PathOf(file));
            var expected = read(sound);
            // If the sound file itself read as null, every comparison below would be skipped and
            // the test would pass without testing.
            Assert.NotNull(expected);
            // Every bit of the small files, and a spread of the player's.
            for (var bit = 0; bit < sound.Length * 8; bit += file == Main ? 37 : 1)
            {
                var flipped = (byte[])sound.Clone();
                // Bit 10, for example, is in byte 1 under the mask 1 << 2. The clone keeps one
                // flip from adding to the next.
                flipped[bit / 8] ^= (byte)(1 << (bit % 8));
                // A refused file reads as null and passes, as does a flip that leaves the data the
                // same. A reader that throws would fail the test.
                if (read(flipped) is { } found)
                    Assert.True(found == expected, $"{file} with bit {bit} flipped reads as other data.");
            }
        }
    }

    [Fact]
    public void AMissingRoomComesBackFromItsBackup()
    {
        // An absent room is treated as a damaged one, with the same notice, though there are no
        // bytes to keep.
        File.Delete(DataFolder.PathOf(Room));
        Restart();
        PlayerData.Load();

        Assert.Equal(["RoomDataLoadError"], SaveNotices.Pending);
        Assert.Equal("Old", RoomName);
    }

    [Theory, MemberData(nameof(Damages))]
    public void DamagedPreferencesStartAfreshAndSaySo(Damage damage)
    {
        Preferences.SetString("TownSceneLastPosition", "1|2|3");
        Preferences.Save();

        Spoil(damage, "preferences.json");

        // Preferences have no backup to return to, so even damage to this one file is reported as
        // a loss.
        Assert.Equal(["PreferencesLost"], SaveNotices.Pending);
        Assert.False(Preferences.HasKey("TownSceneLastPosition"));
    }

    [Fact]
    public void AMissingSaveComesBackFromItsBackupWithTheTimeShown()
    {
        File.Delete(DataFolder.PathOf(Main));
        Restart();
        // The dialogs turn the pending notice into text on the stage, where the label must show
        // the date and time of the save gone back to.
        GeneralScreenView.Build().Node.Add(new SaveNoticeDialogs { Game = Game });
        Assert.Equal(111, Player.lastMoney);

        Play(2);
        Assert.Contains(
            Stage.FindAll<Label>(),
            label => label.PlainText.Contains("06/10") && label.PlainText.Contains("12:00")
        );
    }

    [Fact]
    public void AWriteThatFailsLeavesTheOldFileAndIsReported()
    {
        // Folders that occupy the temporary names make the writing of both the save and its backup
        // fail before the live file is touched.
        Directory.CreateDirectory(DataFolder.PathOf(Main + ".tmp"));
        Directory.CreateDirectory(DataFolder.PathOf(Main + SaveFile.Backup + ".tmp"));
        Player.lastMoney = 333;

        Assert.False(Player.Save());
        // The change must stay marked as unsaved, or a later save could take it for written.
        Assert.True(Player.existUnsavedData);
        Assert.Equal(["SaveWriteError"], SaveNotices.Pending);
        Restart();
        Assert.Equal(222, Player.lastMoney);
    }

    /// <summary>
    /// The flaw stays in the live Player too, so callers must restart before reading.
    /// </summary>
    private static void SaveWith(Action<PlayerData> flaw)
    {
        flaw(Player);
        Player.Save();
    }

    /// <summary>
    /// Compares records by their JSON text, and passes on null as the sign of a refused file.
    /// </summary>
    private static string? Fingerprint<T>(T? record)
        where T : class => record is null ? null : RecordJson.ToJson(record);

    /// <summary>
    /// The room is written straight to its file, apart from the player's save. Its number must
    /// match the file's name, or it would count as damaged.
    /// </summary>
    private static void Write(int money, string roomName)
    {
        Player.lastMoney = money;
        Player.Save();
        SaveFile.Write(DataFolder.PathOf(Room), new RoomData(1) { status = { roomName = roomName } });
    }

    /// <summary>Damages the files, starts again, reads everything, and checks that the damaged bytes were kept.</summary>
    private void Spoil(Damage damage, params string[] files)
    {
        // The dictionary is filled before anything is written, and it keeps the damaged bytes for
        // the check at the end. Each file must already exist.
        var spoiled = files
            .Select(DataFolder.PathOf)
            .ToDictionary(path => path, path => Spoiled(File.ReadAllBytes(path), damage));
        foreach (var (path, bytes) in spoiled)
            File.WriteAllBytes(path, bytes);

        Restart();
        PlayerData.Load();
        NuigurumiSaveData.Load(Islanders);
        XPlayerPrefs.Init();
        Assert.All(spoiled, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key + SaveFile.Broken)));
    }

    /// <summary>
    /// Cutting short keeps the first half, so 101 bytes leave 50; garbage inverts every bit, so
    /// 0x7B becomes 0x84. The last kind is a properly enciphered text that ends inside an open
    /// list.
    /// </summary>
    private static byte[] Spoiled(byte[] bytes, Damage damage) =>
        damage switch
        {
            Damage.Empty => [],
            Damage.CutShort => bytes[..(bytes.Length / 2)],
            Damage.Garbage => [.. bytes.Select(each => (byte)~each)],
            _ => Encoding.UTF8.GetBytes(PlayerData.EncryptedString("""{"playerID":"CAAAAAAAA","datas":[""")),
        };
}
