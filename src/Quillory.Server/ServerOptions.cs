namespace Quillory.Server;

/// <summary>What the operator asked for on the command line.</summary>
/// <param name="Store">A folder for the SQLite store, when there is no PostgreSQL.</param>
/// <param name="Content">What is published for all players; by default the store folder's "content".</param>
public sealed record ServerOptions(string? Store, string? Postgres, string Urls, string? Content)
{
    public const string Usage = "Usage: serve [--store DIR | --postgres CONNECTION] [--urls URL] [--content DIR]";

    public const string LocalUrls = "http://127.0.0.1:5080";

    /// <exception cref="ArgumentException">An option is unknown, lacks its value, or clashes with another.</exception>
    public static ServerOptions Parse(string[] args)
    {
        var values = new Dictionary<string, string>();
        foreach (var option in args.Chunk(2))
        {
            if (option[0] is not ("--store" or "--postgres" or "--urls" or "--content"))
                throw new ArgumentException($"Unknown option {option[0]}. {Usage}");
            if (option is not [_, { Length: > 0 } value] || value.StartsWith("--", StringComparison.Ordinal))
                throw new ArgumentException($"{option[0]} needs a value. {Usage}");
            values[option[0]] = value;
        }
        if (values.ContainsKey("--store") && values.ContainsKey("--postgres"))
            throw new ArgumentException($"Choose one store. {Usage}");
        var store = values.GetValueOrDefault("--store");
        return new ServerOptions(
            store is null && !values.ContainsKey("--postgres") ? "service" : store,
            values.GetValueOrDefault("--postgres"),
            values.GetValueOrDefault("--urls") ?? LocalUrls,
            values.GetValueOrDefault("--content")
        );
    }
}
