/*
 * Answers a named request: Serve finds the operation, reads the body, runs the operation against
 * the service and writes the reply as JSON. A step that turns the request down goes through
 * Refuse, which counts, logs and answers it, and Serve then returns without writing more. The
 * service is wrapped anew for each request, so the sender's address travels with what the
 * operation sends.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Quillory.Service;

namespace Quillory.Server;

/// <summary>Takes each request off the wire, has the service answer it, and puts the answer back on.</summary>
internal sealed partial class Endpoint(StoreService service, ServerMetrics metrics, ILogger log)
{
    private const string BearerPrefix = "Bearer ";

    public async Task Serve(HttpContext context, string name)
    {
        // Looked up before the body is read, so an unknown name costs no buffering.
        if (Wire.Named(name) is not { } operation)
        {
            await Refuse(context, name, ServiceError.InvalidRequest, $"The service knows no request called {name}.");
            return;
        }
        // Null means that ReadBody has already answered, so nothing more may be written here.
        if (await ReadBody(context, name) is not { } body)
            return;
        if (operation.Read(body) is not { } request)
        {
            await Refuse(context, name, ServiceError.InvalidRequest, $"The body is not the JSON of a {name} request.");
            return;
        }
        // An IPv6 sender is known by its /64 network and an IPv4 sender by the whole address;
        // without a remote address this is null.
        var from = new AddressedService(service, ClientAddress.HolderOf(context.Connection.RemoteIpAddress));
        var (value, error, why) = await operation.Serve(from, request, TicketOf(context));
        if (error is { } refused)
        {
            await Refuse(context, name, refused, why);
            return;
        }
        // A link in the service's own scheme means nothing to a client, so it becomes an address
        // on the host that the request came to. Other links pass unchanged.
        if (operation.RequestType == typeof(Requests.GetContentLink) && value is string link)
            value = ContentFiles.AddressOf(context.Request, link);
        context.Response.ContentType = "application/json";
        // Written by the operation's declared reply type, not by whatever type the value has at
        // run time.
        await JsonSerializer.SerializeAsync(context.Response.Body, value, operation.ReplyType, Wire.Json);
    }

    /// <summary>
    /// A missing header reads as empty text, fails the prefix test and gives null, the same as a
    /// request without a ticket. "Bearer abc" gives "abc".
    /// </summary>
    private static string? TicketOf(HttpContext context) =>
        context.Request.Headers.Authorization.ToString() is var header
        && header.StartsWith(BearerPrefix, StringComparison.Ordinal)
            ? header[BearerPrefix.Length..]
            : null;

    /// <summary>Null, with the refusal sent, when the body is larger than the server takes or does not arrive whole.</summary>
    private async Task<byte[]?> ReadBody(HttpContext context, string name)
    {
        try
        {
            using var memory = new MemoryStream();
            await context.Request.Body.CopyToAsync(memory);
            return memory.ToArray();
        }
        catch (BadHttpRequestException bad)
        {
            // The exception's own status is passed on, so the client sees 413 for a body that is
            // too large, whatever status TooMany usually maps to.
            var (error, why) =
                bad.StatusCode == StatusCodes.Status413PayloadTooLarge
                    ? (ServiceError.TooMany, "The body is larger than the service takes.")
                    : (ServiceError.InvalidRequest, "The body did not arrive whole.");
            await Refuse(context, name, error, why, bad.StatusCode);
            return null;
        }
    }

    /// <summary>
    /// Status and content type are set before the body, since they can't change once the response
    /// has started. Without a given status, the error decides it.
    /// </summary>
    private Task Refuse(HttpContext context, string name, ServiceError error, string? why, int? status = null)
    {
        metrics.Refused(name, error);
        Refused(log, name, error, why);
        context.Response.StatusCode = status ?? Wire.StatusOf(error);
        context.Response.ContentType = "application/json";
        return JsonSerializer.SerializeAsync(context.Response.Body, new WireRefusal(error, why), Wire.Json);
    }

    // The service's own words, which never hold a secret, ticket or password.
    [LoggerMessage(2, LogLevel.Information, "{Operation} refused: {Error}: {Why}")]
    private static partial void Refused(ILogger log, string operation, ServiceError error, string? why);

    /// <summary>The service as one request's sender reaches it, from its address.</summary>
    private sealed class AddressedService(StoreService service, string? address) : IGameService
    {
        public Task<Reply<T>> Send<T>(IRequest<T> request, string? ticket) => service.Send(request, ticket, address);
    }
}
