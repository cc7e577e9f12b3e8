/*
 * Feeds finger, mouse and wheel events through InputInbox and checks what the tap managers make of
 * them. OneFinger and TwoFingers are small recorders: they override the callbacks and write down
 * what reached them, as a text log or as summed vectors. A test creates its handlers, posts
 * events, lets frames pass so that they are handled, and then compares the records. Drag is the
 * common gesture, always on finger 0.
 */
namespace Quillory.Tests;

public class TapManagerTests : StageTest
{
    [Fact]
    public void OnlyTheHighestPriorityReacts()
    {
        // Each tap reaches one handler. Switching off the highest lets the next one react, but a
        // priority of -1 gets nothing even when it is the only handler left enabled.
        var (never, low, high) = (Handler(-1), Handler(0), Handler(5));
        Drag(0, 0, restFrames: 0);
        high.Enabled = false;
        Drag(0, 0, restFrames: 0);
        low.Enabled = false;
        Drag(0, 0, restFrames: 0);

        Assert.Equal(("", "start end ", "start end "), (never.Log, low.Log, high.Log));
    }

    /// <summary>
    /// A swipe needs more than the move itself: 50 is short of the swipe length of 100, and 200
    /// followed by 20 resting frames no longer counts because the finger had stopped before it was
    /// lifted.
    /// </summary>
    [Theory]
    [InlineData(-200, 0, "start move end left ")]
    [InlineData(200, 0, "start move end right ")]
    [InlineData(50, 0, "start move end ")]
    [InlineData(200, 20, "start move end ")]
    public void ASwipeIsLongAndStillMovingWhenLifted(float distance, int restFrames, string expected)
    {
        var handler = Handler(0);
        Drag(300, 300 + distance, restFrames);

        Assert.Equal(expected, handler.Log);
    }

    /// <summary>
    /// A mouse rests between its reports, before its first move as well: none of its moves is lost, nor the first of a
    /// quick drag after a press that was held still.
    /// </summary>
    [Theory]
    [InlineData(1, RestFrames)]
    [InlineData(4, RestFrames)]
    [InlineData(4, 0)]
    public void EveryMoveOfADragIsReportedWholeTheFirstAfterARestToo(int moves, int restFrames)
    {
        var handler = Handler(0);
        // This held press moves nowhere, so it adds nothing to the sum. The whole (120, -60) has
        // to come from the second stroke.
        Stroke(RestFrames, new(300, 500), new(300, 500), new(300, 500));
        Stroke(restFrames, Moves(new(300, 500), new(420, 440), moves));

        Assert.Equal(new Vector2(120, -60), handler.Moved);
    }

    [Fact]
    public void APressOnAControlDoesNotFallThrough()
    {
        var handler = Handler(0);
        // The cover fills the screen and carries a button, so the press belongs to the button and
        // the handler must not even log a start.
        var cover = new Node("cover", new Node("canvas").Add<Canvas>().Node);
        cover.Add<TapArea>().Rect.Size = new(5000);
        cover.Add<Button>();
        Step();
        Drag(300, 300, restFrames: 0);

        Assert.Equal("", handler.Log);
    }

    [Fact]
    public void TheWheelPinchesAndARightDragMoves()
    {
        var handler = new Node("two").Add<TwoFingers>();
        InputInbox.MouseMoved(new(100, 100));
        InputInbox.Wheel(-1);
        InputInbox.RightButton(isDown: true);
        InputInbox.MouseMoved(new(130, 100));
        InputInbox.RightButton(isDown: false);
        Play(1);

        Assert.Equal((new Vector2(30, 0), true, false), (handler.Moved, handler.Pinched < 0, handler.isDoubleTapping));
    }

    private static OneFinger Handler(int priority) =>
        new Node("one").Add(new OneFinger { priority = priority, swipeDetectionLength = 100 });

    private static void Drag(float from, float to, int restFrames)
    {
        InputInbox.Finger(0, new(from, 500), TouchPhase.Began);
        Step();
        // A tap without distance sends no Moved event, which keeps the log of a plain tap at start
        // and end.
        if (to != from)
        {
            InputInbox.Finger(0, new(to, 500), TouchPhase.Moved);
            // One frame handles the move, and the further frames let the finger lie still before
            // it is lifted.
            Step(1 + restFrames);
        }
        InputInbox.Finger(0, new(to, 500), TouchPhase.Ended);
        Step(2);
    }

    private sealed class OneFinger : SingleTapManager
    {
        public string Log { get; private set; } = "";

        public Vector2 Moved { get; private set; }

        protected override void StartTap() => Log += "start ";

        protected override void Move(Vector2 vector)
        {
            Moved += vector;
            // Moves of zero length are left out of the log, so the expected texts do not depend on
            // how many frames a finger rests.
            Log += vector == Vector2.Zero ? "" : "move ";
        }

        protected override void EndTap() => Log += "end ";

        protected override void SwipeLeft() => Log += "left ";

        protected override void SwipeRight() => Log += "right ";
    }

    private sealed class TwoFingers : DoubleTapManager
    {
        public Vector2 Moved { get; private set; }
        public float Pinched { get; private set; }

        protected override void DoubleTapMove(Vector2 vector) => Moved += vector;

        protected override void DoubleTapPinch(float difference) => Pinched += difference;
    }
}
