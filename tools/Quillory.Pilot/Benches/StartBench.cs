namespace Quillory.Pilot;

/// <summary>From the start of a process to a drawn title that takes a tap, with an empty art cache and with a full one.</summary>
public static class StartBench
{
    private const int WarmStarts = 3;

    [Bench("start")]
    public static void Measure(Session session)
    {
        session.UseFixture("fresh-town");
        Figures.Print("first_start_ms", Figures.Milliseconds(Start));
        Figures.Print("start_ms", Figures.Sample(WarmStarts, Start).Median());

        void Start()
        {
            if (PilotProcess.Run(["run", "-"], session.Options, "until TitleTapArea\ndraw") != 0)
                throw new PilotException("The title did not come up.");
        }
    }
}
