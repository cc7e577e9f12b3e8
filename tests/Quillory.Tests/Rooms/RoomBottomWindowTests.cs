/*
 * Checks what the windows at the bottom of a room share: paging, the OK button, hiding during a
 * drag, and closing along with a scene. NumberWindow is a minimal window that shows numbers as
 * icons. The window being shown is held in the static ActiveWindow, so the tests check it together
 * with the node's own state.
 */
namespace Quillory.Tests;

public sealed class RoomBottomWindowTests : UiTest
{
    private readonly NumberWindow window;

    public RoomBottomWindowTests()
    {
        // The jump buttons are asked for because the paging test reads First and Last, which are
        // null without them.
        var frame = RoomBottomWindowView.Build("Numbers", withJumps: true);
        window = frame.Root.Add(new NumberWindow { Game = GameContext.Current, Frame = frame });
    }

    /// <summary>
    /// The marks stand for first, previous, next and last. At ten a page, 35 items make 4 pages,
    /// and steps beyond either end stop there. A jump is offered only where it does more than a
    /// single step: on page 2 first is off, and on page 3 last is off.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0 / 0", "----")]
    [InlineData(35, -1, "1 / 4", "--++")]
    [InlineData(35, 1, "2 / 4", "-+++")]
    [InlineData(35, 2, "3 / 4", "+++-")]
    [InlineData(35, Pager.Jump, "4 / 4", "++--")]
    public void PagesStayInRangeAndOfferOnlyUsefulButtons(int items, int step, string label, string buttons)
    {
        var pager = window.Frame.Pager;
        window.Count = items;

        window.TapPageButton(step);

        Button[] row = [pager.First!, pager.Previous, pager.Next, pager.Last!];
        Assert.Equal(label, window.PageText.Text);
        Assert.Equal(buttons, string.Concat(row.Select(button => button.Interactable ? '+' : '-')));
    }

    [Fact]
    public void OkLeavesClosingToTheActionOrElsePutsTheWindowAway()
    {
        // Given an action, OK only runs it and the window stays open. Without one, OK closes the
        // window and clears its icons.
        window.Appear(() => window.Count = 3);
        Play(0.5f);
        Tap(window.finishButton);
        window.DrawIcons();
        Assert.Equal((3, window), (window.IconLayoutArea.Children.Count, RoomBottomWindow.ActiveWindow));

        window.Appear();
        Tap(window.finishButton);
        Play(0.5f);

        Assert.Null(RoomBottomWindow.ActiveWindow);
        Assert.False(window.Node.Active);
        Assert.Empty(window.IconLayoutArea.Children);
    }

    [Fact]
    public void AWindowClosedDuringADragComesBackInSight()
    {
        window.Appear();
        RoomBottomWindow.TemporaryHide(true);
        Play(0.5f);
        Assert.Null(UiSurvey.AreaOf(window.finishButton));

        // Closed while out of sight, the window must not keep that position, or its next showing
        // would be invisible.
        window.Close();
        RoomBottomWindow.TemporaryHide(false);
        Step(3);
        window.Appear();
        Play(0.5f);

        Assert.Contains(window.windowBack.Node, PointerInput.Raycast(MiddleOf(window.IconLayoutArea)));
    }

    [Fact]
    public void AWindowGoesWithTheSceneUnderItAndNotWithAnOverlay()
    {
        // The window has to outlive the loads, so that its closing can be told from its
        // destruction.
        window.Frame.Root.KeepAcrossLoads();
        Stage.Register("Hall", () => { });
        Stage.Register("Booth", () => { });
        Stage.Register("Closet", () => window.Appear());
        Load("Hall");
        window.Appear();

        Stage.LoadOnTop("Booth");
        Step();
        Stage.Unload(Stage.SceneNamed("Booth")!);
        Play(0.5f);
        Assert.True(window.Node.Active);

        // Opened by the overlay, as a job's sheet opens the plush list over the town, it goes when the town does.
        Stage.LoadOnTop("Booth");
        Step();
        window.Appear();
        Load("Hall");
        Assert.False(window.Node.Active);
        Assert.Null(RoomBottomWindow.ActiveWindow);

        window.Appear();
        // Closet opens the window while it is being loaded, so the old scene's window must be
        // closed before the new scene is set up, not after.
        Load("Closet");
        Assert.True(window.Node.Active);
        Assert.Same(window, RoomBottomWindow.ActiveWindow);
    }

    private static void Load(string scene)
    {
        Stage.Load(scene);
        Play(0.5f);
    }

    private sealed class NumberWindow : RoomBottomWindow
    {
        public int Count { get; set; }

        public override void DrawIcons()
        {
            // Without clearing first, a redraw would add its icons to those of the page before.
            ClearIcons();
            IconLayoutArea.With(PageOf([.. Enumerable.Range(0, Count)], 10).Select(number => Kit.Box($"{number}")));
        }
    }
}
