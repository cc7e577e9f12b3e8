namespace Quillory.Pilot;

/// <summary>Loads all content with the game's own loaders and lists every fault.</summary>
public static class CheckCommand
{
    public static int Run()
    {
        using var session = new Session(new Options());
        var report = new CheckReport();
        Faults.Sink = fault => report.Add(fault is ContentException ? fault.Message : fault.ToString());
        session.Prepare();
        foreach (var check in Registry.All<CheckAttribute, Action<CheckReport>>().Values)
            Faults.Guard(report, check);
        Console.WriteLine($"{report.ProblemCount} faults");
        return report.ProblemCount == 0 ? 0 : 1;
    }
}
