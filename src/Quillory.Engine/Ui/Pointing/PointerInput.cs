namespace Quillory.Engine.Ui;

/// <summary>Turns the first finger and the mouse into the UI's events, before any component's update.</summary>
public static class PointerInput
{
    private const float DragThreshold = 12;

    private static int? finger;
    private static Vector2 pressPoint;
    private static Vector2 lastPoint;
    private static Vector2 mousePoint;
    private static PointerTarget? hovered;
    private static PointerTarget? pressed;
    private static PointerTarget? dragged;
    private static bool panning;

    /// <summary>Whether the press being followed was matched against the frame before the last one shown.</summary>
    private static bool isPressBehind;

    /// <summary>What took taps on the frame on the screen, and on the frame that it replaced.</summary>
    private static Sight shown = new(),
        replaced = new();

    /// <summary>
    /// The control under the current press, up to the frame of its release; or the field being typed in.
    /// Touch handlers stand back while there is one.
    /// </summary>
    public static Control? Selected
    {
        get => field is { IsRunning: true } ? field : null;
        set
        {
            if (ReferenceEquals(field, value))
                return;
            var previous = field;
            field = value;
            previous?.OnSelectionChanged(false);
            value?.OnSelectionChanged(true);
        }
    }

    /// <summary>The nodes whose graphics take taps at a screen point, front first.</summary>
    public static List<Node> Raycast(Vector2 point) =>
        [
            .. Canvases
                .Graphics.Where(graphic => graphic.IsHitAt(point))
                .Select(graphic => graphic.Node)
                .Reverse()
                .Distinct(),
        ];

    /// <summary>The frontmost node that takes taps at a screen point.</summary>
    public static Node? NodeAt(Vector2 point)
    {
        var graphics = Canvases.Graphics;
        for (var i = graphics.Count - 1; i >= 0; i--)
        {
            if (graphics[i].IsHitAt(point))
                return graphics[i].Node;
        }
        return null;
    }

    /// <summary>Who would hear a press at a screen point.</summary>
    public static PointerTarget? TargetAt(Vector2 point) => Nearest<PointerTarget>(NodeAt(point), static _ => true);

    /// <summary>
    /// The host has put a new frame on the screen. A touch made before this, while the last one still showed, goes to
    /// what lay under it there.
    /// </summary>
    public static void FrameShown()
    {
        (shown, replaced) = (replaced, shown);
        shown.Keep(Canvases.Graphics);
    }

    /// <summary>Forgets the frames shown, as a world that starts afresh has none.</summary>
    internal static void Clear()
    {
        shown.Forget();
        replaced.Forget();
    }

    /// <summary>Who would have heard a press at a screen point on the frame shown now, or on the one before it.</summary>
    internal static PointerTarget? TargetSeenAt(Vector2 point, bool isBehind) =>
        Nearest<PointerTarget>(NodeSeenAt(point, isBehind), static _ => true);

    private static Node? NodeSeenAt(Vector2 point, bool isBehind) => isBehind ? replaced.NodeAt(point) : NodeAt(point);

    internal static void Dispatch()
    {
        if (finger is null && Selected is not { StaysSelected: true })
            Selected = null;
        if (FollowedTouch() is { } touch)
            Follow(touch);
        else if (finger is not null)
            Lift(lastPoint, mayClick: false);
        else if (Mouse.Position != mousePoint)
            HoverAt(Mouse.Position, isBehind: false);
        mousePoint = Mouse.Position;
        if (Mouse.Wheel != 0)
            TurnWheel(NodeAt(Mouse.Position));
        if (Mouse.IsPanning && !panning && OnControl(NodeAt(Mouse.Position)))
            Mouse.DropPan();
        panning = Mouse.IsPanning;
    }

    private static Touch? FollowedTouch()
    {
        foreach (var touch in Touches.All)
        {
            if (finger is null ? touch.Phase == TouchPhase.Began : touch.Finger == finger)
                return touch;
        }
        return null;
    }

    private static void Follow(Touch touch)
    {
        HoverAt(touch.Position, touch.IsBehind);
        if (touch.Phase == TouchPhase.Began)
            Press(touch);
        else if (touch.IsLifted)
            Lift(touch.Position, mayClick: touch.Phase == TouchPhase.Ended);
        else
            Move(touch.Position);
    }

    private static void HoverAt(Vector2 point, bool isBehind)
    {
        var target = TargetSeenAt(point, isBehind);
        if (ReferenceEquals(target, hovered))
            return;
        var left = hovered;
        hovered = target;
        left?.Hover(false);
        target?.Hover(true);
    }

    private static void Press(Touch touch)
    {
        finger = touch.Finger;
        pressPoint = lastPoint = touch.Position;
        (pressed, dragged, isPressBehind) = (hovered, null, touch.IsBehind);
        Selected = Nearest<Control>(NodeSeenAt(pressPoint, touch.IsBehind), static control => control.SelectsOnPress);
        pressed?.Press(new(pressPoint));
    }

    private static void Move(Vector2 point)
    {
        if (dragged is null && Vector2.Distance(point, pressPoint) >= DragThreshold)
            BeginDrag(point);
        if (dragged is not { IsRunning: true })
            return;
        var delta = point - lastPoint;
        lastPoint = point;
        dragged.Drag(new(point, delta));
    }

    private static void BeginDrag(Vector2 point)
    {
        dragged = Nearest<PointerTarget>(pressed?.Node, static target => target.TakesDrags);
        if (dragged is null)
            return;
        if (!ReferenceEquals(dragged, pressed))
            pressed?.Release(new(point), isClick: false);
        dragged.BeginDrag(new(pressPoint));
    }

    private static void Lift(Vector2 point, bool mayClick)
    {
        var (wasPressed, wasDragged) = (pressed, dragged);
        (finger, pressed, dragged) = (null, null, null);
        wasPressed?.Release(new(point), mayClick && wasDragged is null && IsStillOn(wasPressed, point));
        if (wasDragged != null)
            wasDragged.EndDrag(new(point));
    }

    /// <summary>
    /// Whether a release lands on what was pressed. A press matched against a frame that has gone since lands where it
    /// was, unless the finger has travelled: what lies there now may be something the player never saw.
    /// </summary>
    private static bool IsStillOn(PointerTarget pressedTarget, Vector2 point) =>
        ReferenceEquals(pressedTarget, hovered)
        || (isPressBehind && Vector2.Distance(point, pressPoint) < DragThreshold);

    private static void TurnWheel(Node? under)
    {
        if (Nearest<ScrollView>(under, static view => view.IsUsable) is { } view)
            view.TurnWheel(Mouse.TakeWheel());
        else if (OnControl(under))
            Mouse.TakeWheel();
    }

    private static bool OnControl(Node? node) =>
        Nearest<Control>(node, static control => control.SelectsOnPress) is not null;

    private static T? Nearest<T>(Node? node, Func<T, bool> suits)
        where T : PointerTarget
    {
        for (; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is T { IsRunning: true } target && suits(target))
                    return target;
            }
        }
        return null;
    }
}
