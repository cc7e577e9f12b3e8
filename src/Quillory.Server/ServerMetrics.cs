/*
 * Counts requests, refusals and store faults, and times requests, for the Prometheus endpoint that
 * ServiceServer maps. RequestLog reports each request it has passed on through Served, and the
 * service's Faulted callback leads to StoreFaulted. Paths and operation names are reduced to a
 * known set before they become tags, because each new tag value starts another time series.
 */
using System.Diagnostics.Metrics;
using Microsoft.Extensions.Logging;
using Quillory.Service;

namespace Quillory.Server;

/// <summary>What an operator watches: requests and their times, refusals and faults of the store.</summary>
internal sealed partial class ServerMetrics : IDisposable
{
    /// <summary>
    /// ServiceServer hands this same constant to AddMeter; a meter under a name not listed there
    /// would not be exported.
    /// </summary>
    public const string MeterName = "Quillory.Server";

    private readonly Meter meter;
    private readonly Counter<long> requests;
    private readonly Histogram<double> durations;
    private readonly Counter<long> refusals;
    private readonly Counter<long> storeFaults;

    public ServerMetrics(IMeterFactory meters)
    {
        meter = meters.Create(MeterName);
        requests = meter.CreateCounter<long>("quillory.server.requests", "{request}", "Requests answered");
        durations = meter.CreateHistogram<double>("quillory.server.request.duration", "ms", "Time to answer a request");
        refusals = meter.CreateCounter<long>("quillory.server.refusals", "{request}", "Requests refused, by error");
        storeFaults = meter.CreateCounter<long>("quillory.server.store.faults", "{fault}", "Faults of the store");
    }

    /// <summary>By the path's first part and the request's name, never by anything a client makes up.</summary>
    public void Served(string path, int status, double milliseconds)
    {
        // Both instruments carry the route, but only the counter carries the status, which keeps
        // the histogram's series few.
        var route = new KeyValuePair<string, object?>("route", RouteOf(path));
        requests.Add(1, route, new("status", status));
        durations.Record(milliseconds, route);
    }

    public void Refused(string operation, ServiceError error) =>
        refusals.Add(1, new("operation", Wire.Named(operation)?.Name ?? "unknown"), new("error", error.ToString()));

    /// <summary>
    /// The log line gets the exception's type name and message, without its stack trace.
    /// </summary>
    public void StoreFaulted(ILogger log, Exception fault)
    {
        storeFaults.Add(1);
        StoreFault(log, fault.GetType().Name, fault.Message);
    }

    public void Dispose() => meter.Dispose();

    /// <summary>
    /// "/ads/pictures/a.png" gives "/ads", while "/", an unknown name under "/v1" and a known one
    /// with a further part all give "other".
    /// </summary>
    private static string RouteOf(string path)
    {
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        return parts switch
        {
            ["v1", var name] when Wire.Named(name) is not null => $"/v1/{name}",
            [var first, ..] when first is "content" or "ads" or "healthz" or "readyz" or "metrics" => $"/{first}",
            _ => "other",
        };
    }

    [LoggerMessage(3, LogLevel.Error, "The store failed: {Kind}: {Message}")]
    private static partial void StoreFault(ILogger log, string kind, string message);
}
