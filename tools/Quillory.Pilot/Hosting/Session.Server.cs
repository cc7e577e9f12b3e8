using Quillory.Server;
using Quillory.Service;

namespace Quillory.Pilot;

// A real server of the service on this machine, for scripts and benches that play over HTTP.
public sealed partial class Session
{
    private ServiceServer? server;
    private string? serverUrls;

    /// <summary>
    /// Starts the server on a free port, with a store of its own, and plays on it. Started again after a stop, it takes
    /// the same port and store, as a server that comes back does. Later processes of the script play on it too. Its clock
    /// is the pilot's, as the embedded service's is.
    /// </summary>
    /// <param name="neighbours">
    /// Fewer of the island's own rooms than a train holds, so that it brings every player's room on any seed.
    /// </param>
    public void StartServer(int? neighbours = null)
    {
        if (server is not null)
            throw new PilotException("The server runs already.");
        var store = Path.Combine(scratch.Value.FullName, "server");
        server = ServiceServer
            .Start(
                new ServerOptions(store, null, serverUrls ?? "http://127.0.0.1:0", null)
                {
                    Logs = false,
                    Neighbours = neighbours is { } rooms ? NeighbourPack.BuiltIn.Fewer(rooms) : NeighbourPack.BuiltIn,
                },
                new ServerClock(Clock, store)
            )
            .Result;
        serverUrls = server.Addresses[0].ToString();
        Options = Options with { Service = serverUrls, ServerStore = store };
    }

    public void StopServer()
    {
        if (server is null)
            throw new PilotException("No server was started by this process.");
        server.DisposeAsync().AsTask().Wait();
        server = null;
    }
}
