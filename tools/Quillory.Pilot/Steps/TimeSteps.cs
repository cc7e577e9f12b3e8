namespace Quillory.Pilot;

/// <summary>Steps that prepare the save and move time.</summary>
public static class TimeSteps
{
    [Step("fixture")]
    public static void Fixture(Session session, ScriptLine line) => session.UseFixture(line[0]);

    [Step("wait")]
    public static void Wait(Session session, ScriptLine line) => session.Wait(line.Number(0));

    /// <summary>The player puts the game away for a while, such as 90m, 3h or 2d, and comes back.</summary>
    [Step("skip")]
    public static void Skip(Session session, ScriptLine line)
    {
        Stage.Minimise();
        session.Clock.Advance(ParseSpan(line[0]));
        ServerClock.Share(session);
        Stage.Restore();
        if (session.IsStarted)
            session.Step();
    }

    public static TimeSpan ParseSpan(string text) =>
        (double.TryParse(text[..^1], out var count), text[^1]) switch
        {
            (true, 's') => TimeSpan.FromSeconds(count),
            (true, 'm') => TimeSpan.FromMinutes(count),
            (true, 'h') => TimeSpan.FromHours(count),
            (true, 'd') => TimeSpan.FromDays(count),
            _ => throw new PilotException($"\"{text}\" is not a time like 45s, 90m, 3h or 2d."),
        };
}
