namespace Quillory.Engine.Assets;

/// <summary>The game's data as the application package holds it, for the asset index.</summary>
public sealed class PackageSource(PackageIndex index) : IAssetSource
{
    public IEnumerable<string> Keys => index.Keys.Select(key => key[1..]);

    /// <summary>The package beside the program, which the build writes; null when there is none.</summary>
    public static PackageSource? NearProgram()
    {
        if (!File.Exists(StreamingAssetStream.Root))
            return null;
        StreamingAssetStream.Initialize();
        return new PackageSource(StreamingAssetStream.Index);
    }

    public Stream Open(string key) => index.OpenRead(key);
}
