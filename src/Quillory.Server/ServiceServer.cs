using System.Runtime.InteropServices;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Quillory.Service;

namespace Quillory.Server;

/// <summary>The service over HTTP, on a store of the operator's choice. Any number may share one PostgreSQL store.</summary>
public sealed class ServiceServer : IAsyncDisposable
{
    /// <summary>The largest file, as JSON, with room to spare.</summary>
    private const long MostBodyBytes = 12 << 20;

    private readonly WebApplication app;
    private readonly Store store;

    private ServiceServer(WebApplication app, Store store) => (this.app, this.store) = (app, store);

    /// <summary>Where it listens, with the ports that the system chose for port 0.</summary>
    public IReadOnlyList<Uri> Addresses => [.. app.Urls.Select(url => new Uri(url))];

    /// <exception cref="StoreException">The store cannot be opened or is not ours.</exception>
    public static async Task<ServiceServer> Start(ServerOptions options, TimeProvider? clock = null)
    {
        clock ??= TimeProvider.System;
        var (store, content) = OpenStore(options, keepOpen: true);
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls(options.Urls);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = MostBodyBytes);
        // The framework's own lines name no ticket or secret, but say more than an operator needs.
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        builder.Services.AddSingleton<IHostLifetime, SignalFreeLifetime>();
        var app = builder.Build();
        var endpoint = new Endpoint(
            new StoreService(store, content, clock, NeighbourPack.BuiltIn),
            new SignInGuard(clock)
        );
        app.MapPost(Wire.Path + "{name}", (HttpContext context, string name) => endpoint.Serve(context, name));
        new Promotions(content).Map(app);
        new ContentFiles(new PublishedContent(content)).Map(app);
        try
        {
            await app.StartAsync();
        }
        catch
        {
            await app.DisposeAsync();
            store.Dispose();
            throw;
        }
        return new ServiceServer(app, store);
    }

    /// <summary>
    /// Until Ctrl+C or a stop signal, which only a process that waits here takes for itself. They are taken as soon as
    /// this is called.
    /// </summary>
    public async Task WaitForShutdown()
    {
        var signalled = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            signalled.TrySetResult();
        }
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        await signalled.Task;
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
        store.Dispose();
    }

    /// <param name="keepOpen">Keeps SQLite's connections for reuse, as a server wants.</param>
    /// <exception cref="StoreException">The store cannot be opened or is not ours.</exception>
    internal static (Store Store, string Content) OpenStore(ServerOptions options, bool keepOpen)
    {
        if (options.Postgres is { } connection)
            return (new PostgresStore(connection), options.Content ?? "content");
        var folder = Directory.CreateDirectory(options.Store!).FullName;
        return (
            new SqliteStore(Path.Combine(folder, "service.db"), keepOpen),
            options.Content ?? Path.Combine(folder, "content")
        );
    }
}
