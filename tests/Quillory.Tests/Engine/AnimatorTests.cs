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
        var pose = -1f;
        animator.Follow("Appear", t => pose = t, onShown: () => log += "shown ", onHidden: () => log += "hidden ");
        Step(2);

        animator.SetBool("Appear", true);
        Step(framesShown);
        animator.SetBool("Appear", false);
        Play(1);

        Assert.Equal((expected, 0f), (log, pose));
    }

    [Fact]
    public void ALoopCallsBackOnceARound()
    {
        animator.Play(new Clip(0.5f, loops: true).Then(() => log += "round "));
        Play(1.7f);

        Assert.Equal("round round round ", log);
    }
}
