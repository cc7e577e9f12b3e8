/*
 * Turns the focus and changes the camera's field of view by two-finger gestures, holding both
 * within fixed limits and realigning the town's objects after each change.
 */
namespace Quillory.Game.Town;

/// <summary>Two fingers turn the view of the town and zoom it.</summary>
public sealed class TownSceneDoubleTapper : DoubleTapManager
{
    private const float rotateSpeed = 0.08f;
    private const float pinchSpeed = 0.12f;
    private const float pinchMin = 25;
    private const float pinchMax = 85;
    private const float rotateMinX = -50;
    private const float rotateMaxX = -10;
    private const float rotateMinY = 10;
    private const float rotateMaxY = 50;

    public required Node Focus { get; init; }
    public required Camera Camera { get; init; }

    protected override bool YieldsToControls => false;

    protected override void OnFirstFrame()
    {
        // Gestures of zero move nothing themselves, but bring a restored pose within the limits
        // and align the objects before the first touch.
        DoubleTapMove(Vector2.Zero);
        DoubleTapPinch(0);
    }

    protected override void DoubleTapMove(Vector2 vector)
    {
        var (angles, turn) = (Focus.LocalAngles, vector * rotateSpeed);
        Focus.LocalAngles = new(
            Within(angles.X + turn.Y, rotateMinX, rotateMaxX),
            Within(angles.Y + turn.X, rotateMinY, rotateMaxY),
            0
        );
        FacingObject.FaceToCamera(Camera);
    }

    protected override void DoubleTapPinch(float difference)
    {
        // A positive difference narrows the field, which zooms in: 100 takes off 12 degrees.
        Camera.FieldOfView = Maths.Clamp(Camera.FieldOfView - pinchSpeed * difference, pinchMin, pinchMax);
        SizingObject.SizeToCamera(Camera);
    }

    /// <summary>
    /// Measures from the middle of the range so that equal angles count alike: 340 within -50 to
    /// -10 lies 10 from the middle, -30, and becomes -20 instead of being clamped to -10.
    /// </summary>
    private static float Within(float angle, float min, float max)
    {
        var middle = (min + max) / 2;
        return Maths.Clamp(middle + Maths.DeltaAngle(middle, angle), min, max);
    }
}
