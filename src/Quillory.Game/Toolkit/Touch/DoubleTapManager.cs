namespace Quillory.Game.Toolkit;

/// <summary>
/// The base of the two-finger handlers; every enabled one reacts. With a mouse the wheel is the pinch and a right drag
/// is the two fingers moving together.
/// </summary>
public abstract class DoubleTapManager : Component
{
    /// <summary>How far the fingers spread for one notch of the wheel.</summary>
    private const float PinchPerNotch = 40;

    /// <summary>The share of a wheel's pinch that is handed on in a sixtieth of a second, so that zooming glides.</summary>
    private const float PinchGlide = 0.3f;

    private const float SmallestPinch = 0.5f;

    public bool isDoubleTapping;
    public Vector2 tapBeginCenter;
    public Vector2 currentTapCenter;

    /// <summary>From the first finger to the second.</summary>
    public Vector2 tapBeginDistance;
    public Vector2 currentDistance;

    private float wheelPinch;

    /// <summary>Whether the gesture freezes while a control is selected.</summary>
    protected virtual bool YieldsToControls => true;

    protected virtual void StartDoubleTap() { }

    protected virtual void DoubleTapHold() { }

    protected virtual void DoubleTapMove(Vector2 vector) { }

    /// <summary>Positive when the fingers spread.</summary>
    protected virtual void DoubleTapPinch(float difference) { }

    /// <summary>In degrees; negative when the fingers turn anticlockwise.</summary>
    protected virtual void DoubleTapRotate(float angle) { }

    protected virtual void EndDoubleTap() { }

    protected override void OnUpdate()
    {
        if (YieldsToControls && PointerInput.Selected != null)
        {
            if (isDoubleTapping)
                DoubleTapHold();
        }
        else if (Touches.All is [var first, var second, ..])
            Follow((first.Position + second.Position) / 2, second.Position - first.Position);
        else if (!FollowMouse() && isDoubleTapping)
        {
            isDoubleTapping = false;
            EndDoubleTap();
        }
    }

    private bool FollowMouse()
    {
        wheelPinch += Mouse.Wheel * PinchPerNotch;
        if (wheelPinch == 0 && !Mouse.IsPanning && Mouse.Pan == Vector2.Zero)
            return false;
        if (!isDoubleTapping)
            Begin(Mouse.Position, Vector2.Zero);
        Follow(currentTapCenter + Mouse.Pan, currentDistance);
        if (wheelPinch != 0)
            DoubleTapPinch(TakeWheelPinch());
        return true;
    }

    private float TakeWheelPinch()
    {
        var share = MathF.Abs(wheelPinch) < SmallestPinch ? 1 : 1 - MathF.Pow(1 - PinchGlide, Time.Delta * 60);
        var pinch = wheelPinch * share;
        wheelPinch -= pinch;
        return pinch;
    }

    private void Begin(Vector2 center, Vector2 distance)
    {
        tapBeginCenter = currentTapCenter = center;
        tapBeginDistance = currentDistance = distance;
        isDoubleTapping = true;
        StartDoubleTap();
    }

    private void Follow(Vector2 center, Vector2 distance)
    {
        if (!isDoubleTapping)
        {
            Begin(center, distance);
            return;
        }
        var move = center - currentTapCenter;
        currentTapCenter = center;
        if (move == Vector2.Zero)
            DoubleTapHold();
        else
            DoubleTapMove(move);
        if (distance != currentDistance)
            PinchAndRotate(distance);
    }

    private void PinchAndRotate(Vector2 distance)
    {
        if (distance.Length() - currentDistance.Length() is var spread and not 0)
            DoubleTapPinch(spread);
        var turn = MathF.Atan2(Vector2.Cross(distance, currentDistance), Vector2.Dot(distance, currentDistance));
        if (turn != 0)
            DoubleTapRotate(float.RadiansToDegrees(turn));
        currentDistance = distance;
    }
}
