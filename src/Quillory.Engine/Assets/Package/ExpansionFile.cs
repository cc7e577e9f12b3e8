using System.Globalization;
using Quillory.Engine.Storage;

namespace Quillory.Engine.Assets;

/// <summary>
/// The part of the game's data that ships apart from the application package: a package of its own, named
/// "main." + version code + "." + package name + ".obb", in a folder beside the application package.
/// </summary>
public static class ExpansionFile
{
    public const string FolderName = "expansion";

    private static PackageSource? mounted;

    /// <summary>Where it was last looked for; beside the application package unless the host chose another folder.</summary>
    public static string Folder { get; private set; } = Path.Combine(AppContext.BaseDirectory, FolderName);

    /// <summary>The name of this build's expansion file.</summary>
    public static string Name => NameOf(Device.VersionCode.ToString(CultureInfo.InvariantCulture), Device.PackageName);

    public static bool IsMounted => mounted is not null;

    public static string NameOf(string versionCode, string packageName) => $"main.{versionCode}.{packageName}.obb";

    /// <summary>
    /// Mounts the expansion file of a folder in place of the one mounted before. A file that is missing or is no
    /// package is not mounted, and the content it would bring is then missing. Call it before anything is loaded.
    /// </summary>
    public static void MountFrom(string folder)
    {
        Folder = folder;
        if (mounted is not null)
            AssetIndex.Unmount(mounted);
        mounted = Read(Path.Combine(folder, Name));
        if (mounted is not null)
            AssetIndex.Mount(mounted);
    }

    private static PackageSource? Read(string path)
    {
        try
        {
            return File.Exists(path) ? new PackageSource(PackageIndex.Read(path)) : null;
        }
        catch (Exception unreadable)
            when (unreadable
                    is IOException
                        or ZipArchiveException
                        or InvalidOperationException
                        or UnauthorizedAccessException
            )
        {
            return null;
        }
    }
}
