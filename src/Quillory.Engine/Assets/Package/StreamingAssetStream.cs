namespace Quillory.Engine.Assets;

/// <summary>
/// The files stored in the application package beside the program, indexed once per process by the first
/// <see cref="Initialize"/>. The operations are those of <see cref="PackageIndex"/>.
/// </summary>
public static class StreamingAssetStream
{
    public const string PackageFileName = "Quillory.package";

    private static PackageIndex? index;

    public static bool IsInitialized { get; private set; }

    /// <summary>The package file.</summary>
    public static string Root => Path.Combine(AppContext.BaseDirectory, PackageFileName);

    /// <summary>Builds the index on the first call; a failure is not retried, and every later look-up fails.</summary>
    public static void Initialize()
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        index = PackageIndex.Read(Root);
    }

    public static bool FileExists(string path) => Index.FileExists(path);

    public static bool DirectoryExists(string path) => Index.DirectoryExists(path);

    public static Stream OpenRead(string path) => Index.OpenRead(path);

    public static StreamReader OpenText(string path) => Index.OpenText(path);

    public static string ReadAllText(string path) => Index.ReadAllText(path);

    public static string[] ReadAllLines(string path) => Index.ReadAllLines(path);

    public static byte[] ReadAllBytes(string path) => Index.ReadAllBytes(path);

    public static List<string> GetFiles(
        string path,
        string? searchPattern = null,
        SearchOption searchOption = SearchOption.TopDirectoryOnly
    ) => Index.GetFiles(path, searchPattern, searchOption);

    internal static PackageIndex Index =>
        index
        ?? throw new InvalidOperationException(
            IsInitialized
                ? $"The package {Root} could not be indexed."
                : "The package is not indexed yet: call StreamingAssetStream.Initialize first."
        );
}
