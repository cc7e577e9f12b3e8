namespace Quillory.Game.Town;

/// <summary>A plush that stands in the town or paces along a street. To the right on the screen is towards -x.</summary>
public sealed class TownSceneNuigurumi : Component
{
    public const int FacingLeft = 0;
    public const int FacingRight = 270;

    private const float stopDuration = 1.5f;
    private const float ShortestWalk = 3;
    private const float LongestWalk = 10;

    /// <summary>It stops this far short of either end, and from within the second distance it heads back.</summary>
    private const float EndMargin = 1;
    private const float TurnBackMargin = 3;

    private Vector3 defaultPosition;
    private LR currentMoveLR;
    private float wait;

    public required Nuigurumi nuigurumi { get; init; }

    /// <summary>Whose plush may be posted here.</summary>
    public required PlayerData Player { get; init; }

    /// <summary>0 for one that stands.</summary>
    public float walkRange { get; init; }

    /// <summary>It shows the player's plush while that works at this place; empty for a stroller.</summary>
    public string workingCode { get; init; } = "";

    /// <summary>What it does while it stands or pauses.</summary>
    public NuigurumiAction nuigurumiAction { get; init; } = NuigurumiAction.Walk;
    public LR actionDirection { get; init; }

    private bool Runs => nuigurumiAction == NuigurumiAction.Run;
    private float walkSpeed => nuigurumi.speed * (Runs ? 2 : 1);

    private float Walked
    {
        get => defaultPosition.X - Node.LocalPosition.X;
        set => Node.LocalPosition = defaultPosition - Vector3.UnitX * value;
    }

    /// <summary>Shows the plush that works here, or nobody.</summary>
    public void WorkingNuigurumiDataSet()
    {
        if (workingCode == "")
            return;
        var id = SaveSystem.GetInt($"Working:{workingCode}");
        var worker = id > 0 ? Player.NuigurumiOfID(id) : null;
        Node.Active = worker is not null;
        if (worker is not null)
            nuigurumi.Become(worker);
    }

    protected override void OnCreated()
    {
        defaultPosition = Node.LocalPosition;
        WorkingNuigurumiDataSet();
    }

    protected override void OnFirstFrame()
    {
        Walked = Chance.Range(0, walkRange);
        if (walkRange <= 0)
        {
            Turn(actionDirection == LR.None ? EitherWay() : actionDirection);
            nuigurumi.StartAnimation(nuigurumiAction);
        }
        else if (Chance.Range(0, 3) == 0)
            WalkStop();
        else
            WalkStart(EitherWay());
    }

    protected override void OnUpdate()
    {
        if (walkRange <= 0)
            return;
        wait -= Time.Delta;
        if (currentMoveLR != LR.None)
            Walk();
        else if (wait <= 0)
            WalkStart(NextWay());
    }

    private static LR EitherWay() => Chance.Percent(50) ? LR.Left : LR.Right;

    private LR NextWay() =>
        Walked < TurnBackMargin ? LR.Right
        : Walked > walkRange - TurnBackMargin ? LR.Left
        : EitherWay();

    private void Walk()
    {
        var isOutward = currentMoveLR == LR.Right;
        Walked += (isOutward ? walkSpeed : -walkSpeed) * Time.Delta;
        if (wait <= 0 || (isOutward ? Walked > walkRange - EndMargin : Walked < EndMargin))
            WalkStop();
    }

    private void WalkStart(LR lr)
    {
        (currentMoveLR, wait) = (lr, Chance.Range(ShortestWalk, LongestWalk));
        Turn(lr);
        nuigurumi.StartAnimation(Runs ? NuigurumiAction.Run : NuigurumiAction.Walk);
    }

    private void WalkStop()
    {
        (currentMoveLR, wait) = (LR.None, Chance.Range(stopDuration, 2 * stopDuration));
        var onlyMoves = nuigurumiAction is NuigurumiAction.Walk or NuigurumiAction.Run;
        nuigurumi.StartAnimation(onlyMoves ? NuigurumiAction.Idle : nuigurumiAction);
    }

    private void Turn(LR lr) => nuigurumi.DirectionChange(lr == LR.Right ? FacingRight : FacingLeft);
}
