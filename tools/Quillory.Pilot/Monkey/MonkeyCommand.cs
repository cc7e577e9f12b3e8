namespace Quillory.Pilot;

/// <summary>Plays at random, and fails on a fault, a dead end, books that do not add up, or a save that falls short.</summary>
public static class MonkeyCommand
{
    public static int Run(Options options)
    {
        using var session = new Session(options);
        if (options.Journal)
            session.Line.Traffic = new FileTraffic(Console.WriteLine);
        session.Line.Slowness = options.SlowLine;
        if (options.Fixture is { } fixture)
            session.UseFixture(fixture);
        if (options.OnServer)
            session.StartServer();
        session.Start();
        // Read before the clock is trusted, so that nothing has yet moved on from what was loaded.
        if (options.Journal)
        {
            Console.WriteLine($"found {Keepsakes.OfThePlayer()}");
            foreach (var file in StoredFiles.OfThePlayer(session))
                Console.WriteLine(file);
        }
        using var run = new MonkeyRun(session);
        try
        {
            run.Play(options.Aim);
            session.Play("remember owned owned");
            session.Quit();
        }
        catch (PilotException failure)
        {
            throw new PilotException(
                $"{WatchSteps.DescribeScreen()}\nlast moves:\n{run.RecentMoves}\n{run.Summary}\n{failure.Message}"
            );
        }
        Console.WriteLine(run.Summary);
        return PilotProcess.Run(
            ["run", "-"],
            session.Options with
            {
                Now = Clock.UtcNow,
            },
            "until TitleTapArea\nexpect damaged == 0\nexpect owned == $owned\naudit"
        );
    }
}
