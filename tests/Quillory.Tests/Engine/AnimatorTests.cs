/*
 * Drives an Animator through a state machine, a pose that follows a bool, and a single clip, by
 * stepping the stage's clock. The callbacks add words to one log string, so each expected string
 * checks which callbacks ran and in what order. Timeline builds the clip with events that the last
 * two tests share.
 */
namespace Quillory.Tests;

public class AnimatorTests : StageTest
{
    private readonly Animator animator;
    private string log = "";

    public AnimatorTests() => animator = new Node("animated").Add<Animator>();

    [Fact]
    public void ATriggerWaitsForItsTurnAndNoCallbackIsLost()
    {
        animator
            .Machine()
            .State("Rest")
            .State("In", new Clip(0.05f).At(0, () => log += "start ").Then(() => log += "closed "))
            .State("Out", new Clip(0.05f).Then(() => log += "gone "))
            .OnTrigger("Rest", "In", "Enter")
            .OnTrigger("In", "Out", "Exit");
        // The triggers are set on an inactive node and in the wrong order. "Exit" leads only out
        // of "In", so it has to be kept until "Enter" has been taken, and the steps before the
        // node is active must call nothing.
        animator.Node.Active = false;
        animator.SetTrigger("Exit");
        animator.SetTrigger("Enter");
        Step(3);
        Assert.Equal("", log);

        animator.Node.Active = true;
        Play(1);
        Assert.Equal("start closed gone ", log);
    }

    [Theory]
    [InlineData(0, "hidden ")]
    [InlineData(3, "hidden ")]
    [InlineData(60, "shown hidden ")]
    public void HidingCallsBackHoweverBrieflyItWasShown(int framesShown, string expected)
    {
        // Starts outside the values a hidden pose ends on, so the final 0 proves that Follow wrote
        // it.
        var pose = -1f;
        animator.Follow("Appear", t => pose = t, onShown: () => log += "shown ", onHidden: () => log += "hidden ");
        Step(2);

        animator.SetBool("Appear", true);
        Step(framesShown);
        // With 0 frames the bool goes on and off between two steps, and the hidden callback still
        // comes. The shown callback comes only in the row with 60 frames.
        animator.SetBool("Appear", false);
        Play(1);

        Assert.Equal((expected, 0f), (log, pose));
    }

    [Fact]
    public void ALoopCallsBackOnceARound()
    {
        animator.Play(new Clip(0.5f, loops: true).Then(() => log += "round "));
        // Rounds of 0.5 s end at 0.5, 1.0 and 1.5, and the fourth is still under way at 1.7.
        Play(1.7f);

        Assert.Equal("round round round ", log);
    }

    [Fact]
    public void EventsOnTheTimelineCallWithTheirArgumentsFromWhereTheStateWasEntered()
    {
        var machine = animator.Machine().State("Rest").State("Show", Timeline(loops: false));
        machine.Enter("Show", 0.5f);
        Assert.Equal(0.5f, machine.NormalizedTime);

        // Entered at 0.5, the state has passed the events at 0 and 0.25, so only those at 0.75 and
        // the end are called; then the time stays at 1.
        Play(0.6f);
        Assert.Equal("volume 0.5 end ", log);
        Assert.Equal(1, machine.NormalizedTime, 0.02f);

        machine.Enter("Show");
        Play(0.3f);
        Assert.Equal("volume 0.5 end start level 2 ", log);
    }

    [Theory]
    [InlineData(true, 0.0f, -0.05f, "")]
    [InlineData(true, 0.1f, 0.05f, "end start ")] // a loop takes the time below 0 from the round before
    [InlineData(true, 1.4f, 1.35f, "end start level 2 volume 0.5 end start level 2 ")]
    [InlineData(false, 0.03f, -0.02f, "")] // anything else waits before its start
    [InlineData(false, 0.1f, 0.05f, "start ")]
    public void AStateEnteredJustBeforeItsStartReadsBackWhereItIs(
        bool loops,
        float seconds,
        float normalized,
        string expected
    )
    {
        var machine = animator.Machine().State("Islands", Timeline(loops));
        // The clip starts 0.05 s early, so 0.1 s of play brings it to 0.05. A loop passes an end
        // and a start on the way, any other clip only its start.
        machine.Enter("Islands", -0.05f);
        Assert.Equal(-0.05f, machine.NormalizedTime, 1e-5f);

        Play(seconds);

        Assert.Equal(normalized, machine.NormalizedTime, 0.01f);
        Assert.Equal(expected, log);
    }

    /// <summary>
    /// One second long, so seconds and normalized time are the same number in the tests.
    /// </summary>
    private Clip Timeline(bool loops) =>
        new Clip(1, loops)
            .At(0, () => log += "start ")
            .At(0.25f, level => log += $"level {level} ", 2)
            .At(0.75f, volume => log += $"volume {volume} ", 0.5f)
            .Then(() => log += "end ");
}
