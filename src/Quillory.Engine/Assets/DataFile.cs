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
        return Parse<T>(key, stream);
    }

    /// <param name="name">Names the text in messages.</param>
    /// <exception cref="ContentException">The text is malformed.</exception>
    public static T Parse<T>(string name, Stream text)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options)
                ?? throw new ContentException(name, "the file is empty");
        }
        catch (JsonException fault)
        {
            throw new ContentException(
                name,
                $"line {fault.LineNumber + 1}, entry {fault.Path}: {fault.Message}",
                fault
            );
        }
    }
}
