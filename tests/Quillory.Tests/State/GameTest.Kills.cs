namespace Quillory.Tests;

// Kills the game between the writes of an operation, and starts it again.
public abstract partial class GameTest
{
    /// <summary>An operation that goes on changing the disk past this many times has lost its way.</summary>
    private const int MostChanges = 200;

    /// <summary>
    /// Runs the operation from the same files again and again, with the power cut after its first change, then after
    /// its second, and so on until it runs whole; after each run the game starts again and the check runs, given the
    /// number of changes after which the power went, or null for the whole run.
    /// </summary>
    /// <returns>How many moments were tried between the operation's changes.</returns>
    protected int KilledAtEachChange(Action arrange, Action operation, Action<int?> check)
    {
        var before = Snapshot();
        try
        {
            for (var made = 1; made <= MostChanges; made++)
            {
                if (!KilledAfter(made, before, arrange, operation))
                {
                    check(null);
                    return made - 1;
                }
                check(made);
            }
            throw new InvalidOperationException($"The operation made more than {MostChanges} changes.");
        }
        finally
        {
            Directory.Delete(before, recursive: true);
        }
    }

    /// <summary>Whether the power went off before the operation ended.</summary>
    private bool KilledAfter(int changes, string before, Action arrange, Action operation)
    {
        PutBack(before);
        Restart();
        arrange();
        PowerCut.After(changes);
        try
        {
            operation();
        }
        catch (PowerCut.CutException) { }
        var isCut = PowerCut.IsOff;
        Restart();
        return isCut;
    }

    private static string Snapshot()
    {
        var copy = Directory.CreateTempSubdirectory("quillory-before-").FullName;
        CopyFolder(DataFolder.Root, copy);
        return copy;
    }

    private static void PutBack(string copy)
    {
        Directory.Delete(DataFolder.Root, recursive: true);
        CopyFolder(copy, DataFolder.Root);
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.EnumerateDirectories(from))
            CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
