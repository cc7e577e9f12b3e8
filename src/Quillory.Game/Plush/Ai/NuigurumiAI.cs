namespace Quillory.Game.Plush;

/// <summary>Decides what the plush on its node does next. It watches the actor; the actor never calls it.</summary>
public class NuigurumiAI : Component
{
    /// <summary>A plush can use what is in its own cell or the next.</summary>
    protected const float Reach = 1.5f;

    private const float StuckSeconds = 3;
    private const int TriesBeforeSweating = 4;

    private static readonly Vector3[] directions =
    [
        RoomObject.Left,
        RoomObject.Forward,
        RoomObject.Right,
        RoomObject.Back,
    ];
    private static readonly Vector3 NeighbourHalfSize = new(0.49f, 1.3f, 0.49f);
    private static readonly Layers Usable = RoomLayers.Furniture | RoomLayers.WallObject | RoomLayers.Nuigurumi;

    private readonly List<Collider> neighbours = [];
    private readonly List<RoomObject> obstacles = [];
    private int sweatCount;

    public Nuigurumi nuigurumi => field ??= Node.Require<Nuigurumi>();

    public NuigurumiData nData => nuigurumi.data;

    /// <summary>The room that the plush is in, unless it is told another.</summary>
    public RoomManager roomMng
    {
        get =>
            field ??=
                Node.GetInParents<RoomManager>() ?? throw new InvalidOperationException($"\"{Node}\" is in no room.");
        set;
    }

    public virtual NuigurumiAIMode mode => NuigurumiAIMode.Stay;

    public Grid3 grid => nuigurumi.grid;

    /// <summary>It stands, with no step left to take.</summary>
    protected bool HasArrived => !nuigurumi.isWalking && nuigurumi.tracingPath.Count == 0;

    /// <summary>It had nothing to do in its last step, and has been given nothing since.</summary>
    protected bool IsAtLeisure => nuigurumi.isFree && nuigurumi.actionTimer <= 0 && HasArrived;

    /// <summary>Keeps the plush busy for a time, and gives that time back.</summary>
    public float Wait(float time) => nuigurumi.actionTimer = time;

    /// <summary>Steps to a random neighbouring cell, or uses or talks to what is in the way.</summary>
    /// <param name="waitTime">The pause after a step.</param>
    /// <returns>The seconds until the plush is free again.</returns>
    public virtual float FreeMove(float waitTime, bool allowInvateChair)
    {
        var first = Chance.Range(0, directions.Length);
        for (var i = 0; i < directions.Length; i++)
        {
            var direction = directions[(first + i) % directions.Length];
            if (LeadsToEntrance(direction))
                continue;
            if ((TryStep(direction, waitTime, allowInvateChair) ?? TryUseNeighbour(direction)) is { } seconds)
            {
                sweatCount = 0;
                return seconds;
            }
        }
        sweatCount = (sweatCount + 1) % TriesBeforeSweating;
        if (sweatCount == 0)
            Show(EmotionType.Sweat, StuckSeconds);
        return Wait(StuckSeconds);
    }

    /// <summary>Sets off along a path; where other plush toys bar every way, along one that leads through them.</summary>
    public void StartToWalkTo(Grid3 targetGrid, bool throughNuigurumi)
    {
        if (!nuigurumi.isWalking)
            nuigurumi.WalkPath(roomMng.FindPath(grid, targetGrid, throughNuigurumi));
        nuigurumi.PutDestination(targetGrid, canThrough: true);
    }

    protected float DistanceTo(Grid3 cell) => nuigurumi.EasyDistanceTo(cell, ignoreDoH: false);

    protected bool IsWithinReach(Grid3 cell) => DistanceTo(cell) <= Reach;

    /// <summary>Turns to a cell, unless it is sitting or asleep.</summary>
    protected void Face(Grid3 cell)
    {
        if (!nuigurumi.sitting && !nuigurumi.sleeping)
            nuigurumi.DirectionChangeTo(cell);
    }

    protected void Show(EmotionType emotion, float seconds = 1) => EmotionBaloon.Appear(emotion, nuigurumi, seconds);

    protected static bool CanBeUsed(RoomObject thing, Vector3 direction) =>
        thing.actionDirection switch
        {
            ActionDirection.Along => thing.directionVector == direction,
            ActionDirection.Against => thing.directionVector == -direction,
            ActionDirection.AlongAndAgainst => thing.directionVector == direction
                || thing.directionVector == -direction,
            _ => true,
        };

    /// <summary>What is in the next cell and cannot be stood on. The list is good until the next call.</summary>
    protected List<RoomObject> ObstaclesAhead(Vector3 direction)
    {
        var center = grid.vector + direction + Node.Require<BoxCollider>().Center;
        Queries.OverlapBox(center, NeighbourHalfSize, Usable, neighbours);
        obstacles.Clear();
        foreach (var collider in neighbours)
        {
            if (collider.Node.GetInParents<RoomObject>() is { canRideOn: false } thing)
                obstacles.Add(thing);
        }
        return obstacles;
    }

    protected float Use(RoomObject thing, Vector3 direction)
    {
        Face(grid + direction);
        nuigurumi.StartAnimation(thing.nuigurumiAction);
        return Wait(thing.actionDuration);
    }

    private bool LeadsToEntrance(Vector3 direction) =>
        Node.GetInParents<RoomManager>()?.entrance is { IsDestroyed: false } door
        && (grid + direction).to2 == door.grid2D;

    private float? TryStep(Vector3 direction, float waitTime, bool allowInvateChair)
    {
        if (nuigurumi.MoveTo(direction, throughNuigurumi: false, allowInvateChair, forceMove: false) == 0)
            return null;
        nuigurumi.PutDestination(grid, canThrough: false);
        return 1 / nuigurumi.speed + Wait(waitTime);
    }

    private float? TryUseNeighbour(Vector3 direction)
    {
        foreach (var thing in ObstaclesAhead(direction))
        {
            if (thing is { type: RoomObjectType.Nuigurumi, nuigurumiAction: NuigurumiAction.Talk })
            {
                nuigurumi.TalkWith(thing, thing.actionDuration);
                return thing.actionDuration;
            }
            if (thing.nuigurumiAction != NuigurumiAction.Idle && CanBeUsed(thing, direction))
                return Use(thing, direction);
        }
        return null;
    }
}
