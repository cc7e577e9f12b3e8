namespace Quillory.Tests;

public sealed class RoomTapTests : RoomSceneTest
{
    private const int QuickFrames = 6;
    private const int LongPressFrames = 60;

    /// <summary>
    /// A plush walks in front of the one pressed before the finger lifts: a quick, still tap still reaches the pressed
    /// one, while a long press, or a touch that slides, counts only where it ends.
    /// </summary>
    [Theory]
    [InlineData(QuickFrames, 0, "pressed")]
    [InlineData(LongPressFrames, 0, "none")]
    [InlineData(QuickFrames, 20, "none")]
    public void ATapGoesToThePlushUnderThePressWhenAnotherWalksInFront(int heldFrames, float slide, string opened)
    {
        StartGame();
        OpenRoom();
        var (pressed, walker) = (Plush(2, 2), Plush(5, 5));
        Settle();
        var point = Camera.Main!.WorldToScreen(pressed.Node.Position + Vector3.UnitY * 0.5f).XY();

        InputInbox.Finger(0, point, TouchPhase.Began);
        Step();
        walker.Node.Position = pressed.Node.Position - Camera.Main.ScreenPointToRay(point).Direction;
        var release = point + new Vector2(slide, 0);
        InputInbox.Finger(0, release, TouchPhase.Moved);
        Step(heldFrames);
        Assert.True(UnderFinger(release)!.IsWithin(walker.Node), "The walker does not stand in front.");
        InputInbox.Finger(0, release, TouchPhase.Ended);
        Step();

        var target = Stage.Find<NuigurumiRollWindow>()?.TargetNuigurumiData();
        Assert.Equal(
            opened,
            target == pressed.data ? "pressed"
                : target is null ? "none"
                : "walker"
        );
    }

    /// <summary>The box that keeps a walker's next cell for it is not drawn, so it takes no tap from the plush behind.</summary>
    [Fact]
    public void ACellKeptForAWalkerDoesNotTakeATapFromThePlushBehindIt()
    {
        StartGame();
        OpenRoom();
        var (pressed, walker) = (Plush(3, 3), Plush(5, 5));
        Settle();
        var point = Camera.Main!.WorldToScreen(pressed.Node.Position + Vector3.UnitY * 0.5f).XY();
        walker.PutDestination(new(2, 0, 2), canThrough: false);
        // Held at this moment of its walk, between one cell and the next.
        walker.Enabled = false;
        Step();
        Assert.Equal(walker.destination, UnderFinger(point));

        InputInbox.Finger(0, point, TouchPhase.Began);
        Step();
        InputInbox.Finger(0, point, TouchPhase.Ended);
        Step();

        Assert.Equal(pressed.data, Stage.Find<NuigurumiRollWindow>()?.TargetNuigurumiData());
    }

    private static Node? UnderFinger(Vector2 point) =>
        Room.SceneObjectOnTap(point, null, null, RoomSceneManager.TapTargetLayers());

    private static Nuigurumi Plush(int x, int z)
    {
        var plush = Nuigurumi.InstanceFromData(NuigurumiData.RandomData(1), rotatable: true);
        plush.Node.SetParent(Room.NuigurumiLayer);
        plush.grid = new(x, 0, z);
        return plush;
    }
}
