/*
 * Follows one visit to a saved portfolio's room and back. The test opens room 1, enters the
 * portfolio room with a card and that room's data, and leaves again. Each change of scene takes
 * many frames behind a curtain, so the frames must be stepped before RoomSceneManager.instance is
 * read.
 */
namespace Quillory.Tests;

public sealed class PortfolioRoomTests : RoomSceneTest
{
    /// <summary>A curtain falls and rises in well under this.</summary>
    private const int CurtainFrames = 600;

    [Fact]
    public void ASavedRoomIsWalkedThroughWithoutReviewsAndOneExitLeadsBackToTheRoom()
    {
        SceneCatalog.RegisterAll();
        StartGame(Tutorial.OthersRoom);
        Player.AddSeenTutorial(Tutorial.OthersRoom);
        RoomSceneManager.openRoomNo = 1;
        OpenRoom();
        var card = new PortfolioData
        {
            portfolioID = PortfolioSceneManager.PortfolioID(Player, 0),
            portfolioTitle = "Walk",
        };

        PortfolioRoomManager.OpenPortfolioRoomScene(Player, card, RoomData.Load(1, ""));
        Step(CurtainFrames);

        var visit = Assert.IsType<PortfolioRoomManager>(RoomSceneManager.instance);
        Assert.Equal((false, true), (visit.isMyRoom, visit.isPortfolio));
        Assert.All(visit._roomMng.PlushToys, plush => Assert.Equal(ConstParameter.VirtualNuigurumiID, plush.data.id));
        // The list is exact, so one more button, such as one for reviews, would fail. Sorting
        // makes the order of the nodes irrelevant.
        Assert.Equal(
            ["ExitButton", "ExploreButton", "HelpButton", "PortfolioButton"],
            visit
                .MainButtons.Node.GetAllInChildren<Button>()
                .Select(button => button.Node.Name)
                .Order(StringComparer.Ordinal)
        );
        Assert.Equal(card.portfolioID, PortfolioRoomManager.VisitedPortfolioID);

        visit.TapExitButton();
        // The second tap comes before the curtain has had a frame to fall, and must not start
        // another exit.
        visit.TapExitButton();
        Step(CurtainFrames);

        Assert.Equal(RoomSceneManager.SceneName, Stage.Main.Name);
        Assert.IsNotType<PortfolioRoomManager>(RoomSceneManager.instance);
        Assert.Equal(1, RoomSceneManager.openRoomNo);
        Assert.False(PortfolioRoomManager.IsVisitPending);
    }
}
