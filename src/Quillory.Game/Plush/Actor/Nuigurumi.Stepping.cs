namespace Quillory.Game.Plush;

// All of a step's state is in fields: the restaurant calls Step many times within one frame.
public partial class Nuigurumi
{
    // How long it crouches before a jump and rests after it, in parts of a step.
    public const float jumpDelay = 0.33f;
    public const float jumpMiniDelay = 0.2f;
    public const float jumpAfterDelay = 0.5f;
    public const float jumpMiniAfterDelay = 0.1f;

    private const int PatienceInTries = 3;
    private const float SecondsBetweenTries = 1;

    // Half way between two cells it must draw over the ground of both.
    private const int StandingOrder = 2;
    private const int MidStepOrder = 50;
    private const int WaitingOrder = -2;
    private const int ShuffledOrders = 7;

    private Grid3 moveStartPosition;
    private Vector3 moveVector;
    private float moveRate;
    private float moveDelay;
    private float moveAfterDelay;

    /// <summary>How often its next step has been barred; in the end it pushes through.</summary>
    public int moveTryCount { get; set; }

    /// <summary>Whether a step is under way.</summary>
    public bool isWalking { get; private set; }

    /// <summary>The steps that it has yet to take.</summary>
    public List<Vector3> tracingPath { get; set; } = [];

    /// <summary>Whether it follows its path straight through other plush toys.</summary>
    public bool throughNuigurumi { get; set; }

    /// <summary>During a step, the cell that the step leads to.</summary>
    public override Grid3 grid
    {
        get => isWalking ? StepEnd.intGrid : base.grid;
        set => base.grid = value;
    }

    private Grid3 StepEnd => moveStartPosition + moveVector;

    /// <summary>Starts a step if it can be taken, and gives its cost: 0 blocked, 1 walk, 6 jump, and 20 more onto a seat.</summary>
    public override int MoveTo(Vector3 direction, bool throughNuigurumi, bool allowInvateChair, bool forceMove)
    {
        // Off every layer meanwhile, so that it is not in its own way.
        var layer = Node.Layer;
        Node.Layer = Layers.None;
        var found = StepProbe.Feel(grid.vector, direction, throughNuigurumi, allowInvateChair);
        Node.Layer = layer;

        if (!MovesAtOnce && (found is not null || !(sitting || sleeping)))
            DirectionChange(direction);
        if (found is not { } stride)
            return 0;
        Take(stride, direction);
        return stride.Cost;
    }

    /// <summary>Starts a step without any test.</summary>
    /// <param name="direction">With the change in height.</param>
    public void StartMove(Vector3 direction, float delay, float afterDelay)
    {
        if (MovesAtOnce)
        {
            grid += direction;
            return;
        }
        (moveStartPosition, moveVector) = (grid, direction);
        (moveRate, moveDelay, moveAfterDelay) = (0, delay, afterDelay);
        isWalking = isMoving = true;
        DirectionChange(direction);
        StartAnimation(NuigurumiAction.Walk);
    }

    public override void Step()
    {
        isFree = false;
        if (isWalking)
            AdvanceStep();
        else if (actionTimer > 0)
            AdvanceAction();
        else if (tracingPath.Count > 0)
            TryNextStep();
        else
            isFree = true;
        if (!isWalking && tracingPath.Count == 0)
            RemoveDestination();
        AdvanceSitting();
        base.Step();
    }

    /// <summary>Follows the path, which it takes over; one given during a step is dropped.</summary>
    public void WalkPath(List<Vector3> path)
    {
        if (!isWalking)
            tracingPath = path;
    }

    /// <summary>Gives up its path; the step under way is finished.</summary>
    public void StopWalk()
    {
        RemoveDestination();
        tracingPath.Clear();
    }

    /// <param name="alignGrid">A step under way ends on its cell instead of where it has got to.</param>
    public void StopWalkImmidiatly(bool alignGrid)
    {
        var wasWalking = isWalking;
        isWalking = isMoving = false;
        StopWalk();
        ShiftOrder(StandingOrder);
        if (alignGrid && wasWalking)
            grid = StepEnd;
        ActionCurrentGrid();
        StartAnimation(NuigurumiAction.Idle);
    }

    private void Take(Stride stride, Vector3 direction)
    {
        var (delay, afterDelay) = stride.Gait switch
        {
            Gait.Hop => (jumpMiniDelay, jumpMiniAfterDelay),
            Gait.Jump => (jumpDelay, jumpAfterDelay),
            _ => (0, 0),
        };
        StartMove(direction + Up * stride.Rise, delay, afterDelay);
        if (stride.Gait != Gait.Walk)
            StartAnimation(stride.Gait == Gait.Hop ? Jump.JumpMini : Jump.Jump);
    }

    private void AdvanceStep()
    {
        moveRate += Time.Delta * speed;
        var progress = Maths.Clamp01(moveRate - moveDelay);
        ShiftOrder((int)((1 - 2 * MathF.Abs(0.5f - progress)) * MidStepOrder) + StandingOrder);
        position = moveStartPosition.vector + moveVector * progress;
        if (moveRate - moveDelay - moveAfterDelay < 1)
            return;
        isWalking = isMoving = false;
        ShuffleOrder();
        grid = StepEnd;
        if (tracingPath.Count == 0)
        {
            RemoveDestination();
            ActionCurrentGrid();
        }
    }

    private void AdvanceAction()
    {
        actionTimer -= Time.Delta;
        if (actionTimer <= 0 && !keepAnimation)
            StartAnimation(NuigurumiAction.Idle);
    }

    private void TryNextStep()
    {
        var step = tracingPath[0];
        if (TryWithoutOwnMarker(step, throughNuigurumi) == 0)
        {
            WaitForWay();
            if (++moveTryCount < PatienceInTries)
                return;
            MoveTo(step, throughNuigurumi: true, allowInvateChair: true, forceMove: true);
        }
        tracingPath.RemoveAt(0);
        moveTryCount = 0;
    }

    private void WaitForWay()
    {
        actionTimer = SecondsBetweenTries;
        ShiftOrder(Math.Max(OrderInLayerOffset - 1, WaitingOrder));
        StartAnimation(NuigurumiAction.Wait);
    }

    private void ShiftOrder(int offset)
    {
        if (AdjustOrderInLayerByPosition)
            OrderInLayerOffset = offset;
    }

    /// <summary>Two plush toys on one cell seldom share an order this way, so their parts do not mingle.</summary>
    private void ShuffleOrder() => ShiftOrder(Chance.Range(1, ShuffledOrders + 1));
}
