/*
 * Holds one visited room's ID, name and favourite mark, each pinned to a short JSON key.
 */
using System.Text.Json.Serialization;

namespace Quillory.Game.Online;

/// <summary>Another player's room that was visited.</summary>
public sealed class VisitLog
{
    [JsonPropertyName("id")]
    public string roomID = "";

    [JsonPropertyName("rn")]
    public string roomName = "";

    [JsonPropertyName("fv")]
    public bool favorite;
}
