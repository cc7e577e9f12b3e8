using Quillory.Packer;

namespace Quillory.Pilot;

/// <summary>
/// From the start of a process to a drawn title that takes a tap: with an empty art cache and with a full one, and with
/// the game's data read from the data folder and from the application package, in turns.
/// </summary>
public static class StartBench
{
    private const int WarmStarts = 5;

    [Bench("start")]
    public static void Measure(Session session)
    {
        session.UseFixture("fresh-town");
        Figures.Print("first_start_ms", Figures.Milliseconds(() => Start(session.Options)));
        var package = Path.Combine(session.DataFolder, "..", StreamingAssetStream.PackageFileName);
        PackageWriter.Write(FolderSource.NearProgram()!.Folder, package);
        var fromPackage = session.Options with { Package = package };
        var (folderStarts, packageStarts) = (new double[WarmStarts], new double[WarmStarts]);
        for (var i = 0; i < WarmStarts; i++)
        {
            folderStarts[i] = Figures.Milliseconds(() => Start(session.Options));
            packageStarts[i] = Figures.Milliseconds(() => Start(fromPackage));
        }
        Figures.Print("start_ms", folderStarts.Median());
        Figures.Print("package_start_ms", packageStarts.Median());
        Figures.Print("package_start_ratio", packageStarts.Median() / folderStarts.Median());
    }

    private static void Start(Options options)
    {
        if (PilotProcess.Run(["run", "-"], options, "until TitleTapArea\ndraw") != 0)
            throw new PilotException("The title did not come up.");
    }
}
