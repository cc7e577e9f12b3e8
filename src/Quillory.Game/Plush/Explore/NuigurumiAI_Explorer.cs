/*
 * Moves the plush that the player steers, one requested step at a time. Go tries the step; if it
 * is blocked, Bump goes through the obstacles ahead until one responds, either by a chat or by
 * being used. Appliances are handled apart, with a short pretence of work in PlayAt. The
 * controller calls Go with a direction, reads IsReady before it passes on a held key or touch, and
 * caps the plush's action timer while this component is in charge.
 */
namespace Quillory.Game.Plush;

/// <summary>Takes the steps that the player asks for, and makes something of whatever is in the way.</summary>
public sealed class NuigurumiAI_Explorer : NuigurumiAI
{
    private const float BumpSeconds = 0.2f;
    private const float ChatSeconds = 2;
    private const float JumpPitch = 0.4f;
    private const float TouchPitch = 0.8f;

    /// <summary>What a step costs beyond this is for entering a seat.</summary>
    private const int SeatCost = 20;

    private static readonly NuigurumiAction[] StoveActions =
    [
        NuigurumiAction.UsePan,
        NuigurumiAction.Boil,
        NuigurumiAction.Fry,
    ];

    public bool IsReady => IsAtLeisure;

    public void Go(Vector3 direction)
    {
        if (!IsReady)
            return;
        // Other plushes block the step, while a seat may be entered. A cost of 0 means that no
        // step was made.
        var cost = nuigurumi.MoveTo(direction, throughNuigurumi: false, allowInvateChair: true, forceMove: false);
        if (cost == 0)
        {
            Bump(direction);
            return;
        }
        // The remainder drops the seat's share: 1 and 21 both count as a walk, while 2 or 22
        // counts as a jump and gets the lower pitch.
        var walks = cost % SeatCost == 1;
        var (sound, pitch) = walks ? (SoundEffects.Walk, 1) : (SoundEffects.Jump, JumpPitch);
        SoundManager.PlaySound(sound, vibrate: 1, pitch: nuigurumi.speed * pitch);
        nuigurumi.PutDestination(grid, canThrough: false);
    }

    /// <summary>A guest or a member of staff shows what is on its mind; a chat soothes a guest that has waited long.</summary>
    public static void AppearEmotionOfTalk(Nuigurumi target)
    {
        var guest = target.Node.Get<NuigurumiAI_Guest>();
        if (guest is { state: GuestState.WaitCashier })
            EmotionBaloon.Appear(EmotionType.Money, target, time: 1);
        else if (guest is not null || target.Node.Get<NuigurumiAI_Shopper>() is not null)
            PlushMood.Show(target);
    }

    public void AppearSelfEmotion() => Show(PlushMood.SmallTalk());

    /// <summary>
    /// A plush already talking can be joined even if it is neither a guest nor a shopper.
    /// </summary>
    private static bool Chats(Nuigurumi other) =>
        other.nuigurumiAction == NuigurumiAction.Talk
        || other.Node.Get<NuigurumiAI_Shopper>() != null
        || other.Node.Get<NuigurumiAI_Guest>() != null;

    private void Bump(Vector3 direction)
    {
        // Starts the pause before anything is tried, so that even a bump into something that does
        // not respond takes a moment.
        Wait(BumpSeconds);
        foreach (var thing in ObstaclesAhead(direction))
        {
            // The first obstacle that returns true ends the search, so at most one chat or use
            // comes of a bump.
            if (thing is Nuigurumi other ? TryChat(other) : TryUse(thing, direction))
                break;
        }
        // A timer above the plain bump's pause shows that something longer was started, and earns
        // the touch sound instead of the click.
        if (nuigurumi.actionTimer > BumpSeconds)
            SoundManager.PlaySound(SoundEffects.Touch, vibrate: 1, pitch: TouchPitch);
        else
            SoundManager.PlayClickSound(vibrate: 1);
    }

    private bool TryChat(Nuigurumi other)
    {
        if (!Chats(other))
            return false;
        // The talk is begun before the two balloons appear, one for the other plush and one for
        // the explorer.
        nuigurumi.TalkWith(other, ChatSeconds);
        AppearEmotionOfTalk(other);
        AppearSelfEmotion();
        return true;
    }

    private bool TryUse(RoomObject thing, Vector3 direction)
    {
        // Things with the Idle action offer nothing to use. An appliance among them may still be
        // played at, but only from one of its neighbouring cells, and the false lets the search go
        // on to the next obstacle.
        if (thing.nuigurumiAction == NuigurumiAction.Idle)
        {
            if (
                thing.Node.Get<ShopObject>() is { } appliance
                && appliance.NextGrids.Exists(cell => cell.to2 == grid.to2)
            )
                PlayAt(appliance.element);
            return false;
        }
        if (!CanBeUsed(thing, direction))
            return false;
        Use(thing, direction);
        // Only these four actions bring up an emotion; others are carried out without a balloon.
        if (thing.nuigurumiAction is NuigurumiAction.Panic or NuigurumiAction.Dyed)
            Show(EmotionType.Surprized);
        else if (thing.nuigurumiAction is NuigurumiAction.Run or NuigurumiAction.Eat)
            Show(thing.nuigurumiAction == NuigurumiAction.Run ? EmotionType.Sweat : EmotionType.Star);
        return true;
    }

    /// <summary>
    /// Furniture without work of its own is skipped, the register only shows money, and other
    /// elements start an animation. The controller cuts the action timer to 1 on its next update,
    /// so a longer wait does not hold the player for its full length.
    /// </summary>
    private void PlayAt(ShopElement element)
    {
        switch (element)
        {
            case ShopElement.None or ShopElement.Chair or ShopElement.Table:
                break;
            case ShopElement.Register:
                Show(EmotionType.Money);
                Wait(0.5f);
                break;
            case ShopElement.Stove:
                nuigurumi.StartAnimation(Chance.Pick(StoveActions));
                Wait(2);
                break;
            default:
                nuigurumi.StartAnimation(NuigurumiAction.WorkHand);
                Wait(1);
                break;
        }
    }
}
