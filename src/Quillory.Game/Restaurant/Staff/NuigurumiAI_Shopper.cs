namespace Quillory.Game.Restaurant;

/// <summary>A member of staff. Whenever it is free it takes the most urgent task that its roles allow.</summary>
public sealed partial class NuigurumiAI_Shopper : NuigurumiAI
{
    private const float Moment = 0.5f;

    public override NuigurumiAIMode mode => NuigurumiAIMode.Shopper;

    /// <summary>It can be reached from the entrance; otherwise it only wanders.</summary>
    public bool isActive { get; set; }

    public StaffRoles OwnRoles { get; set; }

    /// <summary>The roles that nobody holds, and so everybody does.</summary>
    public StaffRoles CoveredRoles { get; set; }

    public bool isGuide => ActsAs(StaffRoles.Guide);

    public bool isServer => ActsAs(StaffRoles.Server);

    public bool isCooker => ActsAs(StaffRoles.Cook);

    public bool isCashier => ActsAs(StaffRoles.Cashier);

    public ShopperState state { get; set; }

    /// <summary>What a colleague has asked it to do next.</summary>
    public ShopperState nextState { get; private set; }

    /// <summary>The colleague in its task: the cook that it tells, or the other end of a hand-over.</summary>
    public NuigurumiAI_Shopper? targetShopper { get; private set; }

    public NuigurumiAI_Guest? targetGuest { get; private set; }

    /// <summary>The work ahead of it, in steps and seconds alike. The staff share out tasks by it.</summary>
    public float busyness { get; set; }

    /// <summary>The tags of its clothes.</summary>
    public string[] wearingTags { get; private set; } = [];

    private NuigurumiData? followed;

    private Parsonality Nature => nData.parsonality;

    private int StepsLeft => nuigurumi.tracingPath.Count;

    /// <summary>Takes over the roles and the clothes' tags of a record, and its roles again whenever they change.</summary>
    public void Follow(NuigurumiData record)
    {
        SetUpBy(followed = record);
        record.RolesChanged += FollowRoles;
    }

    /// <summary>Takes over the roles and the clothes' tags of a record.</summary>
    public void SetUpBy(NuigurumiData? record)
    {
        if (record is null)
            return;
        OwnRoles =
            (record.isGuide ? StaffRoles.Guide : 0)
            | (record.isServer ? StaffRoles.Server : 0)
            | (record.isCooker ? StaffRoles.Cook : 0)
            | (record.isCasher ? StaffRoles.Cashier : 0);
        wearingTags = [.. record.wearingClothes.SelectMany(item => item.master?.tags ?? []).Distinct()];
    }

    public void Step()
    {
        if (!isActive)
        {
            if (IsAtLeisure)
                Potter();
            return;
        }
        busyness -= Time.Delta;
        if (state == ShopperState.Ordered)
            OrderedUpdate();
        else if (state == ShopperState.Serving)
            ServeUpdate();
        else if (state == ShopperState.Cooking)
            CookUpdate();
        if (IsAtLeisure)
            StepAtLeisure();
    }

    /// <summary>Ends the present task, and lets go of the guest and the appliance that it had claimed.</summary>
    public void StateNone()
    {
        LetGoOfGuest();
        LeaveQueue();
        (state, targetShopper, targetFood, usingObject) = (ShopperState.None, null, null, null);
        nuigurumi.throughNuigurumi = false;
        busyness = 0;
    }

    /// <summary>Drops all its work, as when the restaurant closes.</summary>
    public void StateReset()
    {
        if (state != ShopperState.None)
        {
            nuigurumi.StopWalk();
            nuigurumi.SpeedSet();
            nuigurumi.StartAnimation(NuigurumiAction.Idle);
        }
        StateNone();
        nextState = ShopperState.None;
        orderedFoods.Clear();
        cookFoods.Clear();
        HandOutFood()?.Discard();
    }

    protected override void OnUpdate() => Step();

    protected override void OnDestroyed()
    {
        if (followed is not null)
            followed.RolesChanged -= FollowRoles;
        base.OnDestroyed();
    }

    private void FollowRoles() => SetUpBy(followed);

    private bool ActsAs(StaffRoles role) => isActive && ((OwnRoles | CoveredRoles) & role) != 0;

    private void StepAtLeisure()
    {
        switch (state)
        {
            case ShopperState.None when nextState != ShopperState.None:
                (state, nextState) = (nextState, ShopperState.None);
                break;
            case ShopperState.None:
                SelectNextAction();
                break;
            case ShopperState.Guiding:
                GuideUpdate();
                break;
            case ShopperState.GoToRegister:
                GoToRegisterUpdate();
                break;
            case ShopperState.Cashing:
                CashUpdateWhileFree();
                break;
        }
    }

    private void LetGoOfGuest()
    {
        if (targetGuest is not null && targetGuest.targetShopper == this)
            targetGuest.targetShopper = null;
        targetGuest = null;
    }

    private void WalkToNearest(List<Grid3> cells, bool throughNuigurumi = false)
    {
        if (cells.Count > 0)
            StartToWalkTo(nuigurumi.NearestGrid(cells), throughNuigurumi);
    }

    /// <summary>Sets off for the cell next to someone, and gives the steps to that someone's own cell.</summary>
    private int WalkUpTo(NuigurumiAI someone)
    {
        var path = roomMng.FindPath(grid, someone.grid, throughNuigurumi: false);
        var steps = path.Count;
        if (!IsAlongside(steps))
        {
            path.RemoveAt(steps - 1);
            nuigurumi.WalkPath(path);
        }
        return steps;
    }

    /// <summary>
    /// A way of one point is the step onto someone's own cell: it stands beside them already, or can get no nearer.
    /// </summary>
    public static bool IsAlongside(int pointsOnTheWay) => pointsOnTheWay < 2;
}
