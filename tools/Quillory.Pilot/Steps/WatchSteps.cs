namespace Quillory.Pilot;

/// <summary>Steps that look and change nothing.</summary>
public static class WatchSteps
{
    private const float UsualTimeout = 30;

    /// <summary>Long enough for a window to ease in or out.</summary>
    private const float SettleSeconds = 1;

    [Step("expect")]
    public static void Expect(Session session, ScriptLine line) => Await(new(session, line.Words), SettleSeconds);

    /// <summary>Plays until a condition holds; <c>within SECONDS</c> at the end allows more game time.</summary>
    [Step("until")]
    public static void Until(Session session, ScriptLine line)
    {
        if (line.Words is [.. var words, "within", _])
            Await(new(session, words), line.Number(line.Words.Length - 1));
        else
            Await(new(session, line.Words), UsualTimeout);
    }

    /// <summary><c>remember NAME READING</c> keeps a value as $NAME, also over restarts.</summary>
    [Step("remember")]
    public static void Remember(Session session, ScriptLine line) =>
        session.Options.Variables[line[0]] = Condition.Read(session, line[1]);

    [Step("print")]
    public static void Print(Session session, ScriptLine line) =>
        Console.WriteLine(string.Join("  ", line.Words.Select(name => $"{name}={Condition.Read(session, name)}")));

    [Step("dump")]
    public static void Dump(Session session, ScriptLine line) => Console.WriteLine(DescribeScreen());

    /// <summary>Every visible control and text, with its name and its rectangle from the top left.</summary>
    public static string DescribeScreen() =>
        string.Join(
            '\n',
            [
                $"scenes {string.Join(' ', Stage.Scenes.Select(scene => scene.Name))}",
                .. UiSurvey
                    .Targets()
                    .Select(seen =>
                        $"control {Describe(seen.Target.Node, seen.Area)} {Sighting.Of(seen.Target.Node)?.Obstacle}"
                    ),
                .. UiSurvey
                    .Labels()
                    .Select(seen =>
                        $"text {Describe(seen.Label.Node, seen.Area)} \"{seen.Label.PlainText.ReplaceLineEndings("\\n")}\""
                    ),
                .. Stage.FindAll<Body>().Select(body => $"body {body.Node.Path} {body.Node.Position:F3}"),
            ]
        );

    private static string Describe(Node node, Rect area) =>
        $"{node.Parent?.Name}/{node.Name} [{area.X:0},{Device.ScreenHeight - area.Max.Y:0} {area.Width:0}x{area.Height:0}]";

    private static void Await(Condition condition, float seconds)
    {
        if (!condition.Session.WaitUntil(condition.Holds, seconds))
            throw condition.Failure();
    }
}
