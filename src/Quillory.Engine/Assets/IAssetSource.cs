namespace Quillory.Engine.Assets;

/// <summary>A store of files, such as a folder or an archive. Keys are relative and use forward slashes.</summary>
public interface IAssetSource
{
    IEnumerable<string> Keys { get; }

    /// <summary>Opens one of the <see cref="Keys"/>.</summary>
    Stream Open(string key);
}
