using System.Text;

namespace Quillory.Engine.Storage;

/// <summary>Whole-file reads and writes that never leave half a file and never throw for the disk's faults.</summary>
public static class SafeFile
{
    private const string DraftSuffix = ".tmp";

    /// <summary>Raised with the path and the cause, so that the player can be told.</summary>
    public static event Action<string, Exception>? WriteFailed;

    public static bool Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes under another name, flushes, and renames over the old file; in a <see cref="FileSet"/>, onto its draft.</summary>
    public static bool Write(string path, ReadOnlyMemory<byte> bytes)
    {
        if (!FileSet.Takes(path))
            return Change(path, () => Replace(path, bytes, path + DraftSuffix, flushes: true));
        var draft = FileSet.Put(path);
        return FileSet.Noted(Change(path, () => Replace(draft, bytes, draft + DraftSuffix, flushes: true)));
    }

    /// <summary>False if the source cannot be read or the target cannot be written.</summary>
    public static bool Copy(string from, string to) => ReadBytes(from) is { } bytes && Write(to, bytes);

    /// <summary>Renames over the target. False if the source is missing or the disk refuses.</summary>
    public static bool Move(string from, string to)
    {
        if (!FileSet.Takes(from) && !FileSet.Takes(to))
            return File.Exists(from) && Change(to, () => File.Move(from, to, overwrite: true));
        return Copy(from, to) && Delete(from);
    }

    /// <summary>Deleting a missing file succeeds.</summary>
    public static bool Delete(string path) =>
        FileSet.Takes(path)
            ? FileSet.Noted(Change(path, () => File.Delete(FileSet.Delete(path))))
            : Change(path, () => File.Delete(path));

    /// <summary>Whether the file is there, as far as the open set, if any, will leave it.</summary>
    public static bool Exists(string path) =>
        FileSet.Holds(path, out var readFrom) ? readFrom is not null : File.Exists(path);

    /// <summary>Null for a file that is missing or cannot be read.</summary>
    public static string? ReadText(string path) => ReadBytes(path) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>Null for a file that is missing or cannot be read. In an open set, the file as the set will leave it.</summary>
    public static byte[]? ReadBytes(string path)
    {
        if (FileSet.Holds(path, out var readFrom))
            return readFrom is null ? null : ReadBytes(readFrom);
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception fault) when (IsDiskFault(fault))
        {
            return null;
        }
    }

    /// <summary>The write itself, which throws for the disk's faults and tells nobody.</summary>
    internal static void Replace(string path, ReadOnlyMemory<byte> bytes, string draft, bool flushes)
    {
        try
        {
            using (var stream = File.Create(draft))
            {
                stream.Write(bytes.Span);
                stream.Flush(flushToDisk: flushes);
            }
            File.Move(draft, path, overwrite: true);
        }
        catch (IOException) when (File.Exists(draft))
        {
            // Half a file would hold on to the last of a full disk.
            File.Delete(draft);
            throw;
        }
    }

    private static bool Change(string path, Action change)
    {
        if (PowerCut.IsOff)
            return false;
        try
        {
            change();
        }
        catch (Exception fault) when (IsDiskFault(fault))
        {
            WriteFailed?.Invoke(path, fault);
            return false;
        }
        PowerCut.Made();
        return true;
    }

    private static bool IsDiskFault(Exception fault) => fault is IOException or UnauthorizedAccessException;
}
