namespace Quillory.Game.Rooms;

/// <summary>
/// Edits a room by dragging: out of an item window, about the room, and back to the stock. A touch on nothing pans the
/// view, and one that hardly moves is handed on as a tap.
/// </summary>
public sealed partial class RoomObjectDragger : SingleTapManager
{
    /// <summary>The run that this belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    private static readonly Grid3 nullGrid = RoomObject.nullGrid;

    private Node? tapObject;
    private RoomObjectIcon? tappedRoomObjectIcon;
    private NuigurumiIcon? tappedNuigurumiIcon;
    private bool isDragging;

    /// <summary>Where the drag began, with the rotation; <see cref="nullGrid"/> for something new to the room.</summary>
    private Grid3 dragStartGrid;

    /// <summary>Null while no room scene is open.</summary>
    public static RoomObjectDragger? Instance
    {
        get => GameContext.Current.Screens.Of<RoomObjectDragger>();
        private set => GameContext.Current.Screens.Keep(value);
    }

    public required RoomManager roomMng { get; init; }

    public required RoomCamera roomCamera { get; init; }

    public required RoomObjectTapManager Taps { get; init; }

    public required DragMarker DraggingMarker { get; init; }

    public RoomObject? dragObject { get; private set; }

    /// <summary>Whether something is in hand in the open room.</summary>
    public static bool IsCarrying => Instance?.dragObject is not null;

    /// <summary>Tells when a count has grown since now with nothing left in hand: a drag has put one more in.</summary>
    public static Func<bool> OnceOneMoreIsPut(Func<int> count)
    {
        var before = count();
        return () => count() > before && !IsCarrying;
    }

    /// <summary>Whether the dragged object stands on a valid place just now.</summary>
    public bool dragObjectIsInRoom { get; private set; }

    /// <summary>How far above the finger a drag acts.</summary>
    public int tapOffset { get; set; }

    /// <summary>Whether a dragged paper leaves a trail of copies.</summary>
    public bool brushMode { get; set; } = true;

    private Vector2 TargetPoint => currentTapPoint + new Vector2(0, tapOffset);

    protected override void OnCreated() => Instance = this;

    protected override void OnFirstFrame()
    {
        RoomScene_DragSetting.LoadOffset();
        tapOffset = RoomScene_DragSetting.ActualDragOffset();
        DraggingMarker.Ring.Active = RoomScene_DragSetting.LoadPointerVisible();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    protected override void StartTap()
    {
        if (UIRaycastResults() is { Count: > 0 } hits)
            TouchIcon(hits);
        else
            TouchRoom();
    }

    protected override void Move(Vector2 vector)
    {
        if (tapObject is null)
            roomCamera.Pan(vector);
    }

    // Also while the finger rests, as the item window may slide in under it.
    protected override void OnLateUpdate()
    {
        if (tapObject is not null && !isDragging && HasGoneFartherThan(RoomObjectTapManager.TapReach))
            DragStart();
        if (dragObject != null)
            FollowFinger(dragObject);
    }

    protected override void EndTap()
    {
        if (dragObject != null)
        {
            FollowFinger(dragObject);
            Drop(dragObject);
        }
        else if (!isDragging && tapObject != null && !HasGoneFartherThan(RoomObjectTapManager.TapReach))
            Taps.Tap(tapObject);
        Reset();
    }

    protected override void CancelTap() => EndTap();

    /// <summary>Does what a quick tap on the room at a screen point does.</summary>
    public void TapRoomAt(Vector2 point)
    {
        var touched = RoomSceneManager.ObjectUnder(roomMng, point);
        if (touched?.GetInParents<ShopObjectCheckBalloon>() is { } balloon)
            balloon.TapBalloon();
        else if (touched is not null)
            Taps.Tap(touched);
    }

    private void TouchRoom()
    {
        tapObject = RoomSceneManager.ObjectUnder(roomMng, currentTapPoint);
        if (tapObject?.GetInParents<ShopObjectCheckBalloon>() is not { } balloon)
            return;
        balloon.TapBalloon();
        (tapObject, isTapping) = (null, false);
    }

    private void TouchIcon(List<Node> hits)
    {
        foreach (var hit in hits)
        {
            if (hit.GetInParents<RoomObjectIcon>() is { } item)
            {
                tapObject = item.Node;
                tappedRoomObjectIcon = Player.ItemStatusOfFurniture(item._data).freeCount > 0 ? item : null;
                return;
            }
            if (hit.GetInParents<NuigurumiIcon>() is { } plush)
            {
                tapObject = plush.Node;
                tappedNuigurumiIcon = plush.state == NuigurumiIconState.Free ? plush : null;
                return;
            }
        }
    }

    private void Reset()
    {
        if (tappedNuigurumiIcon != null)
            tappedNuigurumiIcon.NuigurumiTempHide(false);
        (tapObject, dragObject, tappedRoomObjectIcon, tappedNuigurumiIcon) = (null, null, null, null);
        (isDragging, blushed, pickedPaper) = (false, false, null);
        DraggingMarker.Hide();
        RoomBottomWindow.TemporaryHide(false);
        ClockObject.ClockCount(Game, ClockObject.RedrawNow);
    }
}
