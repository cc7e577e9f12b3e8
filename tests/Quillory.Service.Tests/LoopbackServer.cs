using Quillory.Server;
using Quillory.Service;

namespace Quillory.Tests;

/// <summary>The real server on a free port of this machine, on a store in a folder of its own or on PostgreSQL.</summary>
public sealed class LoopbackServer : IAsyncDisposable
{
    private readonly ServiceServer server;
    private readonly DirectoryInfo? folder;

    private LoopbackServer(ServiceServer server, DirectoryInfo? folder) =>
        (this.server, this.folder) = (server, folder);

    public Uri Address => server.Addresses[0];

    /// <summary>What the server publishes for all players, when its store is a folder.</summary>
    public string ContentFolder => Path.Combine(folder!.FullName, "content");

    /// <param name="adjust">Settings beyond the store, such as trusted proxies.</param>
    public static async Task<LoopbackServer> Start(
        string? postgres = null,
        Func<ServerOptions, ServerOptions>? adjust = null
    )
    {
        var folder = postgres is null ? Directory.CreateTempSubdirectory("quillory-server-") : null;
        var options = new ServerOptions(folder?.FullName, postgres, "http://127.0.0.1:0", null) { Logs = false };
        return new LoopbackServer(await ServiceServer.Start(adjust?.Invoke(options) ?? options), folder);
    }

    public HttpGameService Client() => new(Address);

    public async ValueTask DisposeAsync()
    {
        await server.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        folder?.Delete(recursive: true);
    }
}
