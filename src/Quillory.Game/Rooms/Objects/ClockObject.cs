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

    /// <summary>The run whose clocks this one is among, from its first frame.</summary>
    private KeptForRun? run;

    public required Node HourHand { get; init; }

    public required Node MinuteHand { get; init; }

    /// <summary>Above 0 the hands take the piece's main colour, below 0 its sub colour.</summary>
    public float colorRate { get; init; }

    /// <summary>Counts down to the next whole minute; the scenes feed it their frame time.</summary>
    public static void ClockCount(GameContext game, float deltaTime)
    {
        var kept = KeptIn(game);
        kept._clockCount -= deltaTime;
        if (kept._clockCount > 0)
            return;
        kept._clockCount = SecondsPerMinute - game.Player.Now().Second;
        DrawClocks(game);
    }

    public static void DrawClocks(GameContext game)
    {
        var now = game.Player.Now();
        foreach (var clock in KeptIn(game).instances)
            clock.Draw(now.Hour % HoursPerTurn * MinutesPerHour + now.Minute);
    }

    public void Draw(int totalMinutes)
    {
        HourHand.LocalAngles = new(0, 0, totalMinutes * Maths.FullTurn / (HoursPerTurn * MinutesPerHour));
        MinuteHand.LocalAngles = new(0, 0, totalMinutes % MinutesPerHour * Maths.FullTurn / MinutesPerHour);
    }

    protected override void OnFirstFrame()
    {
        // Clocks are made with the furniture, which knows no run: the run that shows the first frame is theirs.
        var game = GameContext.Current;
        run = KeptIn(game);
        run.instances.Add(this);
        // A check of the clock may have moved the hour: each clock asks for the redraw in the run that shows it.
        run.redrawAll ??= () => ClockCount(game, RedrawNow);
        TimeChecker.Finished += run.redrawAll;
        if (colorRate == 0 || Node.GetInParents<RoomObject>() is not { furnitureData: var item })
            return;
        var color = ROColor.ColorOfNo(colorRate > 0 ? item.colorNo : item.subColorNo, HandColorRate, 1);
        HourHand.Require<SpriteRenderer>().Color = color;
        MinuteHand.Require<SpriteRenderer>().Color = color;
    }

    protected override void OnDestroyed()
    {
        if (run is null)
            return;
        run.instances.Remove(this);
        TimeChecker.Finished -= run.redrawAll;
    }

    /// <summary>What this keeps for a run, which a new run forgets.</summary>
    private static KeptForRun KeptIn(GameContext game) => game.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public readonly List<ClockObject> instances = [];
        public Action? redrawAll;
        public float _clockCount = -1;
    }
}
