using System.Net;
using Microsoft.Extensions.Configuration;
using Quillory.Service;

namespace Quillory.Server;

/// <summary>
/// What the operator asked for: on the command line, over the environment (the server's own variables, and
/// ASPNETCORE_URLS) and in a settings file, the command line first.
/// </summary>
/// <param name="Store">A folder for the SQLite store, when there is no PostgreSQL.</param>
/// <param name="Content">What is published for all players; by default the store folder's "content".</param>
public sealed record ServerOptions(string? Store, string? Postgres, string Urls, string? Content)
{
    public const string LocalUrls = "http://127.0.0.1:5080";

    /// <summary>The prefix of the server's own environment variables, as QUILLORY_SERVER_POSTGRES.</summary>
    public const string EnvironmentPrefix = "QUILLORY_SERVER_";

    /// <summary>Proxies whose X-Forwarded-For names the client; anyone else's is ignored.</summary>
    public IReadOnlyList<IPNetwork> TrustedProxies { get; init; } = [];

    public LimitSettings Limits { get; init; } = new();

    /// <summary>The island's own rooms that the service keeps on its board beside the players'.</summary>
    public NeighbourPack Neighbours { get; init; } = NeighbourPack.BuiltIn;

    /// <summary>A line of JSON for each log entry, in place of a line of text.</summary>
    public bool JsonLogs { get; init; }

    /// <summary>Whether it logs at all: a server inside a test or a game keeps quiet.</summary>
    public bool Logs { get; init; } = true;

    /// <summary>All that was given, for the framework's own sections: Kestrel's certificates and limits, and Logging.</summary>
    public IConfiguration Settings { get; init; } = new ConfigurationBuilder().AddInMemoryCollection().Build();
}
