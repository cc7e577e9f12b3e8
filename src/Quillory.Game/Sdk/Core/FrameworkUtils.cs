using System.Text;
using System.Text.Json;

namespace Quillory.Game.Sdk;

/// <summary>The SDK's JSON, plain and in Base64, and a user id that stays the same on one device.</summary>
public static class FrameworkUtils
{
    private const string UserIdKey = "player-uuid";
    private const char ByteOrderMark = '\uFEFF';

    private static readonly JsonSerializerOptions Plain = new() { IncludeFields = true };
    private static readonly JsonSerializerOptions Indented = new() { IncludeFields = true, WriteIndented = true };

    public static string JsonSerialize(object inputClass, bool isIntend) =>
        JsonSerializer.Serialize(inputClass, inputClass.GetType(), isIntend ? Indented : Plain);

    /// <summary>"" when anything fails.</summary>
    public static string JsonSerializeWithBase64(object inputClass)
    {
        try
        {
            return Convert.ToBase64String(Encoding.UTF8.GetBytes(JsonSerialize(inputClass, isIntend: false)));
        }
        catch (NotSupportedException)
        {
            return "";
        }
    }

    /// <summary>Null for no value; a malformed text throws.</summary>
    /// <exception cref="JsonException">The text is not JSON of the type.</exception>
    public static T? JsonDeserialize<T>(string json)
    {
        var text = json.Trim(ByteOrderMark);
        return text.Length == 0 ? default : JsonSerializer.Deserialize<T>(text, Plain);
    }

    /// <summary>The type's default when anything fails.</summary>
    public static T? JsonDeserializeWithBase64<T>(string b)
    {
        try
        {
            return JsonDeserialize<T>(Encoding.UTF8.GetString(Convert.FromBase64String(b.Trim(ByteOrderMark))));
        }
        catch (Exception fault) when (fault is FormatException or JsonException or NotSupportedException)
        {
            return default;
        }
    }

    public static string GetRandomUserId()
    {
        var stored = Preferences.GetString(UserIdKey);
        if (stored.Length > 0)
            return stored;
        var id = JavaSide.PlatformName + Guid.NewGuid().ToString("N");
        Preferences.SetString(UserIdKey, id);
        Preferences.Save();
        return id;
    }
}
