namespace Quillory.Pilot;

/// <summary>Thinks up script steps. It mostly aims at things that show, and has a random source of its own.</summary>
public sealed class Monkey(int seed)
{
    private static readonly string[] Words =
    [
        "Momo",
        "小饭馆",
        "[[{name}<color=#FF0000>",
        "a name that goes on and on and on",
        " ",
    ];
    private static readonly string[] Absences = ["20m", "2h", "7h", "2d"];
    private static readonly float[] Pauses = [0, 0, 0.1f, 0.3f, 0.3f, 0.6f, 1];

    private readonly Random random = new(seed);

    /// <summary>A step, and what it was aimed at.</summary>
    public (string Step, string Remark) NextMove()
    {
        var (aim, name) = Aim();
        var step = random.Next(200) switch
        {
            < 120 => $"tap {aim}",
            < 150 => $"drag {aim} {Anywhere()}",
            < 166 => $"drag {aim} {Aim().Point}",
            < 176 => $"swipe {aim} {Anywhere()}",
            < 181 => $"hold {aim} 1",
            < 186 => $"wheel {random.Next(-6, 7)} {aim}",
            < 189 => $"pan {Anywhere()} {Anywhere()}",
            < 195 => $"key {Pick(Enum.GetValues<Key>())}",
            < 198 => $"wait {random.Next(1, 15)}",
            _ => $"skip {Pick(Absences)}",
        };
        return (Pointer.Selected is InputField && random.Next(3) > 0 ? Typing() : step, name);
    }

    public float NextPause() => Pick(Pauses);

    private static string Written(Vector2 point) => $"{point.X:0},{Device.ScreenHeight - point.Y:0}";

    private static IEnumerable<Sighting> Controls() =>
        UiSurvey
            .Targets()
            .Select(seen => new Sighting(seen.Area.Center, seen.Target.Node))
            .Where(seen => seen.Obstacle is null);

    private static IEnumerable<Sighting> Things() =>
        Stage
            .FindAll<Collider>()
            .Select(collider => Sighting.Of(collider.Node))
            .OfType<Sighting>()
            .Where(seen => Pointer.TargetAt(seen.Point) is null);

    private (string Point, string Name) Aim()
    {
        var choices = random.Next(10) switch
        {
            < 6 => Controls().ToList(),
            < 9 => Things().ToList(),
            _ => [],
        };

        // Left to chance it would spend its life in the HUD's windows.
        if (random.Next(8) > 0)
            choices.RemoveAll(seen => seen.Node!.GetInParents<PlayerStatusWindow>() is not null);
        return choices.Count > 0 && Pick(choices) is var chosen
            ? (Written(chosen.Point), chosen.Node!.Name)
            : (Anywhere(), "");
    }

    private string Typing() => random.Next(2) == 0 ? $"key {Key.SelectAll}" : $"type \"{Pick(Words)}\"";

    private string Anywhere() => Written(new(random.Next(Device.ScreenWidth), random.Next(Device.ScreenHeight)));

    private T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
