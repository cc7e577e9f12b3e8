namespace Quillory.Game.Restaurant;

// No money changes hands here: the restaurant earns by its hourly rate.
public sealed partial class NuigurumiAI_Shopper
{
    private const float CashingWork = 5;
    private const float SlowestCashing = 6;
    private const float FarewellSeconds = 3;

    // A cashier of intelligence 100 is three times as quick, and a till of speed 100 twice.
    private const float QuickerPerWit = 0.02f;
    private const float Percent = 100;

    private bool StartGoToRegister(NuigurumiAI_Guest guest)
    {
        if (guest.register is not { } register)
            return false;
        (state, targetGuest, guest.targetShopper) = (ShopperState.GoToRegister, guest, this);
        guest.ShopperTagCheck(this);
        WalkToNearest(register.NextGrids);
        busyness = StepsLeft + CashingWork;
        nuigurumi.throughNuigurumi = true;
        return true;
    }

    private void GoToRegisterUpdate()
    {
        // Another cashier may have seen the guest out meanwhile.
        if (targetGuest?.register is not { } register)
            StateNone();
        else if (IsWithinReach(register.grid))
            StartToCash(register);
        else
            StartGoToRegister(targetGuest);
    }

    private void StartToCash(ShopObject register)
    {
        FaceWork(register);
        (state, busyness, nuigurumi.throughNuigurumi) = (ShopperState.Cashing, CashingWork, false);
    }

    private void CashUpdateWhileFree()
    {
        switch (targetGuest?.state)
        {
            case GuestState.GoToRegister:
                TakeWhoeverIsWaiting();
                break;
            case GuestState.WaitCashier:
                RingUp(targetGuest);
                break;
            case GuestState.Paying:
                EndToCash(targetGuest);
                break;
            default:
                StateNone();
                break;
        }
    }

    /// <summary>The seconds that a cashier of that intelligence takes to ring a guest up at a till of that speed.</summary>
    public static float CashingSeconds(int intelligence, float registerSpeed) =>
        SlowestCashing / (1 + intelligence * QuickerPerWit) / (1 + registerSpeed / Percent);

    private void TakeWhoeverIsWaiting()
    {
        if (roomMng.Guests.FirstOrDefault(static guest => IsWaitingToPay(guest.state)) is not { } waiting)
        {
            Wait(Moment);
            return;
        }
        LetGoOfGuest();
        targetGuest = waiting;
    }

    /// <summary>A guest standing at a till, whom any cashier there may ring up.</summary>
    public static bool IsWaitingToPay(GuestState state) => state == GuestState.WaitCashier;

    private void RingUp(NuigurumiAI_Guest guest)
    {
        var seconds = CashingSeconds(Nature.intelligence, guest.register?.speed ?? 0);
        guest.state = GuestState.Paying;
        guest.Wait(Wait(seconds));
        nuigurumi.StartAnimation(NuigurumiAction.WorkHand);

        // A balloon with no time would never close.
        Show(EmotionType.Money, MathF.Max(seconds - 1, Moment));
    }

    private void EndToCash(NuigurumiAI_Guest guest)
    {
        guest.StartToGoOut(reportSubmission: true);
        guest.nuigurumi.TalkTo(grid, 1);
        Show(EmotionType.Heart);
        nuigurumi.TalkTo(guest.grid, FarewellSeconds);
        StateNone();
        ShopManager.PlayCoinSound();
    }
}
