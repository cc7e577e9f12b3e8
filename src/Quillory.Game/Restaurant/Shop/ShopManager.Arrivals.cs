namespace Quillory.Game.Restaurant;

public sealed partial class ShopManager
{
    private const float LongestInterval = 60;
    private const float SecondsBetweenEntries = 3;
    private const int QueuePerStar = 2;
    private const int ButlerPercent = 10;

    /// <summary>A room that is being watched gets this many times the guests that its rates reckon with.</summary>
    private const float Liveliness = 3;

    /// <summary>Counts the closings, so that a call to the next guest does not outlast one.</summary>
    private int queueNumber;
    private int earlyGuestCount;

    /// <summary>Seconds since the last arrival.</summary>
    public float guestTimer { get; set; }

    public float guestInterval { get; set; } = 5;

    /// <summary>How long each guest in the queue outside has waited.</summary>
    public List<float> entryWaitTimes { get; } = [];

    /// <summary>A guest has come in and has not yet started for its chair.</summary>
    public bool entering { get; private set; }

    /// <summary>In another player's room, those of the player's own plush toys that have come in.</summary>
    public List<NuigurumiData> visitedMyNuigurumis { get; } = [];

    public void SetGuestInterval()
    {
        var leisure = _roomMng.roomStatus.CurrentStar() * 0.5f + 1;
        guestInterval = MathF.Min(
            TimeSpan.SecondsPerHour / _roomMng.trend.GuestCount() / Liveliness * leisure,
            LongestInterval
        );
    }

    /// <summary>Lets a guest in: the first of the queue, if there is one.</summary>
    public void GuestEnter()
    {
        if (_roomMng.entrance is not { } door)
            return;
        var plush = Nuigurumi.InstanceFromData(DrawGuest(), rotatable: true);
        plush.Node.SetParent(_roomMng.NuigurumiLayer);
        plush.OrderInLayerOffset = 0;
        plush.grid4 = door.roomObject.grid4;

        var report = plush.Node.Add<NuigurumiAI_Guest>().report;
        (report.currentStar, report.guestName) = (_roomMng.roomStatus.star, plush.data.nuigurumiName);
        report.earlyGuest = earlyGuestCount > 0;
        earlyGuestCount = Math.Max(earlyGuestCount - 1, 0);
        if (entryWaitTimes.Count > 0)
        {
            (report.stayTime, entering) = (entryWaitTimes[0], true);
            entryWaitTimes.RemoveAt(0);
        }
        PlayOpenSound();
    }

    /// <summary>A guest has left the doorway, so the next in the queue may come in shortly.</summary>
    public void CallNextGuest()
    {
        if (entryWaitTimes.Count > 0)
            Run(AdmitShortly(queueNumber));
        else
            entering = false;
    }

    /// <summary>Takes out a guest who has reached the door. After last orders, the restaurant closes behind the last one.</summary>
    public void SeeOff(NuigurumiAI_Guest guest)
    {
        guest.Vanish();
        if (state == ShopState.LastOrder && _roomMng.Guests.IsEmpty)
            ShopStateChange(ShopState.Close);
    }

    /// <summary>Removes every guest and every dish, and ends the staff's tasks.</summary>
    public void ClearGuests()
    {
        foreach (var guest in _roomMng.Guests)
            guest.Vanish();
        foreach (var shopper in _roomMng.Staff)
            shopper.StateReset();
        foreach (var dish in Node.GetAllInChildren<Food>(includeInactive: true))
            dish.Discard();
    }

    private void AdvanceArrivals()
    {
        guestTimer += Time.Delta;
        if (guestTimer <= guestInterval)
            return;
        guestTimer = 0;
        if (_roomMng.entrance == null)
            return;
        if (entryWaitTimes.Count <= QueuePerStar * _roomMng.roomStatus.CurrentStar())
            entryWaitTimes.Add(0);
        if (entryWaitTimes.Count == 1 && !entering)
            GuestEnter();
    }

    // The wait is the restaurant's and not the guest's, whose whole visit may pass sooner in a fast-forward.
    private IEnumerable<Wait> AdmitShortly(int fromQueue)
    {
        yield return Wait.Seconds(SecondsBetweenEntries);
        while (paused)
            yield return Wait.NextFrame;
        if (fromQueue != queueNumber)
            yield break;
        entering = false;
        GuestEnter();
    }

    private void EmptyQueue()
    {
        queueNumber++;
        entryWaitTimes.Clear();
        entering = false;
    }

    private NuigurumiData DrawGuest()
    {
        var guest = NuigurumiData.RandomData(Player, _roomMng.trend);
        guest.id = ConstParameter.GuestID;
        if (RoomSceneManager.instance is { isPortfolio: true })
            guest.id = ConstParameter.VirtualNuigurumiID;
        else if (!_roomMng.IsOwnRoom)
            return DrawOwnPlush() ?? guest;
        else if (Almanac.IsHalloween(Player.Now()))
            guest.WearClothes(ClothesData.RandomHalloweenClothes(Player));
        return guest;
    }

    private NuigurumiData? DrawOwnPlush()
    {
        var own = Player.RandomNuigurumiData(excludeWorking: true, excludeRoom: true, ButlerPercent);
        if (visitedMyNuigurumis.Contains(own))
            return null;
        visitedMyNuigurumis.Add(own);
        return own;
    }
}
