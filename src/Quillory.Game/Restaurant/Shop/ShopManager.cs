namespace Quillory.Game.Restaurant;

/// <summary>Runs a room's restaurant: opens and closes it, and lets guests in. It lies on the same node as the room.</summary>
public sealed partial class ShopManager : Component
{
    private const float roleCheckTimeInterval = 1;
    private const float SecondsToFirstGuest = 5;
    private const float HeadStartSeconds = 60;

    private readonly List<NuigurumiAI> pausedComponent = [];
    private float roleCheckTimer;

    public ShopState state { get; private set; }

    public bool paused { get; private set; }

    /// <summary>As the room's file had it. The menu in force is the room status's.</summary>
    public FoodMenuData? menuData { get; set; }

    private RoomManager _roomMng => field ??= Node.Require<RoomManager>();

    private PlayerData Player => _roomMng.Game.Player;

    /// <summary>Runs once the room is built. A restaurant that opens is given a head start, so it is busy when first seen.</summary>
    public void SetUp()
    {
        ShopObjectPairing();
        NuigurumiReposition(atOthersRoom: !_roomMng.IsOwnRoom);
        var isKeptClosed = _roomMng.IsOwnRoom && Player.closingRooms.Contains(_roomMng.roomStatus.roomNo);
        ShopStateChange(CanOpen() && ShopperCheck() && !isKeptClosed ? ShopState.Open : ShopState.Close);
        SetGuestInterval();
        if (state == ShopState.Open)
            Run(SpendTime(HeadStartSeconds));
    }

    /// <summary>Asks for a state. Without food, a working layout or staff, the restaurant falls back to a lesser one.</summary>
    /// <param name="simulation">The HUD's plate is left as it is.</param>
    public void ShopStateChange(ShopState newState, bool simulation = false)
    {
        newState = Settle(newState);
        if (newState != state)
            Announce(newState);
        state = newState;
        if (!simulation)
            RestaurantStatusWindow.ChangePlate((int)state);
        StopCookingSounds();
        if (state is ShopState.Open or ShopState.LastOrder)
            StartService();
        else
            EndService();
    }

    public void Step()
    {
        if (!paused && state == ShopState.Open)
            AdvanceArrivals();
        // Roles can change during last orders too, and the last guests still need someone to pay.
        if (!paused && state is ShopState.Open or ShopState.LastOrder)
            AdvanceRoleCheck();
        for (var i = 0; i < entryWaitTimes.Count; i++)
            entryWaitTimes[i] += Time.Delta;
    }

    /// <summary>Holds everyone still, and lets nobody in.</summary>
    public void Pause()
    {
        paused = true;
        foreach (var ai in AllAis())
        {
            ai.Enabled = false;
            pausedComponent.Add(ai);
        }
    }

    public void Resume()
    {
        foreach (var ai in pausedComponent.Where(ai => ai != null))
            ai.Enabled = true;
        pausedComponent.Clear();
        paused = false;
        ShopStateChange(state);
    }

    protected override void OnUpdate() => Step();

    protected override void OnDestroyed()
    {
        EndFastForward();
        StopCookingSounds();
        SoundManager.ReleaseSounds();
    }

    private ShopState Settle(ShopState wanted)
    {
        if (_roomMng.IsOwnRoom)
        {
            if (wanted == ShopState.Open && Player.CurrentFood() < 1)
                wanted = ShopState.LastOrder;
            if (wanted == ShopState.LastOrder && _roomMng.Guests.IsEmpty)
                wanted = ShopState.Close;
            if (wanted != state)
                Player.RecalculateDelta();
        }
        return wanted == ShopState.Open && !(CanOpen() && ShopperCheck()) ? Settle(ShopState.Close) : wanted;
    }

    private static void Announce(ShopState newState)
    {
        if (RestaurantStatusWindow.Instance == null)
            return;
        if (newState == ShopState.Open)
            SoundManager.PlaySound(SoundEffects.Open);
        else
            SoundManager.PlayOkSound();
    }

    private void StartService()
    {
        foreach (var ai in AllAis())
        {
            ai.Enabled = ai.mode is NuigurumiAIMode.Shopper or NuigurumiAIMode.Guest;

            // Someone at work does not stop for a chat when bumped into.
            ai.nuigurumi.nuigurumiAction = ai.Enabled ? NuigurumiAction.Idle : NuigurumiAction.Talk;
        }
        earlyGuestCount = _roomMng.SeatCount();
        guestTimer = guestInterval - SecondsToFirstGuest;
    }

    private void EndService()
    {
        ClearGuests();
        EmptyQueue();
        foreach (var ai in AllAis())
            ai.Enabled = ai.mode == NuigurumiAIMode.Free;
        foreach (var job in _roomMng.ShopObjects)
            job.StateReset();
    }

    private void AdvanceRoleCheck()
    {
        roleCheckTimer += Time.Delta;
        if (roleCheckTimer <= roleCheckTimeInterval)
            return;
        roleCheckTimer = 0;
        StaffCheck();
        if (state == ShopState.Open && _roomMng.IsOwnRoom && Player.CurrentFood() <= 0)
        {
            ShopStateChange(ShopState.LastOrder);
            Alert.Open(LocalizeText.StringOfCode("Room_ToLastOrder"));
        }
    }

    private List<NuigurumiAI> AllAis() => Node.GetAllInChildren<NuigurumiAI>(includeInactive: true);
}
