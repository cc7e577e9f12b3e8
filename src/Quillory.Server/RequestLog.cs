using System.Diagnostics;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Quillory.Server;

/// <summary>
/// A line for each request: its method, path, status, time and client. Never its headers, query or body, which is where
/// tickets, secrets and passwords travel.
/// </summary>
internal sealed partial class RequestLog(RequestDelegate next, ServerMetrics metrics, ILoggerFactory logs)
{
    private readonly ILogger log = logs.CreateLogger(Logs.Category);

    public async Task InvokeAsync(HttpContext context)
    {
        var start = Stopwatch.GetTimestamp();
        try
        {
            await next(context);
        }
        finally
        {
            var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var status = context.RequestAborted.IsCancellationRequested ? 499 : context.Response.StatusCode;
            metrics.Served(context.Request.Path, status, milliseconds);
            Served(
                log,
                context.Request.Method,
                context.Request.Path,
                status,
                milliseconds,
                context.Connection.RemoteIpAddress?.ToString()
            );
        }
    }

    [LoggerMessage(1, LogLevel.Information, "{Method} {Path} {Status} {Milliseconds:0.0} ms {Client}")]
    private static partial void Served(
        ILogger log,
        string method,
        string path,
        int status,
        double milliseconds,
        string? client
    );
}
