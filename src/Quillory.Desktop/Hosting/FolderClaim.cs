namespace Quillory.Desktop;

/// <summary>The player's folder, held against a second copy of the game for as long as this lives.</summary>
public sealed class FolderClaim : IDisposable
{
    private readonly FileStream claim;

    /// <exception cref="StartException">The folder cannot be written, or another copy holds it.</exception>
    public FolderClaim(string path)
    {
        RequireWritable(path);
        try
        {
            // The system lets go of this even when the process is killed, so it never goes stale.
            claim = File.Open(
                Path.Combine(path, "running.lock"),
                FileMode.OpenOrCreate,
                FileAccess.Write,
                FileShare.None
            );
        }
        catch (IOException)
        {
            throw new StartException($"Quillory is already running on {path}.", "Start_AlreadyRunning");
        }
        catch (UnauthorizedAccessException failure)
        {
            throw CannotWrite(path, failure);
        }
    }

    public static string ArtCacheIn(string path) => Path.Combine(path, "art-cache");

    /// <summary>Makes the folder if need be, and proves that a file can be made in it.</summary>
    public static void RequireWritable(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            File.Create(Path.Combine(path, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw CannotWrite(path, failure);
        }
    }

    public void Dispose() => claim.Dispose();

    private static StartException CannotWrite(string path, Exception failure) =>
        new($"Quillory cannot write to {path}. ({failure.Message})");
}
