namespace Quillory.Game.Rooms;

/// <summary>Pans and zooms the view of a room within bounds, and follows a plush. The view never turns.</summary>
public sealed class RoomCamera : DoubleTapManager
{
    /// <summary>At this size a gesture goes twice as far as in the closest imaginable view.</summary>
    private const float DoublingSize = 11;

    /// <summary>How far out the player may zoom from the view that a room just fills.</summary>
    private const float WidestView = 1.2f;

    private const float BoundPerZoom = 0.57f;
    private const float ExtraAbove = 10;
    private const float LessBelow = 2;

    public float moveSpeed = 0.0068f;
    public float pinchSpeed = 0.012f;
    public float pinchMin = 3;
    public float pinchMax = 15;
    public float moveMax = 2.5f;

    /// <summary>In world units a second.</summary>
    public float chaseSpeed = 10;

    private int framedSize;
    private float targetZoomSize;
    private float zoomUpSpeed;
    private float zoomUpDuration;
    private float zoomDefaultSize;
    private Vector3 zoomDefaultPosition;
    private bool zoomLock;

    public static RoomCamera? Instance
    {
        get => GameContext.Current.Screens.Of<RoomCamera>();
        private set => GameContext.Current.Screens.Keep(value);
    }

    public required Camera thisCamera { get; init; }

    /// <summary>The bounds are measured from here.</summary>
    public Vector3 defaultPosition { get; private set; }

    public RoomObject? chaseObject { get; set; }

    private float Size
    {
        get => thisCamera.OrthographicSize;
        set => thisCamera.OrthographicSize = value;
    }

    private float GestureRate => (Size + DoublingSize) / DoublingSize;

    /// <summary>Takes in the whole of a room whose size is new; otherwise the player's view is left alone.</summary>
    public void Frame(int roomSize)
    {
        if (roomSize == framedSize)
            return;
        RoomCameraRig.Frame(thisCamera, roomSize);
        (framedSize, defaultPosition, zoomDefaultSize) = (roomSize, Node.LocalPosition, Size);
        pinchMax = Size * WidestView;
    }

    /// <summary>Moves the view so that the room follows a movement on the screen.</summary>
    public void Pan(Vector2 vector)
    {
        Node.LocalPosition -= new Vector3(vector * moveSpeed * GestureRate, 0);
        KeepInBounds();
    }

    /// <summary>Zooms to a size, and keeps pinches out until <see cref="ZoomDown"/>.</summary>
    public void ZoomUp(float targetSize, float duration)
    {
        (zoomDefaultSize, zoomDefaultPosition, zoomLock) = (Size, Node.LocalPosition, true);
        StartZoom(targetSize, duration);
    }

    /// <summary>Goes back to the view from before <see cref="ZoomUp"/>.</summary>
    public void ZoomDown(float duration)
    {
        zoomLock = false;
        StartZoom(zoomDefaultSize, duration);
    }

    protected override void DoubleTapMove(Vector2 vector) => Pan(vector);

    protected override void DoubleTapPinch(float difference)
    {
        if (zoomLock)
            return;
        Size = Maths.Clamp(Size - pinchSpeed * GestureRate * difference, pinchMin, pinchMax);
        zoomUpDuration = 0;
        KeepInBounds();
    }

    protected override void OnFirstFrame()
    {
        Instance = this;
        (defaultPosition, zoomDefaultPosition, zoomDefaultSize) = (Node.LocalPosition, Node.LocalPosition, Size);
    }

    protected override void OnDisabled()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (chaseObject != null)
            Chase(chaseObject.Node.LocalPosition);
        if (zoomUpDuration > 0)
            AdvanceZoom();
    }

    private void Chase(Vector3 point)
    {
        const float AboveFeet = 0.5f;
        var way = RoomCameraRig.PositionOver(point) + Vector3.UnitY * AboveFeet - Node.LocalPosition;
        var reach = chaseSpeed * Time.Delta;
        Node.LocalPosition += way.Length() > reach ? Vector3.Normalize(way) * reach : way;
        KeepInBounds();
    }

    private void StartZoom(float targetSize, float duration) =>
        (targetZoomSize, zoomUpDuration, zoomUpSpeed) = (targetSize, duration, (targetSize - Size) / duration);

    private void AdvanceZoom()
    {
        if (!zoomLock && chaseObject == null)
            Node.LocalPosition +=
                (zoomDefaultPosition - Node.LocalPosition) * MathF.Min(1, Time.Delta / zoomUpDuration);
        zoomUpDuration -= Time.Delta;
        Size = zoomUpDuration <= 0 ? targetZoomSize : Maths.Clamp(Size + zoomUpSpeed * Time.Delta, pinchMin, pinchMax);
        KeepInBounds();
    }

    private void KeepInBounds()
    {
        var bound = moveMax + (pinchMax - Size) * BoundPerZoom;
        var away = Node.LocalPosition - defaultPosition;
        away.X = Maths.Clamp(away.X, -bound, bound);
        away.Y = Maths.Clamp(away.Y, LessBelow - bound, bound + ExtraAbove);
        Node.LocalPosition = defaultPosition + away;
    }
}
