namespace Quillory.Game.Restaurant;

// Each Try method says whether the choice is made. A task is left to a colleague who would get there sooner.
public sealed partial class NuigurumiAI_Shopper
{
    private readonly List<NuigurumiAI_Guest> longestWaitingFirst = [];

    /// <summary>
    /// Whether a colleague this far off, with this much work ahead of it, gets there before one this far off with none.
    /// Work that has run below nothing counts as none.
    /// </summary>
    public static bool IsSooner(float theirDistance, float theirBusyness, float myDistance) =>
        theirDistance + MathF.Max(theirBusyness, 0) < myDistance;

    public void SelectNextAction()
    {
        longestWaitingFirst.Clear();
        longestWaitingFirst.AddRange(roomMng.Guests.AsSpan());
        longestWaitingFirst.Sort(static (a, b) => b.waitTime.CompareTo(a.waitTime));
        foreach (var guest in longestWaitingFirst)
        {
            if (TryGuide(guest) || TryServe(guest) || TryCash(guest) || TryCook(guest))
                return;
        }
        Potter();
    }

    private bool MayAttend(NuigurumiAI_Guest guest) => guest.targetShopper == null || guest.targetShopper == this;

    private bool TryGuide(NuigurumiAI_Guest guest) =>
        isGuide
        && guest.state == GuestState.Entry
        && guest.chair != null
        && MayAttend(guest)
        && !IsAnotherGuideNearer()
        && StartGuide(guest);

    private bool TryServe(NuigurumiAI_Guest guest)
    {
        if (!isServer || guest.state is not (GuestState.WaitFood or GuestState.Eating))
            return false;
        if (handingFood != null && handingFood.orderGuest == guest)
        {
            StartToServe(handingFood);
            return true;
        }
        if (ReadyDishOf(guest) is not { } dish)
            return false;
        if (!IsAnotherNearer(StaffRoles.Server, WhereIs(dish)))
            StartTakeFood(dish);
        return true;
    }

    private bool TryCash(NuigurumiAI_Guest guest)
    {
        if (!isCashier || guest.register == null || !MayAttend(guest))
            return false;
        if (!IsAnotherNearer(StaffRoles.Cashier, guest.register.grid))
            return StartGoToRegister(guest);
        // Let go, or the nearer colleague may not attend to the guest either.
        guest.targetShopper = null;
        return false;
    }

    private bool TryCook(NuigurumiAI_Guest guest)
    {
        foreach (var dish in cookFoods)
        {
            if (dish.orderGuest != guest)
                continue;
            StartCook();
            return true;
        }
        return false;
    }

    private bool IsAnotherGuideNearer()
    {
        if (roomMng.meshFromEntrance is not { } nearness || !nearness.TryGetValue(grid, out var mine))
            return false;
        foreach (var other in roomMng.Staff)
        {
            // The mesh rises towards the door, so less of it is further to go.
            if (
                other.isGuide
                && nearness.TryGetValue(other.grid, out var theirs)
                && IsSooner(-theirs, other.busyness, -mine)
            )
                return true;
        }
        return false;
    }

    private bool IsAnotherNearer(StaffRoles role, Grid3 cell)
    {
        var mine = DistanceTo(cell);
        foreach (var other in roomMng.Staff)
        {
            if (other.ActsAs(role) && IsSooner(other.DistanceTo(cell), other.busyness, mine))
                return true;
        }
        return false;
    }
}
