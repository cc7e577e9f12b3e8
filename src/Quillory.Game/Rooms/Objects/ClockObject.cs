namespace Quillory.Game.Rooms;

/// <summary>The hands of a clock. All clocks are set together, once a game minute.</summary>
public sealed class ClockObject : Component
{
    /// <summary>Fed to <see cref="ClockCount"/>, it sets the clocks at once.</summary>
    public const float RedrawNow = 100;

    private const int MinutesPerHour = 60;
    private const int SecondsPerMinute = 60;
    private const int HoursPerTurn = 12;
    private const float HandColorRate = 0.98f;

    private static readonly List<ClockObject> instances = [];
    private static float _clockCount
    {
        get => Kept._clockCount;
        set => Kept._clockCount = value;
    }

    public required Node HourHand { get; init; }

    public required Node MinuteHand { get; init; }

    /// <summary>Above 0 the hands take the piece's main colour, below 0 its sub colour.</summary>
    public float colorRate { get; init; }

    /// <summary>Counts down to the next whole minute; the scenes feed it their frame time.</summary>
    public static void ClockCount(float deltaTime)
    {
        _clockCount -= deltaTime;
        if (_clockCount > 0)
            return;
        _clockCount = SecondsPerMinute - PlayerData.Instance.Now().Second;
        DrawClocks();
    }

    public static void DrawClocks()
    {
        var now = PlayerData.Instance.Now();
        foreach (var clock in instances)
            clock.Draw(now.Hour % HoursPerTurn * MinutesPerHour + now.Minute);
    }

    public void Draw(int totalMinutes)
    {
        HourHand.LocalAngles = new(0, 0, totalMinutes * Maths.FullTurn / (HoursPerTurn * MinutesPerHour));
        MinuteHand.LocalAngles = new(0, 0, totalMinutes % MinutesPerHour * Maths.FullTurn / MinutesPerHour);
    }

    protected override void OnFirstFrame()
    {
        instances.Add(this);
        // A check of the clock may have moved the hour: each clock asks for the redraw in the run that shows it.
        TimeChecker.Finished += RedrawNowAll;
        if (colorRate == 0 || Node.GetInParents<RoomObject>() is not { furnitureData: var item })
            return;
        var color = ROColor.ColorOfNo(colorRate > 0 ? item.colorNo : item.subColorNo, HandColorRate, 1);
        HourHand.Require<SpriteRenderer>().Color = color;
        MinuteHand.Require<SpriteRenderer>().Color = color;
    }

    protected override void OnDestroyed()
    {
        instances.Remove(this);
        TimeChecker.Finished -= RedrawNowAll;
    }

    private static void RedrawNowAll() => ClockCount(RedrawNow);

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public float _clockCount = -1;
    }
}
