using Quillory.Pilot;

namespace Quillory.Tests;

/// <summary>A prepared save holds together as one that was played would, or the screens that show it disagree.</summary>
public sealed class FixtureTests : GameTest
{
    public FixtureTests() => StartNewGame();

    [Theory]
    [InlineData("ac1", 0)]
    [InlineData("ic1 ic2 ac1 cc1 m0", 2)]
    [InlineData("all", 300)]
    public void ClearedIslanderMissionsComeWithTheIslandersTheyAskFor(string codes, int islanders)
    {
        PlayerFixtures.ClearMissions(
            codes == "all" ? IslandMissionMaster.Table.All.Select(mission => mission.code) : codes.Split(' ')
        );

        Assert.Equal(islanders, Player.islandData.count);
        Assert.Equal(IslandData.CalculateDevelopment(Player.islandData.clearCodes), Player.islandData.development);
    }
}
