namespace Quillory.Game.Plush;

public partial class Nuigurumi
{
    /// <summary>Whoever begins a chat has the last word.</summary>
    private const float LastWordSeconds = 0.1f;

    private bool IsTooBusyToAnswer =>
        Node.Get<NuigurumiAI_Shopper>() is { state: not ShopperState.None }
        || Node.Get<NuigurumiAI_Guest>() is { state: GuestState.Ordering or GuestState.Eating };

    public void Talk(float duration)
    {
        actionTimer = MathF.Max(speed * duration, actionTimer);
        StartAnimation(NuigurumiAction.Talk);
    }

    /// <summary>Turns to a cell and talks; in the middle of a step it only moves its mouth.</summary>
    public void TalkTo(Grid3 targetGrid, float duration)
    {
        if (isWalking)
        {
            StartAnimation(FaceState.Talk);
            return;
        }
        if (!sitting && !sleeping)
            DirectionChangeTo(targetGrid);
        actionTimer = MathF.Max(duration, actionTimer);
        StartAnimation(NuigurumiAction.Talk);
    }

    /// <summary>Talks to something; another plush answers unless it is busy.</summary>
    public void TalkWith(RoomObject target, float duration)
    {
        TalkTo(target.grid, duration);
        actionTimer += LastWordSeconds;
        if (
            target is Nuigurumi { IsTooBusyToAnswer: false } other
            && other.GetType() == typeof(Nuigurumi)
            && other.grid != grid
        )
            other.TalkTo(grid, duration);
    }
}
