using System.Net.Http.Json;
using Quillory.Service;

namespace Quillory.Pilot;

/// <summary>
/// What a stranger who knows only a player ID, as anyone does who has seen one of the player's rooms, gets from the
/// service's server with requests written by hand, past the game.
/// </summary>
public static class StrangerReadings
{
    /// <summary>The names of the account's files that the stranger is shown, joined by commas, or "none".</summary>
    [Reading("stranger-sees")]
    public static object Sees(Session session, string playerId)
    {
        using var http = Http(session);
        var visitor = SignIn(http, playerId);
        var files = Post(http, "ListFiles", new { entityId = visitor.EntityId }, visitor.Ticket);
        if (!files.IsSuccessStatusCode)
            return $"{(int)files.StatusCode}";
        var names = files.Content.ReadFromJsonAsync<StoredFile[]>(Wire.Json).Result!.Select(file => file.Name);
        return names.Any() ? string.Join(",", names) : "none";
    }

    /// <summary>The status with which the server answers the stranger's upload over the account's save.</summary>
    [Reading("stranger-writes")]
    public static object Writes(Session session, string playerId) =>
        Status(session, playerId, "BeginUpload", new { fileName = $"player_{playerId}.bytes" });

    /// <summary>The status with which the server answers the stranger's deletion of the account's transfer copy.</summary>
    [Reading("stranger-deletes")]
    public static object Deletes(Session session, string playerId) =>
        Status(session, playerId, "DeleteFile", new { fileName = $"transfer_{playerId}.bytes" });

    /// <summary><c>room-reports:ROOMID</c>: the reports on the room's public record, as anyone may read them, or "none".</summary>
    [Reading("room-reports")]
    public static object RoomReports(Session session, string roomId)
    {
        var id = roomId.Replace("-", "", StringComparison.Ordinal).ToUpperInvariant();
        using var http = Http(session);
        var visitor = SignIn(http, RoomIds.OwnerOf(id));
        var listed = Post(http, "ListCharacters", new { entityId = visitor.EntityId }, visitor.Ticket);
        var room = listed
            .Content.ReadFromJsonAsync<Character[]>(Wire.Json)
            .Result!.FirstOrDefault(character => character.Name == id);
        if (room is null)
            return "none";
        var data = Post(
            http,
            "GetCharacterData",
            new { entityId = visitor.EntityId, characterId = room.CharacterId },
            visitor.Ticket
        );
        return data.Content.ReadFromJsonAsync<Dictionary<string, string>>(Wire.Json)
                .Result!.GetValueOrDefault("ngReports")
            ?? "none";
    }

    private static int Status(Session session, string playerId, string request, object body)
    {
        using var http = Http(session);
        return (int)Post(http, request, body, SignIn(http, playerId).Ticket).StatusCode;
    }

    private static HttpClient Http(Session session) =>
        ServiceAddress.IsServer(session.ServiceFolder)
            ? new HttpClient { BaseAddress = new Uri(session.ServiceFolder) }
            : throw new PilotException("A stranger reaches only a server: start one with \"server start\".");

    private static SignedIn SignIn(HttpClient http, string playerId)
    {
        var answer = Post(http, "SignIn", new { customId = playerId, createAccount = false }, null);
        return answer.IsSuccessStatusCode
            ? answer.Content.ReadFromJsonAsync<SignedIn>(Wire.Json).Result!
            : throw new PilotException($"The stranger could not even visit: {(int)answer.StatusCode}.");
    }

    private static HttpResponseMessage Post(HttpClient http, string request, object body, string? ticket)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, Wire.Path + request)
        {
            Content = JsonContent.Create(body),
        };
        if (ticket is not null)
            message.Headers.Authorization = new("Bearer", ticket);
        return http.Send(message);
    }
}
