using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Quillory.Service;

namespace Quillory.Server;

/// <summary>Takes each request off the wire, has the service answer it, and puts the answer back on.</summary>
internal sealed class Endpoint(IGameService service, SignInGuard guard)
{
    private const string BearerPrefix = "Bearer ";

    public async Task Serve(HttpContext context, string name)
    {
        if (Wire.Named(name) is not { } operation)
        {
            await Refuse(context, ServiceError.InvalidRequest, $"The service knows no request called {name}.");
            return;
        }
        var isSignIn = operation.RequestType == typeof(Requests.SignIn);
        var address = context.Connection.RemoteIpAddress;
        if (isSignIn && !guard.MayTry(address))
        {
            await Refuse(context, ServiceError.TooMany, "Too many sign-ins failed from this address; wait a minute.");
            return;
        }
        if (await ReadBody(context) is not { } body)
            return;
        if (operation.Read(body) is not { } request)
        {
            await Refuse(context, ServiceError.InvalidRequest, $"The body is not the JSON of a {name} request.");
            return;
        }
        var (value, error, why) = await operation.Serve(service, request, TicketOf(context));
        if (error is { } refused)
        {
            if (isSignIn && refused is ServiceError.NotFound or ServiceError.Forbidden)
                guard.Missed(address);
            await Refuse(context, refused, why);
            return;
        }
        if (operation.RequestType == typeof(Requests.GetContentLink) && value is string link)
            value = ContentFiles.AddressOf(context.Request, link);
        context.Response.ContentType = "application/json";
        await JsonSerializer.SerializeAsync(context.Response.Body, value, operation.ReplyType, Wire.Json);
    }

    private static string? TicketOf(HttpContext context) =>
        context.Request.Headers.Authorization.ToString() is var header
        && header.StartsWith(BearerPrefix, StringComparison.Ordinal)
            ? header[BearerPrefix.Length..]
            : null;

    /// <summary>Null, with the refusal sent, when the body is larger than the server takes.</summary>
    private static async Task<byte[]?> ReadBody(HttpContext context)
    {
        try
        {
            using var memory = new MemoryStream();
            await context.Request.Body.CopyToAsync(memory);
            return memory.ToArray();
        }
        catch (BadHttpRequestException bad)
        {
            await Refuse(context, ServiceError.TooMany, "The body is larger than the service takes.", bad.StatusCode);
            return null;
        }
    }

    private static Task Refuse(HttpContext context, ServiceError error, string? why, int? status = null)
    {
        context.Response.StatusCode = status ?? Wire.StatusOf(error);
        context.Response.ContentType = "application/json";
        return JsonSerializer.SerializeAsync(context.Response.Body, new WireRefusal(error, why), Wire.Json);
    }
}
