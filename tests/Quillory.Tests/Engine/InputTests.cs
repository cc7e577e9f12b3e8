/*
 * Queues finger changes in InputInbox, then steps frames and writes down the touch seen in each.
 * Queued changes are handed out over several frames, so a press and release sent together both
 * stay visible.
 */
namespace Quillory.Tests;

public class InputTests : StageTest
{
    [Fact]
    public void InstantClicksAndDragsGetAFrameForEachPhase()
    {
        Finger(10, TouchPhase.Began);
        Finger(10, TouchPhase.Ended);
        Finger(10, TouchPhase.Began);
        Finger(20, TouchPhase.Moved);
        Finger(30, TouchPhase.Moved);
        Finger(30, TouchPhase.Ended);

        // The moves to 20 and 30 share one frame that shows the latest position, so six changes
        // fill five frames and the sixth is empty.
        Assert.Equal("Began 10, Ended 10, Began 10, Moved 30, Ended 30, none", Watch(frames: 6));
    }

    [Fact]
    public void ASlowDragStaysMovingUntilItReallyRests()
    {
        Finger(10, TouchPhase.Began);
        Finger(11, TouchPhase.Moved);
        Assert.Equal("Began 10, Moved 11, Moved 11, Moved 11", Watch(frames: 4));

        Play(0.2f);
        Assert.Equal("Stationary 11", Watch(frames: 1));
    }

    private static void Finger(float x, TouchPhase change) => InputInbox.Finger(0, new(x, 0), change);

    private static string Watch(int frames) =>
        string.Join(
            ", ",
            Enumerable
                .Range(0, frames)
                .Select(_ =>
                {
                    Step();
                    // The pattern matches exactly one touch.
                    return Touches.All is [var touch] ? $"{touch.Phase} {touch.Position.X}" : "none";
                })
        );
}
