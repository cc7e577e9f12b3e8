using Quillory.Server;

namespace Quillory.Pilot;

/// <summary>
/// The service over HTTP in a process of its own, on loopback, whose clock keeps up with the games that name its store
/// with --server-store: for tests that kill the game and must leave the server standing, and for servers behind a
/// balancer, which share one clock folder. Prints where it listens.
/// </summary>
public static class ServeCommand
{
    private const string Loopback = "http://127.0.0.1:0";

    public static int Run(string store, Options options)
    {
        var folder = Directory.CreateDirectory(store).FullName;
        var clock = new ServerClock(new PilotClock(options.Now), folder);
        // The server's own variables may put the store on PostgreSQL and name trusted proxies, as behind a balancer.
        var settings = ServerSettings.Read(["--urls", Loopback]);
        var served = settings.Postgres is null ? settings with { Store = folder } : settings;
        var server = ServiceServer.Start(served with { Logs = false }, clock).Result;
        var shutdown = server.WaitForShutdown();
        Console.WriteLine(server.Addresses[0]);
        shutdown.Wait();
        return 0;
    }
}
