using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillory.Engine.Assets;

/// <summary>Reads the game's own JSON strictly: an unknown or repeated key is a fault, and enums go by name.</summary>
public static class DataFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>Reads a file such as "masters/levels.json".</summary>
    /// <exception cref="ContentException">The file is missing or malformed.</exception>
    public static T Read<T>(string key)
    {
        using var stream = AssetIndex.Open(key) ?? throw new ContentException(key, "the file is missing");
        try
        {
            return JsonSerializer.Deserialize<T>(stream, Options)
                ?? throw new ContentException(key, "the file is empty");
        }
        catch (JsonException fault)
        {
            throw new ContentException(key, $"line {fault.LineNumber + 1}, entry {fault.Path}: {fault.Message}", fault);
        }
    }
}
