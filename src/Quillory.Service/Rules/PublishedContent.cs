namespace Quillory.Service;

/// <summary>What the operator has put in a folder for all players. A key is looked up, never joined into a path.</summary>
public sealed class PublishedContent(string folder)
{
    /// <summary>How the service's own links to content begin; a server offers the same as web addresses.</summary>
    public const string Scheme = "content:";

    internal string LinkTo(string key) => Find(key) is null ? throw new Refusal(ServiceError.NotFound) : Scheme + key;

    /// <summary>Null for a link to anything else.</summary>
    internal byte[]? Read(string link) =>
        link.StartsWith(Scheme, StringComparison.Ordinal) && Find(link[Scheme.Length..]) is { } path
            ? File.ReadAllBytes(path)
            : null;

    /// <summary>The file published under a key such as "obb/main.1.a.b.obb", or null.</summary>
    public string? Find(string key) =>
        Directory.Exists(folder)
            ? Directory
                .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .FirstOrDefault(path => Path.GetRelativePath(folder, path).Replace('\\', '/') == key)
            : null;
}
