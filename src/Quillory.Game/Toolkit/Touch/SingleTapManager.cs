namespace Quillory.Game.Toolkit;

/// <summary>
/// The base of the one-finger touch handlers. Only the enabled handlers of the highest priority react, and none while
/// a control is selected. Points are in screen units from the bottom left.
/// </summary>
public abstract class SingleTapManager : Component
{
    private const int NoFinger = -1;
    private const float HoldRadius = 1;

    /// <summary>A press let go within this many seconds is quick; a longer one is a long press.</summary>
    private const double QuickTapSeconds = 0.5;

    /// <summary>A finger that never strays this far from its press has stayed still, as a shaking one does.</summary>
    public const float StillRadius = 10;

    private static readonly List<SingleTapManager> singleTapManagers = [];
    private static int activePriority;

    public bool isTapping;
    public Vector2 tapBeginPoint;
    public Vector2 currentTapPoint;
    public int singleTapId = NoFinger;

    /// <summary>The sideways distance that makes a swipe; 0 or less switches swipes off.</summary>
    public float swipeDetectionLength;

    protected bool swiping;

    private bool doubleTapping;
    private double tapBeginTime;

    /// <summary>A handler below zero never reacts.</summary>
    public int priority
    {
        get;
        set
        {
            field = value;
            Arbitrate();
        }
    }

    private bool isActive => priority >= activePriority;

    /// <summary>The UI nodes under a screen point, front first.</summary>
    public static List<Node> UIRaycastResultsOn(Vector2 point) => PointerInput.Raycast(point);

    public List<Node> UIRaycastResults() => UIRaycastResultsOn(currentTapPoint);

    public bool IsTappingObject(Node? target) => target != null && UIRaycastResults().Contains(target);

    /// <summary>The world point under the finger, as far ahead of the camera as the plane z = 0.</summary>
    public Vector3 TapPositionOfWorld(Camera camera, Vector2 offset = default) =>
        camera.ScreenToWorld(currentTapPoint + offset, -camera.Node.Position.Z);

    public float DistanceFromTapBeginPoint() => Vector2.Distance(currentTapPoint, tapBeginPoint);

    /// <summary>How far the finger has been from its press at most, in screen units, counting the move being reported.</summary>
    private float farthestTravel;

    /// <summary>
    /// Whether the touch was a quick press that stayed put: the player meant what was under the press, whatever has
    /// walked under the finger since.
    /// </summary>
    protected bool IsQuickStillTap =>
        Time.UnscaledElapsed - tapBeginTime <= QuickTapSeconds && farthestTravel < StillRadius;

    /// <summary>
    /// Whether the finger has once been farther than this from its press, up to the move being reported: such a touch
    /// is a drag from then on, and never a tap, even when it ends back where it began.
    /// </summary>
    protected bool HasGoneFartherThan(float reach) => farthestTravel > reach;

    protected virtual void StartTap() { }

    protected virtual void Hold() { }

    protected virtual void Move(Vector2 vector) { }

    protected virtual void EndTap() { }

    protected virtual void CancelTap() { }

    protected virtual void SwipeLeft() { }

    protected virtual void SwipeRight() { }

    protected override void OnEnabled()
    {
        singleTapManagers.Add(this);
        Arbitrate();
    }

    protected override void OnDisabled()
    {
        singleTapManagers.Remove(this);
        Arbitrate();
        Cancel();
    }

    protected override void OnUpdate()
    {
        if (!isActive)
            return;
        if (PointerInput.Selected != null || Touches.Count == 0)
            Cancel();
        else if (Touches.Count > 1)
            YieldToTwoFingers();
        else
            Follow(Touches.All[0]);
    }

    private static void Arbitrate() =>
        activePriority = singleTapManagers.Select(handler => handler.priority).Append(0).Max();

    private void YieldToTwoFingers()
    {
        doubleTapping = true;
        if (isTapping)
            Hold();
    }

    private void Follow(Touch touch)
    {
        if (!isTapping && touch.Phase == TouchPhase.Began)
            Begin(touch);
        else if (isTapping && touch.IsLifted)
            Lift(touch);
        else if (isTapping && touch.Phase != TouchPhase.Began)
            Track(touch);
        doubleTapping = false;
    }

    private void Begin(Touch touch)
    {
        singleTapId = touch.Finger;
        tapBeginPoint = currentTapPoint = touch.Position;
        (tapBeginTime, farthestTravel) = (Time.UnscaledElapsed, 0);
        swiping = false;
        isTapping = true;
        StartTap();
    }

    /// <summary>
    /// Every move is reported whole, the first after a rest too, since a mouse rests between its reports. Only the first
    /// frame after two fingers is a hold: the finger followed may have changed.
    /// </summary>
    private void Track(Touch touch)
    {
        Reach(touch.Position);
        var travel = Vector2.Abs(touch.Position - tapBeginPoint);
        var isResting = touch.Phase == TouchPhase.Stationary;
        swiping &= !isResting;
        if (isResting || doubleTapping || (travel.X < HoldRadius && travel.Y < HoldRadius))
            Hold();
        else
        {
            swiping |= swipeDetectionLength > 0 && travel.X >= swipeDetectionLength;
            Move(touch.Position - currentTapPoint);
        }
        currentTapPoint = touch.Position;
    }

    private void Reach(Vector2 point) =>
        farthestTravel = MathF.Max(farthestTravel, Vector2.Distance(point, tapBeginPoint));

    private void Lift(Touch touch)
    {
        Reach(touch.Position);
        currentTapPoint = touch.Position;
        if (touch.Phase == TouchPhase.Canceled)
        {
            Cancel();
            return;
        }
        (isTapping, singleTapId) = (false, NoFinger);
        EndTap();
        ReportSwipe();
    }

    private void ReportSwipe()
    {
        if (!swiping || swipeDetectionLength <= 0)
            return;
        var distance = currentTapPoint.X - tapBeginPoint.X;
        if (distance <= -swipeDetectionLength)
            SwipeLeft();
        else if (distance >= swipeDetectionLength)
            SwipeRight();
    }

    private void Cancel()
    {
        if (!isTapping)
            return;
        (isTapping, singleTapId) = (false, NoFinger);
        CancelTap();
    }
}
