using System.Runtime.InteropServices;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using OpenTelemetry.Metrics;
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
    /// <exception cref="IOException">An address cannot be listened on.</exception>
    /// <exception cref="Exception">Anything else that Kestrel finds wrong in its settings, such as a certificate.</exception>
    public static async Task<ServiceServer> Start(ServerOptions options, TimeProvider? clock = null)
    {
        clock ??= TimeProvider.System;
        var (store, content) = OpenStore(options, keepOpen: true);
        if (store is PostgresStore postgres)
            KeepThreadsFor(postgres.PoolSize);
        WebApplication app;
        try
        {
            app = Build(options, store, content, clock);
        }
        catch
        {
            store.Dispose();
            throw;
        }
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

    private static WebApplication Build(ServerOptions options, Store store, string content, TimeProvider clock)
    {
        var builder = WebApplication.CreateSlimBuilder(
            new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory }
        );
        builder.Configuration.AddConfiguration(options.Settings);
        builder.WebHost.UseKestrelHttpsConfiguration();
        builder.WebHost.UseUrls(options.Urls);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = MostBodyBytes);
        Logs.Configure(builder.Logging, options.JsonLogs, quiet: !options.Logs);
        builder.Services.AddSingleton<IHostLifetime, SignalFreeLifetime>();
        builder
            .Services.AddOpenTelemetry()
            .WithMetrics(metrics =>
                metrics.AddMeter(ServerMetrics.MeterName, "Microsoft.AspNetCore.Hosting").AddPrometheusExporter()
            );
        builder.Services.AddSingleton<ServerMetrics>();
        var app = builder.Build();
        var metrics = app.Services.GetRequiredService<ServerMetrics>();
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Quillory.Server");
        var service = new StoreService(store, content, clock, options.Neighbours)
        {
            Limits = options.Limits,
            Faulted = fault => metrics.StoreFaulted(log, fault),
        };
        if (options.TrustedProxies.Count > 0)
            app.UseForwardedHeaders(Forwarding(options));
        app.UseMiddleware<RequestLog>();
        var endpoint = new Endpoint(service, metrics, log);
        app.MapPost(Wire.Path + "{name}", (HttpContext context, string name) => endpoint.Serve(context, name));
        new Promotions(content).Map(app);
        new ContentFiles(new PublishedContent(content)).Map(app);
        new Health(store).Map(app);
        app.MapPrometheusScrapingEndpoint();
        return app;
    }

    /// <summary>
    /// A request's statements wait for the database on a thread of the pool, so the pool keeps a thread for each
    /// connection from the start: growing it only as threads run short would leave requests waiting, and the database
    /// driver's own background work with them.
    /// </summary>
    private static void KeepThreadsFor(int connections)
    {
        ThreadPool.GetMinThreads(out var workers, out var completions);
        ThreadPool.SetMinThreads(Math.Max(workers, connections + Environment.ProcessorCount), completions);
    }

    /// <summary>Only the proxies named are believed, each naming the one before it, as far back as the first.</summary>
    private static ForwardedHeadersOptions Forwarding(ServerOptions options)
    {
        var forwarding = new ForwardedHeadersOptions
        {
            ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto,
            ForwardLimit = null,
        };
        forwarding.KnownProxies.Clear();
        forwarding.KnownIPNetworks.Clear();
        foreach (var network in options.TrustedProxies)
            forwarding.KnownIPNetworks.Add(network);
        return forwarding;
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
