namespace Quillory.Engine.Ui;

/// <summary>Moves a longer content through its rectangle by drag, fling and wheel. Put a mask beside it.</summary>
public sealed class ScrollView : Control, IArranger
{
    private const float NotchLength = 90;
    private const float SpeedLeftAfterASecond = 0.03f;
    private const float RestingSpeed = 8;
    private const float SpeedSmoothing = 0.4f;

    private float speed;
    private bool isDragged;

    public ScrollView()
    {
        Pressed += _ => speed = 0;
        DragBegan += _ => (isDragged, speed) = (true, 0);
        Dragged += Pull;
        DragEnded += _ => isDragged = false;
    }

    /// <summary>A child of this node.</summary>
    public required UiRect Content { get; init; }

    public bool IsHorizontal { get; init; }

    /// <summary>How far the content has moved from its top or left end.</summary>
    public float Distance
    {
        get => Maths.Clamp(field, 0, Range);
        set => field = Maths.Clamp(value, 0, Range);
    }

    /// <summary>How much longer the content is than the view.</summary>
    public float Range => MathF.Max(0, IsHorizontal ? Content.Width - Rect.Width : Content.Height - Rect.Height);

    /// <summary>From 1 at the top to 0 at the bottom.</summary>
    public float VerticalPosition
    {
        get => 1 - Maths.InverseLerp(0, Range, Distance);
        set
        {
            Canvases.Arrange(Node);
            (Distance, speed) = ((1 - value) * Range, 0);
        }
    }

    /// <summary>Brings something in the content as near to the middle of the view as it can come.</summary>
    public void ScrollTo(UiRect item)
    {
        Canvases.Arrange(Node);
        Distance += Along(Rect.Local.Center - Rect.ToLocal(item.OnScreen.Center));
        speed = 0;
        Arrange();
    }

    public void Arrange()
    {
        var view = Rect.Local;
        var top = view.Max.Y - Content.Height;
        Content.PutCornerAt(IsHorizontal ? new(view.X - Distance, top) : new(view.X, top + Distance));
    }

    internal void TurnWheel(float notches) => (Distance, speed) = (Distance - notches * NotchLength, 0);

    protected override void OnUpdate()
    {
        if (isDragged || MathF.Abs(speed) < RestingSpeed)
            return;
        Distance += speed * Time.UnscaledDelta;
        speed *= MathF.Pow(SpeedLeftAfterASecond, Time.UnscaledDelta);
    }

    protected override void OnDisabled() => (isDragged, speed) = (false, 0);

    private void Pull(PointerEvent pointer)
    {
        var step = Along(Rect.ToLocal(pointer.Position) - Rect.ToLocal(pointer.Position - pointer.Delta));
        Distance += step;
        if (Time.UnscaledDelta > 0)
            speed = Maths.Lerp(speed, step / Time.UnscaledDelta, SpeedSmoothing);
    }

    private float Along(Vector2 movement) => IsHorizontal ? -movement.X : movement.Y;
}
