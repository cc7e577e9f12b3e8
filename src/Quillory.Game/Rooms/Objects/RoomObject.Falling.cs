namespace Quillory.Game.Rooms;

// Only the picture falls: the object is on its cell from the start.
public partial class RoomObject
{
    public float fallHeight { get; private set; }

    public float fallSpeed { get; private set; }

    /// <summary>How far above its cell the picture is.</summary>
    public float ScreenHeight
    {
        get => Screen?.LocalPosition.Y ?? 0;
        protected set => Screen?.LocalPosition = Screen.LocalPosition with { Y = value };
    }

    public bool isFalling() => fallSpeed > 0;

    /// <summary>Lifts the picture and lets it drop back at an even speed.</summary>
    public virtual void StartFallAnimation(float height, float duration, bool animation)
    {
        if (duration <= 0 || Screen == null)
            return;
        ScreenHeight += height;
        fallHeight = ScreenHeight - defaultScreenHeight;
        fallSpeed = fallHeight / duration;
    }

    public virtual void FinishFallAnimation()
    {
        ScreenHeight = defaultScreenHeight;
        (fallHeight, fallSpeed) = (0, 0);
    }

    private void AdvanceFall()
    {
        if (!isFalling() || Screen == null)
            return;
        ScreenHeight -= fallSpeed * Time.Delta;
        if (ScreenHeight < defaultScreenHeight)
            FinishFallAnimation();
    }
}
