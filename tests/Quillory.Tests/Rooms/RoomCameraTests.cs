/*
 * Checks how the room camera pans, zooms and follows an object, by comparing its position and
 * orthographic size after enough steps for the movement to end.
 */
namespace Quillory.Tests;

public sealed class RoomCameraTests : StageTest
{
    private readonly RoomCamera view;

    public RoomCameraTests()
    {
        var camera = RoomCameraRig.Build(6);
        view = camera.Node.Add(new RoomCamera { thisCamera = camera });
        Step();
    }

    private float Size => view.thisCamera.OrthographicSize;

    /// <summary>
    /// A drag of 9000 overshoots, so the camera ends on the bound, opposite to the drag. A smaller
    /// size is a closer view with more to pan over: 8.2 sideways at size 5, but 2.5 at size 15.
    /// </summary>
    [Theory]
    [InlineData(15, -1, 0, 2.5f, 0)]
    [InlineData(5, 1, 0, -8.2f, 0)]
    [InlineData(15, 0, -1, 0, 12.5f)]
    [InlineData(15, 0, 1, 0, -0.5f)]
    public void PanningStopsAtBoundsThatWidenWithTheZoom(float size, float x, float y, float endX, float endY)
    {
        view.thisCamera.OrthographicSize = size;

        view.Pan(new Vector2(x, y) * 9000);

        var away = view.Node.LocalPosition - view.defaultPosition;
        Assert.InRange(Vector2.Distance(new(endX, endY), away.XY()), 0, 0.001f);
    }

    [Fact]
    public void AZoomHoldsTheWheelOffUntilItIsTakenBack()
    {
        var start = Size;
        view.ZoomUp(2, 0.5f);
        InputInbox.Wheel(-3);
        Step(60);
        Assert.Equal(2, Size);

        view.Pan(new(200, 0));
        // Zooming down restores both size and position, undoing the pan, and frees the wheel,
        // which then stops at pinchMin.
        view.ZoomDown(0.5f);
        Step(60);
        Assert.Equal(start, Size);
        Assert.InRange(Vector3.Distance(view.defaultPosition, view.Node.LocalPosition), 0, 0.001f);

        InputInbox.Wheel(100);
        Step(60);
        Assert.Equal(view.pinchMin, Size);
    }

    [Fact]
    public void AChasedThingEndsUpInTheMiddleOfTheScreen()
    {
        view.chaseObject = new Node("Plush") { LocalPosition = new(5, 1, 1) }.Add<RoomObject>();

        Step(60);

        // The camera aims 0.6 above the object's position, hence 1.6 for an object at height 1.
        var seen = view.thisCamera.WorldToScreen(new(5, 1.6f, 1)).XY();
        Assert.InRange(Vector2.Distance(Device.Screen.Center, seen), 0, 2);
    }
}
