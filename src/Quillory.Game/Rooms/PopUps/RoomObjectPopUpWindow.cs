namespace Quillory.Game.Rooms;

/// <summary>
/// The base of the pop-ups that are pinned by a thread to a room object or an icon. A press outside every pop-up
/// closes them.
/// </summary>
public abstract class RoomObjectPopUpWindow : Component
{
    /// <summary>The run that this belongs to.</summary>
    public required GameContext Game { get; init; }

    protected PlayerData Player => Game.Player;

    private const float PinAboveIcon = 50;

    /// <summary>From the pin to the middle of the pop-up, unless that would leave less thread than the shortest.</summary>
    private const float UsualDistance = 250;
    private const float ShortestThread = 110;

    /// <summary>The pin is on top of the sender, so a pop-up below must also clear the sender itself.</summary>
    private const float SenderRoom = 50;
    private const float SidewaysLean = 0.2f;

    /// <summary>A sender nearer than this to the top of the screen gets its pop-up below it.</summary>
    private const float Headroom = 450;

    /// <summary>What the player's status bar takes of the top of the screen.</summary>
    private const float HudRoom = 120;

    private Vector3 senderPositionOffset;
    private Vector2? pinnedPoint;
    private Vector2? givenPosition;

    public required PopUpFrame Frame { get; init; }

    /// <summary>What the pop-up points at.</summary>
    public Node? _sender { get; private set; }

    public RoomObject? senderRo { get; private set; }

    public bool closeWithTapping { get; set; } = true;

    /// <summary>The thread and its pin; deactivate it for a pop-up that points at nothing.</summary>
    public Node VectorObject => Frame.Vector;

    /// <summary>Puts the pop-up beside its sender, or its middle at a screen point. It always stays wholly in view.</summary>
    public void PositionSetUp(Node? sender, Vector2? position = null)
    {
        (_sender, senderRo, givenPosition) = (sender, sender?.Get<RoomObject>(), position);
        senderPositionOffset = senderRo == null ? Vector3.Zero : TopOf(senderRo);
        pinnedPoint = SenderPoint();
        Place();
        Frame.PointAt(pinnedPoint);
    }

    public virtual void Close(bool dontInvokeCancelAction = false) => Node.Destroy();

    /// <summary>Runs every frame, so that the thread follows a sender that moves or a camera that pans.</summary>
    public virtual void VectorSet() => Frame.PointAt(SenderPoint());

    protected override void OnCreated() => Node.With(new Fitting(Place));

    protected override void OnUpdate()
    {
        if (closeWithTapping && Touches.All is [{ Phase: TouchPhase.Began } press, ..] && !IsKeptBy(press.Position))
            Close();
    }

    protected override void OnLateUpdate() => VectorSet();

    private static bool IsKeptBy(Vector2 press)
    {
        var hits = SingleTapManager.UIRaycastResultsOn(press);
        return hits.Any(hit => hit.GetInParents<RoomObjectPopUpWindow>() != null)
            || (Has<PopUpWindowDontClose>() && !Has<PopUpWindowClose>());

        bool Has<T>()
            where T : Component => hits.Any(hit => hit.Get<T>() != null);
    }

    private static Vector3 TopOf(RoomObject piece)
    {
        var top = RoomObject.Up * piece.size.Y;
        if (piece is not WallObject hung)
            return top;
        var toWall = hung.wallGrid.w == 0 ? RoomObject.Right : RoomObject.Forward;
        return top + toWall * (RoomBase.WallFace - hung.furnitureData.master.depth / 2);
    }

    private static Vector2 Beside(Vector2 point, float height)
    {
        var distance = MathF.Max(UsualDistance, ShortestThread + height / 2);
        var roomAbove = Device.ScreenHeight - point.Y;
        var fitsAbove = roomAbove >= MathF.Max(Headroom, distance + height / 2 + HudRoom);
        var way = new Vector2(SidewaysLean * UsualDistance, distance);
        return fitsAbove ? point + way : point - way - new Vector2(0, SenderRoom);
    }

    private Vector2? SenderPoint()
    {
        if (_sender == null)
            return null;
        return _sender.GetInParents<Canvas>() != null
            ? _sender.Position.XY() + new Vector2(0, PinAboveIcon)
            : Camera.Main?.WorldToScreen(_sender.Position + senderPositionOffset).XY();
    }

    // The pop-up's size is known only once its contents have been laid out.
    private void Place()
    {
        var size = Frame.Body.Rect().Size;
        var wanted = givenPosition ?? (pinnedPoint is { } point ? Beside(point, size.Y) : Device.Screen.Center);
        var margin = size / 2 + new Vector2(Theme.Margin);
        var middle = Vector2.Clamp(wanted, margin, Device.Screen.Size - margin - new Vector2(0, HudRoom));
        Frame.Body.Rect().Offset = middle - Device.Screen.Center;

        // A thread from the head down would run across the face.
        if (senderRo is Nuigurumi)
            senderPositionOffset = middle.Y < pinnedPoint?.Y ? Vector3.Zero : TopOf(senderRo);
    }
}
