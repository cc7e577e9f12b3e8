namespace Quillory.Pilot;

/// <summary>Plays a script, a step a line.</summary>
public static class ScriptRunner
{
    public static int Run(string script, Options options)
    {
        var lines = ScriptFile.Read(script);
        using var session = new Session(options);
        for (var i = 0; i < lines.Length; i++)
        {
            try
            {
                var line = ScriptLine.Parse(lines[i], session.Options.Variables);
                if (line?.Verb == "restart")
                    return Restart(session, line, lines[(i + 1)..]);
                if (line is not null)
                    Play(session, line);
            }
            catch (PilotException failure)
            {
                Console.Error.WriteLine($"{WatchSteps.DescribeScreen()}\n{lines[i]}\n  {failure.Message}");
                return 1;
            }
        }
        session.Quit();
        return 0;
    }

    /// <summary>Plays a single step, for benches and other code that drives the game.</summary>
    public static void Play(this Session session, string step) =>
        Play(session, ScriptLine.Parse(step, session.Options.Variables)!);

    private static void Play(Session session, ScriptLine line)
    {
        var step = Registry.Named<StepAttribute, Action<Session, ScriptLine>>(line.Verb);
        if (!StepAttribute.BeforeStart.Contains(line.Verb))
            session.Start();
        step(session, line);
    }

    /// <summary>
    /// Hands the rest to a new process; <c>restart NAME</c> plays it as another device on the same service, and
    /// <c>restart after 2h</c> leaves the game closed while the clocks move on.
    /// </summary>
    private static int Restart(Session session, ScriptLine line, string[] rest)
    {
        session.Quit();
        session.StopDrawing();
        var (devices, closedFor) = line.Words is [.. var front, "after", var span]
            ? (front, TimeSteps.ParseSpan(span))
            : (line.Words, TimeSpan.Zero);
        var options = session.Options with
        {
            Data = devices is [var device]
                ? Path.Combine(session.DataFolder, "..", Path.GetFileName(device))
                : session.DataFolder,
            Now = Clock.UtcNow + closedFor,
            Seed = session.Options.Seed + 1,
        };
        return PilotProcess.Run(["run", "-"], options, string.Join('\n', rest));
    }
}
