using Quillory.Service;

namespace Quillory.Tests;

/// <summary>A test with an empty data folder, a service of its own, English texts and a clock that stands still.</summary>
public abstract partial class GameTest : StageTest
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("quillory-test-");

    protected GameTest()
    {
        Clock.Source = DeviceClock;
        LocalizeText.settingLanguage = Language.English;
        Restart();
    }

    /// <summary>The device's clock, which the service shares.</summary>
    protected TestClock DeviceClock { get; } = new();

    protected string ServiceFolder => Path.Combine(scratch.FullName, "service");

    /// <summary>The island's own neighbours on the service; none, so that a test's board holds only its own rooms.</summary>
    protected virtual NeighbourPack? Neighbours => null;

    public override void Dispose()
    {
        base.Dispose();
        Clock.Source = TimeProvider.System;
        scratch.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>The run that the test plays, which its screens are built with.</summary>
    protected static GameContext Game => GameContext.Current;

    /// <summary>Forgets all but the files, as a new process would. Another name is another device on the same service.</summary>
    protected void Restart(string device = "device")
    {
        PowerCut.Restore();
        Stage.Clear();
        var service = new EmbeddedService(ServiceFolder, DeviceClock, Neighbours);
        GameContext.Open(Path.Combine(scratch.FullName, device), service, service.SetAside is not null);
    }

    /// <summary>What a new computer collects with a player's ID and transfer password, as the title's import does.</summary>
    protected static string? CollectTransferCopy(string id, string password)
    {
        string? text = null;
        PlayerSettingWindow.DownloadPlayerDataFromStorage(
            Game,
            id,
            SaveCopy.TransferFileOf(id),
            (got, _) => text = got,
            password
        );
        Step(20);
        return text;
    }

    /// <summary>A new game with a butler and a trusted clock, saved.</summary>
    protected static void StartNewGame()
    {
        Player.Initialize();
        Player.language = LocalizeText.settingLanguage;
        Player.SetPlayerID(NewGameSceneManager.NewPlayerID());
        Player.AddNuigurumi(NuigurumiData.RandomData(Player, 1, AnimalType.None, 0));
        Player.butlerId = Player.nuigurumis[0].id;
        Player.Save();
        TimeChecker.Adjusted = true;
    }
}
