using System.IO.Hashing;
using System.Text;

namespace Quillory.Packer;

/// <summary>
/// Writes a folder into an application package: a ZIP whose entries are all stored, under "assets/", with no entries
/// for folders, so that the game reads each file in place. The same folder always gives the same bytes.
/// </summary>
public static class PackageWriter
{
    private const string AssetsFolder = "assets/";
    private const uint LocalHeaderSignature = 0x04034B50;
    private const uint CentralHeaderSignature = 0x02014B50;
    private const uint EndSignature = 0x06054B50;
    private const ushort Version = 20;
    private const ushort Utf8Names = 1 << 11;
    private const ushort Stored = 0;

    /// <summary>1 January 1980, the first day a ZIP can say, so that the bytes do not depend on when it was made.</summary>
    private const uint DosEpoch = (1 << 5 | 1) << 16;

    /// <param name="takes">Which of the folder's files, by their path below it, go into this package; all by default.</param>
    /// <exception cref="IOException">A file is too large for a plain ZIP, or the package cannot be written.</exception>
    public static void Write(string folder, string packagePath, Func<string, bool>? takes = null)
    {
        var temporary = packagePath + ".new";
        using (var package = new BinaryWriter(File.Create(temporary), Encoding.UTF8))
        {
            var entries = FilesIn(folder)
                .Where(takes ?? (_ => true))
                .Select(file => WriteEntry(package, folder, file))
                .ToList();
            WriteDirectory(package, entries);
        }
        File.Move(temporary, packagePath, overwrite: true);
    }

    private static IEnumerable<string> FilesIn(string folder) =>
        Directory
            .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    private static Entry WriteEntry(BinaryWriter package, string folder, string relative)
    {
        var data = File.ReadAllBytes(Path.Combine(folder, relative));
        var entry = new Entry(
            Encoding.UTF8.GetBytes(AssetsFolder + relative),
            Crc32.HashToUInt32(data),
            checked((uint)data.Length),
            checked((uint)package.BaseStream.Position)
        );
        package.Write(LocalHeaderSignature);
        WriteCommonFields(package, entry);
        package.Write((ushort)0);
        package.Write(entry.Name);
        package.Write(data);
        return entry;
    }

    private static void WriteDirectory(BinaryWriter package, List<Entry> entries)
    {
        var start = package.BaseStream.Position;
        foreach (var entry in entries)
        {
            package.Write(CentralHeaderSignature);
            package.Write(Version);
            WriteCommonFields(package, entry);
            package.Write((ushort)0); // extra field
            package.Write((ushort)0); // comment
            package.Write((ushort)0); // disk
            package.Write((ushort)0); // internal attributes
            package.Write(0u); // external attributes
            package.Write(entry.Offset);
            package.Write(entry.Name);
        }
        var size = package.BaseStream.Position - start;
        package.Write(EndSignature);
        package.Write((ushort)0); // this disk
        package.Write((ushort)0); // the directory's disk
        package.Write(checked((ushort)entries.Count));
        package.Write(checked((ushort)entries.Count));
        package.Write(checked((uint)size));
        package.Write(checked((uint)start));
        package.Write((ushort)0); // comment
    }

    /// <summary>From the version needed up to the name's length, which local and central headers share.</summary>
    private static void WriteCommonFields(BinaryWriter package, Entry entry)
    {
        package.Write(Version);
        package.Write(Utf8Names);
        package.Write(Stored);
        package.Write(DosEpoch);
        package.Write(entry.Crc);
        package.Write(entry.Size);
        package.Write(entry.Size);
        package.Write(checked((ushort)entry.Name.Length));
    }

    private readonly record struct Entry(byte[] Name, uint Crc, uint Size, uint Offset);
}
