/*
 * Gives each test an empty temporary folder as the place of the expansion file, then checks
 * mounting, putting a download in place, and the recovery that the player sees. Recovery tests
 * publish bytes in the service's folder if there is something to fetch, call StartRecovery, let
 * frames pass with Settle and read the dialog through Shown. Where the dialog has a button,
 * TapButton moves on to the next stage. The mounted folder is state shared by the whole process,
 * so Dispose mounts the shipped one again.
 */
using System.Text;
using Quillory.Engine.Art.Solids;
using Quillory.Service;

namespace Quillory.Tests;

/// <summary>The expansion file: mounted when it is whole, and fetched back from the service when it is lost.</summary>
public sealed class ExpansionTests : GameTest
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so this still holds the folder that
    /// was mounted before the test.
    /// </summary>
    private readonly string shippedFolder = ExpansionFile.Folder;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quillory-expansion-");

    public ExpansionTests()
    {
        DeviceSide.Install(Game);
        // The models are read once in a process, from what is mounted then: read them with the town's before it goes,
        // or the classes that run after this one in the process would find the train's islets without their colours.
        _ = ModelLibrary.Shared.Names;
        ExpansionFile.MountFrom(folder.FullName);
    }

    /// <summary>
    /// Read from beside the test program, so it stays available whatever folder is mounted.
    /// </summary>
    private static byte[] Shipped =>
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "expansion", ExpansionFile.Name));

    private string InPlace => Path.Combine(folder.FullName, ExpansionFile.Name);

    /// <summary>
    /// Null when no dialog card is on the stage.
    /// </summary>
    private static string? Shown =>
        Stage.FindAll<Label>().FirstOrDefault(label => label.Node.Parent?.Name == "DeviceDialogCard")?.Text;

    public override void Dispose()
    {
        // Mounted again before the temporary folder is deleted, so that later tests find the town.
        ExpansionFile.MountFrom(shippedFolder);
        base.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void OnlyAWholeFileUnderTheNameThatThePhoneGivesBringsTheTown()
    {
        Assert.Equal(ExpansionFile.Name, AndroidObbChecker.GetObbFileName());
        Assert.Equal(folder.FullName, AndroidObbChecker.GetObbFolderPath());
        // The cases build on one another in a single folder: no file at first, then a garbled one,
        // which the whole file finally overwrites.
        foreach (var (bytes, isShipped) in new[] { (null, false), (Garbled(Shipped), false), (Shipped, true) })
        {
            if (bytes is not null)
                File.WriteAllBytes(InPlace, bytes);
            ExpansionFile.MountFrom(folder.FullName);
            Assert.Equal(isShipped, TownPlan.IsShipped);
        }

        // The town was mounted a moment ago, so this also shows that mounting a folder that does
        // not exist takes it away again.
        ExpansionFile.MountFrom(Path.Combine(folder.FullName, "elsewhere"));
        Stage.Load("TownScene");
        Step();
        Assert.Null(Stage.Find<TownSceneManager>());
    }

    [Fact]
    public void ADownloadIsPutInPlaceOnlyWhenWholeAndOtherwiseChangesNothing()
    {
        // A download can fail to be whole in several ways: empty, garbled at the right length, cut
        // in half, one byte short of the declared length, or a web page in its place. Where the
        // declared length is null, the bytes alone have to give it away.
        var shipped = Shipped;
        (byte[] Bytes, long? Declared, ExpansionArchive.Outcome Outcome)[] cases =
        [
            ([], null, ExpansionArchive.Outcome.NotAnArchive),
            (Garbled(shipped), shipped.Length, ExpansionArchive.Outcome.NotAnArchive),
            (shipped[..(shipped.Length / 2)], null, ExpansionArchive.Outcome.NotAnArchive),
            (shipped, shipped.Length + 1, ExpansionArchive.Outcome.NotAnArchive),
            (Encoding.UTF8.GetBytes("<html>Not found</html>"), null, ExpansionArchive.Outcome.NotAnArchive),
        ];
        File.WriteAllText(InPlace, "the old one");
        foreach (var (bytes, declared, outcome) in cases)
        {
            Assert.Equal(outcome, ExpansionArchive.PutInPlace(bytes, declared, folder.FullName, ExpansionFile.Name));
            // The old file must be alone in the folder, so a refused download leaves no partial
            // file beside it.
            Assert.Equal([ExpansionFile.Name], folder.GetFiles().Select(file => file.Name));
            Assert.Equal("the old one", File.ReadAllText(InPlace));
        }

        // A folder that does not exist is reported as an outcome rather than thrown.
        var missing = Path.Combine(folder.FullName, "missing");
        Assert.Equal(
            ExpansionArchive.Outcome.CannotWrite,
            ExpansionArchive.PutInPlace(shipped, null, missing, ExpansionFile.Name)
        );
        Assert.Equal(
            ExpansionArchive.Outcome.InPlace,
            ExpansionArchive.PutInPlace(shipped, shipped.Length, folder.FullName, ExpansionFile.Name)
        );
        Assert.Equal(shipped, File.ReadAllBytes(InPlace));
    }

    [Fact]
    public void ThePlayersSaveGoesToTheServiceBeforeTheFileIsFetched()
    {
        StartNewGame();
        Publish(Shipped);
        StartRecovery();
        // After one frame the card starts with the player's ID; the offer to download comes only
        // once the save has been dealt with.
        Assert.StartsWith($"ID:{Player.playerID}", Shown);

        Settle();
        Assert.StartsWith("找不到扩展文件，或者读不出来，\n现在重新下载", Shown);
        // The save is already stored under the player's ID while the expansion file is still
        // missing, which proves the order.
        Assert.Equal([$"transfer_{Player.playerID}_obb.bytes"], StoredNames(Player.playerID));
        Assert.False(AndroidObbChecker.ObbFileExist());

        // The first tap starts the download, and the tap after it has finished quits the game.
        TapButton();
        Settle();
        Assert.StartsWith("下载完成了", Shown);
        Assert.True(AndroidObbChecker.ObbFileExist());
        Assert.Equal(Shipped, File.ReadAllBytes(InPlace));
        TapButton();
        Assert.True(Device.IsQuitting);
    }

    [Fact]
    public void APlayerWhoNeverBeganSignsInToTheSharedAccountAndBacksNothingUp()
    {
        // Initialises the player without starting a game, so there is no account of their own to
        // sign in to.
        Player.Initialize();
        Publish(Garbled(Shipped));
        StartRecovery();
        Settle();

        Assert.Equal(BuildSettings.Current.RecoveryLoginId, Game.Gateway.loggingCustomId);
        // Other players sign in to this account too, so no save may be left in it.
        Assert.Empty(StoredNames(BuildSettings.Current.RecoveryLoginId));
        TapButton();
        Settle();
        Assert.StartsWith($"ID:{Player.playerID}\n\n扩展文件没能下载下来", Shown);
        // The service delivered garbled bytes, so nothing is put in place, and the final card has
        // no button to try again with.
        Assert.False(File.Exists(InPlace));
        Assert.Null(Stage.Find<Button>());
    }

    [Fact]
    public void WithoutTheServiceNothingIsFetchedAndTheOnlyWayOnIsToQuit()
    {
        StartNewGame();
        Game.Online.Service = null;
        StartRecovery();
        Settle();

        Assert.StartsWith("找不到扩展文件，或者读不出来。\n请检查网络连接", Shown);
        Assert.False(File.Exists(InPlace));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenAsksForANewInstallation()
    {
        StartNewGame();
        // A plain file stands where the folder should be, so writing into it fails whatever rights
        // the test runs with.
        File.WriteAllText(Path.Combine(folder.FullName, "taken"), "");
        ExpansionFile.MountFrom(Path.Combine(folder.FullName, "taken"));
        StartRecovery();
        Settle();

        Assert.StartsWith($"ID:{Player.playerID}\n\n找不到扩展文件，或者读不出来。\n请记下上面的 ID", Shown);
        Assert.DoesNotContain("Google", Shown);
        Assert.Null(Stage.Find<Button>());
    }

    /// <summary>
    /// Inverts the bits of each byte, which keeps the length but leaves no byte as it was.
    /// </summary>
    private static byte[] Garbled(byte[] bytes) => [.. bytes.Select(value => (byte)~value)];

    private static void StartRecovery()
    {
        AndroidObbChecker.StartObbErrorTask(Game, new Node("Title"));
        Step();
    }

    /// <summary>
    /// Thirty frames cover the exchange with the service and the change of cards that follows.
    /// </summary>
    private static void Settle() => Step(30);

    private static void TapButton() => Stage.Find<Button>()!.Click();

    private void Publish(byte[] bytes)
    {
        var obb = Directory.CreateDirectory(Path.Combine(ServiceFolder, "content", "obb"));
        File.WriteAllBytes(Path.Combine(obb.FullName, ExpansionFile.Name), bytes);
    }

    private List<string> StoredNames(string playerId)
    {
        // Opens the service's database directly to see what it really kept. The names are copied
        // into a list before the store is closed.
        using var store = new SqliteStore(Path.Combine(ServiceFolder, "service.db"));
        return [.. new OperatorFiles(store).List(playerId).Select(file => file.Name)];
    }
}
