/*
 * Builds small zip packages in a temporary folder, so that the reader is tried on layouts from
 * more than one writer. Make picks .NET's ZipArchive or the external zip program by the writer's
 * name and returns the archive's path; all of them hold the same files, taken from StoredFiles and
 * PackedText. Dispose deletes the folder with everything in it, so the paths are good only for as
 * long as the instance lives.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Text;

namespace Quillory.Tests;

/// <summary>
/// Packages made by writers other than ours, each holding "assets/a.txt", "assets/Sub/b.json" and
/// "assets/Sub/Deeper/c.json" stored, "assets/bin/code.txt" stored and "assets/packed.txt" compressed.
/// </summary>
public sealed class TestArchives : IDisposable
{
    /// <summary>
    /// A zip comment comes after the end block, so a reader has to search for that block and cannot
    /// count on finding it at a fixed distance from the end.
    /// </summary>
    public const string Comment = "made for a test";

    /// <summary>
    /// Tests spell out these names, texts and their order, so a change here has to be made there
    /// too.
    /// </summary>
    public static readonly Dictionary<string, string> StoredFiles = new()
    {
        ["a.txt"] = "hello",
        ["Sub/b.json"] = "{\"b\": 1}",
        ["Sub/Deeper/c.json"] = "{\"c\": 2}",
        ["bin/code.txt"] = "not data",
    };

    /// <summary>Compressible, so that no writer keeps it stored.</summary>
    public static readonly string PackedText = string.Concat(Enumerable.Repeat("packed ", 200));

    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("quillory-archives-");

    /// <summary>Who wrote it and how: .NET's own writer, with a comment; Debian's zip, with a comment, with ZIP64,
    /// and with its stored entries added after the compressed one.</summary>
    public static TheoryData<string> Writers => ["dotnet", "zip comment", "zip zip64", "zip stored after packed"];

    /// <summary>
    /// Ask for "dotnet" only once per instance: the path depends on the name alone, and opening in
    /// Create mode fails if the file exists.
    /// </summary>
    public string Make(string writer)
    {
        var path = Path.Combine(scratch.FullName, writer.Replace(' ', '-') + ".zip");
        if (writer == "dotnet")
            WriteWithDotnet(path);
        else
            WriteWithZip(path, writer);
        return path;
    }

    public void Dispose() => scratch.Delete(recursive: true);

    private static void WriteWithDotnet(string path)
    {
        using var archive = ZipFile.Open(path, ZipArchiveMode.Create);
        archive.Comment = Comment;
        Add(archive, "assets/packed.txt", PackedText, CompressionLevel.Optimal);
        foreach (var (name, text) in StoredFiles)
            Add(archive, "assets/" + name, text, CompressionLevel.NoCompression);
    }

    private static void Add(ZipArchive archive, string name, string text, CompressionLevel level)
    {
        // Disposed on return, because an archive in Create mode allows only one entry to be open
        // at a time.
        using var entry = archive.CreateEntry(name, level).Open();
        entry.Write(Encoding.UTF8.GetBytes(text));
    }

    private void WriteWithZip(string path, string writer)
    {
        var folder = Directory.CreateDirectory(Path.Combine(scratch.FullName, writer.Replace(' ', '-'))).FullName;
        foreach (var (name, text) in StoredFiles.Append(new("packed.txt", PackedText)))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, "assets", name))!);
            File.WriteAllText(Path.Combine(folder, "assets", name), text);
        }
        var stored = StoredFiles.Keys.Select(name => "assets/" + name).ToArray();
        switch (writer)
        {
            case "zip comment":
                // The -0 option stores without compressing, and -z reads the comment from standard
                // input. The second run, without -0, adds the compressed file to the same archive.
                Zip(folder, ["-q", "-0", "-z", path, .. stored], Comment);
                Zip(folder, ["-q", path, "assets/packed.txt"]);
                break;
            case "zip zip64":
                // The -fz option forces ZIP64 fields even on files this small. The whole tree goes
                // in stored, then the second run replaces packed.txt with a compressed entry.
                Zip(folder, ["-q", "-fz", "-0", "-D", "-r", path, "assets"]);
                Zip(folder, ["-q", "-fz", path, "assets/packed.txt"]);
                break;
            default:
                // Compressed first, so that the stored entries come after data whose size differs
                // from the file's.
                Zip(folder, ["-q", "-D", path, "assets/packed.txt"]);
                Zip(folder, ["-q", "-D", "-0", path, .. stored]);
                break;
        }
    }

    private static void Zip(string folder, string[] arguments, string input = "")
    {
        var start = new ProcessStartInfo("zip", arguments) { WorkingDirectory = folder, RedirectStandardInput = true };
        using var zip = Process.Start(start)!;
        zip.StandardInput.Write(input);
        // Closing the input marks the end of the comment; zip would otherwise go on waiting for
        // more.
        zip.StandardInput.Close();
        zip.WaitForExit();
        Assert.Equal(0, zip.ExitCode);
    }
}
