/*
 * Posts each request as JSON to a path ending in its record's name and turns the HTTP answer into
 * a reply. Send looks the operation up in Wire, adds any ticket as a bearer token, and lets the
 * status choose whether Accepted or Refused reads the body. Calls share one HttpClient, which
 * Dispose closes along with its handler.
 */
using System.Net.Http.Headers;
using System.Text.Json;

namespace Quillory.Service;

/// <summary>The service on a server, over HTTP. A lost line, a time-out and a garbled answer are all unreachable.</summary>
public sealed class HttpGameService : IGameService, IDisposable
{
    /// <summary>Shorter than the game's own patience, so that a dead line is an error and never a hang.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private const string JsonType = "application/json";

    private readonly HttpClient http;

    public HttpGameService(Uri address, HttpMessageHandler? handler = null)
    {
        http = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: true)
        {
            BaseAddress = address,
            Timeout = Patience,
        };
    }

    public async Task<Reply<T>> Send<T>(IRequest<T> request, string? ticket)
    {
        // The operation supplies the record's own type for serialising; IRequest<T> has no
        // properties and would give an empty object.
        var operation = Wire.Of(request);
        // A leading slash would discard the base address's path: under /game/, v1/GetTime becomes
        // /game/v1/GetTime.
        using var message = new HttpRequestMessage(HttpMethod.Post, Wire.Path.TrimStart('/') + operation.Name)
        {
            Content = new ByteArrayContent(
                JsonSerializer.SerializeToUtf8Bytes(request, operation.RequestType, Wire.Json)
            ),
        };
        message.Content.Headers.ContentType = new MediaTypeHeaderValue(JsonType);
        if (ticket is not null)
            message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", ticket);
        // Bodies are parsed inside the try, so malformed JSON ends as a reply, as does
        // HttpClient's time-out, a TaskCanceledException.
        try
        {
            using var response = await http.SendAsync(message).ConfigureAwait(false);
            var body = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            return response.IsSuccessStatusCode ? Accepted<T>(body) : Refused<T>(body);
        }
        catch (Exception fault) when (fault is HttpRequestException or TaskCanceledException or JsonException)
        {
            return ServiceError.Unreachable;
        }
    }

    public void Dispose() => http.Dispose();

    /// <summary>
    /// A body of JSON null deserialises to null for a reference type and so counts as unreachable.
    /// </summary>
    private static Reply<T> Accepted<T>(byte[] body) =>
        JsonSerializer.Deserialize<T>(body, Wire.Json) is { } value ? value : ServiceError.Unreachable;

    private static Reply<T> Refused<T>(byte[] body) =>
        JsonSerializer.Deserialize<WireRefusal>(body, Wire.Json) is { } refusal
            ? new Reply<T>(default, refusal.Error, refusal.Why)
            : ServiceError.Unreachable;
}
