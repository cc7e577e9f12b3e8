namespace Quillory.Pilot;

/// <summary>Plays at random, and fails on a fault, on a screen with no way on, or on a save that no longer loads.</summary>
public static class MonkeyCommand
{
    /// <summary>A screen is a dead end when this many moves in a row have changed nothing on it.</summary>
    private const int MostFruitlessMoves = 700;

    private const int MovesRemembered = 25;

    public static int Run(Options options)
    {
        using var session = new Session(options);
        if (options.Fixture is { } fixture)
            session.UseFixture(fixture);
        session.Start();
        var recent = new Queue<string>();
        try
        {
            Play(session, recent);
            session.Quit();
        }
        catch (PilotException failure)
        {
            throw new PilotException(
                $"{WatchSteps.DescribeScreen()}\nlast moves:\n{string.Join('\n', recent)}\n{failure.Message}"
            );
        }
        return PilotProcess.Run(
            ["run", "-"],
            session.Options with
            {
                Now = Clock.UtcNow,
            },
            "until TitleTapArea\nexpect damaged == 0"
        );
    }

    /// <summary>How many files the game has had to set aside.</summary>
    [Reading("damaged")]
    public static object DamagedFiles(Session session, string argument) =>
        Directory.GetFiles(session.DataFolder, "*Broken*").Length;

    private static void Play(Session session, Queue<string> recent)
    {
        var (monkey, visited) = (new Monkey(session.Options.Seed), new SortedSet<string>());
        var (screen, fruitless) = ("", 0);
        while (Time.Elapsed < TimeSpan.FromMinutes(session.Options.Minutes).TotalSeconds)
        {
            var (step, remark) = monkey.NextMove();
            recent.Enqueue($"  {step}  # {remark}");
            if (recent.Count > MovesRemembered)
                recent.Dequeue();
            session.Play(step);
            session.Wait(monkey.NextPause());
            visited.UnionWith(Stage.Scenes.Select(scene => scene.Name));
            (screen, fruitless) = SceneControls() is var now && now == screen ? (screen, fruitless + 1) : (now, 0);
            if (fruitless > MostFruitlessMoves)
                throw new PilotException("There is no way on from this screen.");
        }
        Console.WriteLine($"visited {string.Join(' ', visited)}");
    }

    // The HUD and its windows answer everywhere, so they are no sign that a scene does.
    private static string SceneControls() =>
        string.Join(
            ' ',
            UiSurvey
                .Targets()
                .Where(seen => seen.Target.IsUsable && seen.Target.Node.Scene != Stage.Kept)
                .Select(seen => seen.Target.Node.Name)
                .Concat(Stage.Scenes.Select(scene => scene.Name))
        );
}
