namespace Quillory.Game.Plush;

// The plush on the turntable: it jumps out of the box, turns when it is tapped and runs off when it is swiped.
public sealed partial class NuigurumiStatus
{
    private const int FrontLeft = 0;
    private const int Away = 180;
    private const int FrontRight = 270;
    private const float DanceSeconds = 4;
    private const float GreetingSeconds = 1.2f;

    private int facingBeforeSwipe;

    /// <summary>It is on its way in or out, and takes no notice of taps.</summary>
    public bool nuigurumiMoving { get; private set; } = true;

    public bool CanSwipe => !nuigurumiMoving && NuigurumiDatas.Contains(Toy);

    /// <summary>The plush has come down on the turntable.</summary>
    public void Landed()
    {
        if (isLeaving)
            return;
        SoundManager.PlaySound(SoundEffects.Bound, vibrate: 1);
        nuigurumi.FinishHoldedAnimation();
        ChangeFace(lastFace);
        Arrive(FrontRight);
    }

    public void NuigurumiRotation()
    {
        if (nuigurumiMoving)
            return;
        nuigurumi.DirectionChange((nuigurumi.yRotation + RoomObject.QuarterTurn) % 360);
        SoundManager.PlayHelpSound(vibrate: 1);
    }

    /// <param name="trigger"><see cref="SwipeLeft"/> for the next plush, <see cref="SwipeRight"/> for the one before.</param>
    public void Swipe(string trigger)
    {
        if (!CanSwipe)
            return;
        (nuigurumiMoving, facingBeforeSwipe) = (true, nuigurumi.yRotation);
        nuigurumi.DirectionChange(trigger == SwipeLeft ? FrontLeft : FrontRight);
        nuigurumi.actionTimer = 0;
        nuigurumi.StartAnimation(NuigurumiAction.Run);
        Showcase.Say("");
        animator.SetTrigger(trigger);
        SoundManager.PlaySwitchSound(vibrate: 1);
    }

    public void SwipeEnd()
    {
        if (!isLeaving)
            Arrive(facingBeforeSwipe);
    }

    private void Arrive(int facing)
    {
        nuigurumiMoving = false;
        nuigurumi.DirectionChange(facing);
        nuigurumi.Talk(GreetingSeconds);
        Showcase.Say(Toy.TalkWordsByStringCode(Player, GreetingCode()));
    }

    private string GreetingCode()
    {
        if (editable)
            return BirthdayGift.IsDue(Player, Toy) ? "Status_Birthday" : $"Status_Own{Toy.wordPliteness}";
        return Scoutable() ? $"Status_Hopeful{Toy.wordPliteness}" : "Status_Stranger";
    }

    private void Celebrate(string lineCode)
    {
        nuigurumi.DirectionChange(FrontRight);
        nuigurumi.StartAnimation(NuigurumiAction.Dance);
        (nuigurumi.actionTimer, nuigurumi.keepAnimation) = (DanceSeconds, false);
        Showcase.Say(Toy.TalkWordsByStringCode(Player, lineCode));
        Showcase.ThrowConfetti();
    }
}
