using System.IO.Compression;

namespace Quillory.Game.Sdk;

/// <summary>
/// A downloaded expansion file, written beside its place and moved into it only when it is whole: as long as it said
/// it would be, and a package whose every entry reads to its end. It is only ever read as data.
/// </summary>
public static class ExpansionArchive
{
    private const string TemporaryEnding = ".download";
    private const string AssetsFolder = "assets/";

    public enum Outcome
    {
        InPlace,
        NotAnArchive,
        CannotWrite,
    }

    /// <param name="declaredLength">The length that the server said the file has, if it said.</param>
    public static Outcome PutInPlace(byte[] bytes, long? declaredLength, string folder, string fileName)
    {
        var path = Path.Combine(folder, fileName);
        var temporary = path + TemporaryEnding;
        try
        {
            if (bytes.Length == 0 || (declaredLength is { } length && length != bytes.Length))
                return Outcome.NotAnArchive;
            WriteWhole(temporary, bytes);
            if (!IsWhole(temporary, bytes.Length))
            {
                File.Delete(temporary);
                return Outcome.NotAnArchive;
            }
            File.Move(temporary, path, overwrite: true);
            return Outcome.InPlace;
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException)
        {
            return Outcome.CannotWrite;
        }
    }

    private static void WriteWhole(string path, byte[] bytes)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    /// <summary>Reading each entry to its end checks it against its CRC.</summary>
    private static bool IsWhole(string path, long length)
    {
        try
        {
            if (new FileInfo(path).Length != length)
                return false;
            using var archive = ZipFile.OpenRead(path);
            if (archive.Entries.Count == 0)
                return false;
            foreach (var entry in archive.Entries)
            {
                if (!entry.FullName.StartsWith(AssetsFolder, StringComparison.Ordinal))
                    return false;
                using var content = entry.Open();
                content.CopyTo(Stream.Null);
            }
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }
}
