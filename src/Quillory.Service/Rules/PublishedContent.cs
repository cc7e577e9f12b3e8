namespace Quillory.Service;

/// <summary>What the operator has put in a folder for all players. A key is looked up, never joined into a path.</summary>
internal sealed class PublishedContent(string folder)
{
    private const string Scheme = "content:";

    public string LinkTo(string key) => Find(key) is null ? throw new Refusal(ServiceError.NotFound) : Scheme + key;

    /// <summary>Null for a link to anything else.</summary>
    public byte[]? Read(string link) =>
        link.StartsWith(Scheme, StringComparison.Ordinal) && Find(link[Scheme.Length..]) is { } path
            ? File.ReadAllBytes(path)
            : null;

    private string? Find(string key) =>
        Directory.Exists(folder)
            ? Directory
                .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .FirstOrDefault(path => Path.GetRelativePath(folder, path).Replace('\\', '/') == key)
            : null;
}
