namespace Quillory.Desktop;

/// <summary>The player's folder, held against a second copy of the game for as long as this lives.</summary>
public sealed class FolderClaim : IDisposable
{
    private readonly FileStream? claim;

    /// <summary>
    /// A folder that exists but cannot be written is not claimed: a second copy could not harm it either. The game
    /// then plays on the save as it stands, leaves it whole and tells the player that it cannot save.
    /// </summary>
    /// <exception cref="StartException">The folder cannot be made, or another copy holds it.</exception>
    public FolderClaim(string path)
    {
        if (!CanWriteIn(path))
            return;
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
    }

    /// <summary>
    /// Where the art cache was kept before it moved to the desktop's cache folder. The pilot still keeps one here, so
    /// that each of its runs stands alone.
    /// </summary>
    public static string ArtCacheIn(string path) => Path.Combine(path, "art-cache");

    /// <summary>Makes the folder if need be, and says whether a file can be made in it.</summary>
    /// <exception cref="StartException">The folder cannot be made.</exception>
    private static bool CanWriteIn(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"Quillory cannot make the folder {path}. ({failure.Message})");
        }
        try
        {
            File.Create(Path.Combine(path, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Quillory cannot write to {path}, and so will save nothing. ({failure.Message})");
            return false;
        }
    }

    public void Dispose() => claim?.Dispose();
}
