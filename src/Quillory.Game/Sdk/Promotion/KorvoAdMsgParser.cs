namespace Quillory.Game.Sdk;

/// <summary>Reads the publisher's reply into its record.</summary>
public static class KorvoAdMsgParser
{
    /// <summary>Anything but a JSON object is a reply with no items.</summary>
    /// <exception cref="System.Text.Json.JsonException">The object is malformed.</exception>
    public static SimpleWebview.WebAdInfo ParseJson(string msg) =>
        msg.StartsWith('{') ? FrameworkUtils.JsonDeserialize<SimpleWebview.WebAdInfo>(msg) ?? new() : new();
}
