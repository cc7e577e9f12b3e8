namespace Quillory.Pilot;

/// <summary>Journeys aim at controls and places by name, so that they keep working when a layout moves.</summary>
public static class JourneyCheck
{
    /// <summary>Fewer would mean that the journeys have moved, and that this check reads nothing.</summary>
    private const int FewestAimingSteps = 1000;

    /// <summary>The steps whose words are targets on the screen.</summary>
    private static readonly HashSet<string> AimingVerbs =
    [
        "tap",
        "hold",
        "dismiss",
        "drag",
        "swipe",
        "press",
        "move",
        "pan",
        "wheel",
    ];

    [Check("journeys")]
    public static void Run(CheckReport report)
    {
        var steps = 0;
        foreach (var (path, text) in SourceTree.FilesUnder(Path.Combine("tests", "journeys"), "*.play"))
        {
            foreach (var (line, number) in text.Split('\n').Select((line, index) => (line, index + 1)))
            {
                if (
                    line.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var verb, .. var words]
                    || !AimingVerbs.Contains(verb)
                )
                    continue;
                steps++;
                // What follows `until` is a condition, whose numbers are no points.
                foreach (
                    var word in words.TakeWhile(word => word != "until").Where(word => new Target(word).IsScreenPoint)
                )
                    report.Fail($"tests/journeys/{path}:{number}", $"aims at the screen point {word}; name the place");
            }
        }
        report.Count("journey steps that aim", steps, FewestAimingSteps);
    }
}
