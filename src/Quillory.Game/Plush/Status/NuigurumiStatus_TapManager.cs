namespace Quillory.Game.Plush;

/// <summary>A tap on the plush turns it, and a swipe anywhere leads on to its neighbours.</summary>
public sealed class NuigurumiStatus_TapManager : SingleTapManager
{
    private bool beganOnPlush;

    public required NuigurumiStatus Status { get; init; }

    private bool IsOnPlush => IsTappingObject(Status.Showcase.TapArea);

    protected override void StartTap() => beganOnPlush = IsOnPlush;

    protected override void EndTap()
    {
        if (beganOnPlush && !swiping && IsOnPlush)
            Status.NuigurumiRotation();
    }

    protected override void SwipeLeft() => Status.Swipe(NuigurumiStatus.SwipeLeft);

    protected override void SwipeRight() => Status.Swipe(NuigurumiStatus.SwipeRight);
}
