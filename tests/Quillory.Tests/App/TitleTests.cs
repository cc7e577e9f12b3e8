/*
 * Checks taps on the title screen: one made at once is ignored and leaves the animator waiting,
 * while one a second later, with the three-character ID C12, opens a dialog and shows the status
 * window.
 */
namespace Quillory.Tests;

public sealed class TitleTests : GameTest
{
    [Fact]
    public void AnEarlyTapIsIgnoredAndAnIdOfTheWrongLengthPlaysOffline()
    {
        StartNewGame();
        Player.playerID = "C12";
        SceneCatalog.RegisterAll();
        TitleSceneView.Build(Game);
        var title = Stage.Find<TitleSceneManager>()!;

        title.Tap();
        Play(1);
        Assert.Equal((false, true), (Dialog.isOpen, title.animator.GetBool(TitleSceneManager.Waiting)));

        title.Tap();
        Assert.Equal((true, false), (Dialog.isOpen, PlayerStatusWindow.Instance!.Hidden()));
    }
}
