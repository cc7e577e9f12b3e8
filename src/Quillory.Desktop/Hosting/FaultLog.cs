namespace Quillory.Desktop;

/// <summary>Writes faults to a file in the data folder. One that repeats every frame is written once.</summary>
public sealed class FaultLog(string dataFolder)
{
    private const int LargestFileBytes = 1 << 20;
    private const int MostEntries = 500;

    private readonly string file = Path.Combine(dataFolder, "faults.log");
    private readonly HashSet<string> written = [];

    public void Write(Exception fault) => Write(fault.ToString());

    public void Write(string entry)
    {
        lock (written)
        {
            if (written.Count < MostEntries && written.Add(entry))
                Append($"{DateTime.UtcNow:u} {entry}{Environment.NewLine}");
        }
    }

    private void Append(string text)
    {
        Console.Error.Write(text);
        try
        {
            if (new FileInfo(file) is { Exists: true, Length: > LargestFileBytes })
                File.Move(file, $"{file}.old", overwrite: true);
            File.AppendAllText(file, text);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A full disk must not turn a fault into a crash; the console has it.
        }
    }
}
