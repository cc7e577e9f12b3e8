namespace Quillory.Engine.Ui;

/// <summary>
/// Hears the pointer on the graphics at and below its node, unless a target nearer to them does. On its own it selects
/// nothing, so touch handlers hear the same press; a <see cref="Control"/> keeps it from them.
/// </summary>
public class PointerTarget : UiComponent
{
    public event Action<PointerEvent>? Pressed;

    /// <summary>Follows every press, wherever it ends, also when a scroll view takes the pointer over.</summary>
    public event Action<PointerEvent>? Released;

    public event Action? Entered;

    public event Action? Exited;

    /// <summary>Pressed and released on this target, with no drag between.</summary>
    public event Action? Clicked;

    public event Action<PointerEvent>? DragBegan;

    /// <summary>A target with no listener here leaves drags to the targets above it.</summary>
    public event Action<PointerEvent>? Dragged;

    public event Action<PointerEvent>? DragEnded;

    public bool IsPressed { get; private set; }

    public bool IsHovered { get; private set; }

    /// <summary>Whether it answers the pointer now.</summary>
    public virtual bool IsUsable => IsRunning && UiGroup.AllowsInteraction(Node);

    internal bool TakesDrags => Dragged is not null && IsUsable;

    /// <summary>Does what a click does, whether or not the player could click it now.</summary>
    public void Click() => Clicked?.Invoke();

    internal void Press(PointerEvent pointer)
    {
        IsPressed = IsUsable;
        if (IsPressed)
            Pressed?.Invoke(pointer);
    }

    internal void Release(PointerEvent pointer, bool isClick)
    {
        if (!IsPressed)
            return;
        IsPressed = false;
        if (!IsDestroyed)
            Released?.Invoke(pointer);
        if (isClick && IsUsable)
            Click();
    }

    internal void Hover(bool isOver)
    {
        IsHovered = isOver;
        if (IsUsable)
            (isOver ? Entered : Exited)?.Invoke();
    }

    internal void BeginDrag(PointerEvent pointer) => DragBegan?.Invoke(pointer);

    internal void Drag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    internal void EndDrag(PointerEvent pointer) => DragEnded?.Invoke(pointer);
}
