/*
 * Checks that an escaped fault is logged and the game written to the emergency save, while the
 * ordinary save keeps its bytes.
 */
using Quillory.Desktop;

namespace Quillory.Tests;

public sealed class LastChanceTests : GameTest
{
    [Fact]
    public void AFaultThatEscapesEverythingIsLoggedAndTheGameSavedBesideItsSave()
    {
        StartNewGame();
        var saved = File.ReadAllBytes(PlayerData.GetSaveFilePath());
        Player.lastMoney = 4321;
        using var lastChance = new LastChance(new FaultLog(DataFolder.Root));

        lastChance.Catch(new InvalidOperationException("The floor gave way."));
        // Changed between the faults, so that 4321 in the emergency save shows that the second
        // catch wrote nothing over the first.
        Player.lastMoney = 1;
        lastChance.Catch(new InvalidOperationException("And then the roof."));

        var log = File.ReadAllText(DataFolder.PathOf("faults.log"));
        Assert.Contains("The floor gave way.", log);
        Assert.DoesNotContain("the roof", log);
        Assert.Equal(4321, SaveFile.Read<PlayerData>(PlayerData.GetSaveFilePath(SaveFile.Emergency))!.lastMoney);
        Assert.Equal(saved, File.ReadAllBytes(PlayerData.GetSaveFilePath()));
    }
}
