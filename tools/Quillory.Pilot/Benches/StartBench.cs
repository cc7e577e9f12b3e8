namespace Quillory.Pilot;

/// <summary>
/// From the start of a process to a drawn title that takes a tap: with an empty art cache and with a full one, and with
/// the game's data read from the application package, as players have it, and from the data folder, in turns.
/// </summary>
public static class StartBench
{
    private const int WarmStarts = 5;

    [Bench("start")]
    public static void Measure(Session session)
    {
        session.UseFixture("fresh-town");
        Figures.Print("first_start_ms", Figures.Milliseconds(() => Start(session.Options)));
        var fromFolder = session.Options with { Content = FolderSource.NearProgram()!.Folder };
        var (folderStarts, packageStarts) = (new double[WarmStarts], new double[WarmStarts]);
        for (var i = 0; i < WarmStarts; i++)
        {
            folderStarts[i] = Figures.Milliseconds(() => Start(fromFolder));
            packageStarts[i] = Figures.Milliseconds(() => Start(session.Options));
        }
        Figures.Print("start_ms", packageStarts.Median());
        Figures.Print("folder_start_ms", folderStarts.Median());
        Figures.Print("package_start_ratio", packageStarts.Median() / folderStarts.Median());
    }

    private static void Start(Options options)
    {
        if (PilotProcess.Run(["run", "-"], options, "until TitleTapArea\ndraw") != 0)
            throw new PilotException("The title did not come up.");
    }
}
