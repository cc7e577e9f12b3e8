namespace Quillory.Pilot;

/// <summary>Thinks up moves: mostly it presses what it has tried least, with no regard for the right moment.</summary>
public sealed class Monkey
{
    private static readonly string[] Words =
    [
        "Momo",
        "小饭馆",
        "[[{name}<color=#FF0000>",
        "a name that goes on and on",
        " ",
    ];
    private static readonly string[] Absences = ["20m", "2h", "7h", "13h", "2d", "9d"];
    private static readonly float[] Pauses = [0, 0, 0, 0.1f, 0.3f, 0.3f, 0.6f];
    private static readonly float[] FrameLengths = [1f / 60, 1f / 30, 1f / 15, 1f / 15, Time.LongestFrame];

    /// <summary>The part of the screen above the item windows, where carried things are put.</summary>
    private static readonly Rect Workspace = new(100, 600, 550, 450);

    private readonly Random random;
    private readonly Errands errands;

    public Monkey(int seed)
    {
        random = new(seed);
        errands = new(random);
        Curiosity = new(random);
    }

    public Curiosity Curiosity { get; }

    public float NextPause() => random.Pick(Pauses);

    public float NextFrameLength() => random.Pick(FrameLengths);

    public Move Explore()
    {
        if (Whereabouts.IsBehindCurtain)
            return SitOutCurtain();
        if (Errands.HearOut() is { } talk && random.OneIn(3))
            return talk;
        // The crane's buttons want a long press inside the machine, which curiosity hardly ever makes.
        if (Whereabouts.Place == CaptureSceneManager.SceneName && random.OneIn(3) && errands.AtHand() is { } crane)
            return crane;
        if (PointerInput.Selected is InputField && !random.OneIn(3))
            return new("typing", random.OneIn(3) ? $"key {Key.SelectAll}" : $"type \"{random.Pick(Words)}\"");
        return random.Next(100) switch
        {
            < 74 => Handle(Curiosity.Choose(isLeaving: false)),
            < 86 => errands.AtHand() ?? errands.GoDeeper() ?? Handle(Curiosity.Choose(isLeaving: false)),
            < 92 => Hurry(),
            < 98 => Fidget(),
            _ => (random.OneIn(3) ? null : Errands.ChangeLanguage()) ?? new("idling", $"wait {random.Next(2, 12)}"),
        };
    }

    /// <summary>From the street into some scene, and from anywhere else back to the street.</summary>
    public Move MoveOn()
    {
        if (Whereabouts.IsBehindCurtain)
            return SitOutCurtain();
        if (Whereabouts.IsInTheStreet)
            return errands.GoOut();
        if (random.OneIn(3) && errands.AtHand() is { } errand)
            return errand;
        return Curiosity.Choose(isLeaving: true) is { } lure && !random.OneIn(10)
            ? new(lure.Kind, $"tap {Written(lure.Point)}", "wait 0.3")
            : new("a way out", "service normal", $"tap {Anywhere()}");
    }

    /// <summary>A point as a script writes it.</summary>
    public static string Written(Vector2 point) => $"{point.X:0},{Device.ScreenHeight - point.Y:0}";

    private Move Handle(Lure? lure)
    {
        if (lure is null)
            return Fidget();
        var (aim, isCarried) = (Written(lure.Point), lure.Type != LureType.Control && !random.OneIn(3));
        string[] steps = (isCarried, random.Next(20)) switch
        {
            (true, < 12) => [$"drag {aim} {Within(Workspace)}"],
            (true, < 19) or (false, 0) => [$"{random.Pick("drag", "drag", "swipe")} {aim} {Anywhere()}"],
            (true, _) => [$"press {aim}", $"move {Anywhere()}", Interruption(), $"move {Anywhere()}", "release"],
            (false, 1) => [$"hold {aim} 1"],
            _ => [$"tap {aim}"],
        };
        return new(lure.Kind, steps);
    }

    /// <summary>Follows a tap at once with something else, while what it set off is still under way.</summary>
    private Move Hurry()
    {
        if (Curiosity.Choose(isLeaving: false) is not { } first || Curiosity.Choose(isLeaving: false) is not { } other)
            return Fidget();
        var then = random.Pick($"tap {Written(first.Point)}", $"tap {Written(other.Point)}", Interruption());
        return new($"{first.Kind}, {other.Kind}", $"tap {Written(first.Point)}", then, $"tap {Written(other.Point)}");
    }

    /// <summary>Often to the very frame in which it lifts, since a scene's first moments are its weakest.</summary>
    private Move SitOutCurtain() =>
        new("the curtain", [.. Fidget().Steps, random.Pick("wait 0.5", "until no Curtain")]);

    private Move Fidget() =>
        new(
            "fidgeting",
            random.Pick(
                $"tap {Anywhere()}",
                $"drag {Anywhere()} {Anywhere()}",
                $"swipe {Anywhere()} {Anywhere()}",
                $"pan {Anywhere()} {Anywhere()}",
                $"wheel {random.Next(-6, 7)} {Anywhere()}",
                Interruption()
            )
        );

    private string Interruption() =>
        random.Next(10) switch
        {
            < 6 => $"skip {random.Pick(Absences)}",
            < 8 => $"key {random.Pick(Enum.GetValues<Key>())}",
            _ => $"service {random.Pick("normal", "normal", "normal", "unreachable", "slow 3s")}",
        };

    private string Anywhere() => Within(Device.Screen);

    private string Within(Rect area) =>
        Written(new(area.X + random.NextSingle() * area.Width, area.Y + random.NextSingle() * area.Height));
}
