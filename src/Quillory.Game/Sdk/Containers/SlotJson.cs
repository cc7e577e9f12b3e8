using System.Text.Json;

namespace Quillory.Game.Sdk;

/// <summary>Reading and writing the stored fields of the serialisable containers.</summary>
internal static class SlotJson
{
    /// <summary>Enters the object and gives its first field's name, or null when it has none.</summary>
    public static string? Open(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("The container's fields are an object.");
        return Next(ref reader);
    }

    /// <summary>The next field's name, with the reader on its value; null at the object's end.</summary>
    public static string? Next(ref Utf8JsonReader reader)
    {
        reader.Read();
        if (reader.TokenType == JsonTokenType.EndObject)
            return null;
        var name = reader.GetString();
        reader.Read();
        return name;
    }

    public static T Read<T>(ref Utf8JsonReader reader, JsonSerializerOptions options) =>
        JsonSerializer.Deserialize<T>(ref reader, options) ?? throw new JsonException("A container's field is null.");

    public static void Write<T>(Utf8JsonWriter writer, string name, T value, JsonSerializerOptions options)
    {
        writer.WritePropertyName(name);
        JsonSerializer.Serialize(writer, value, options);
    }

    /// <summary>Refuses slots that do not hang together, which would fail at the first look-up instead.</summary>
    public static void CheckShape(int[] buckets, int count, int[] hashes, int[] next, Array keys, Array values)
    {
        var capacity = keys.Length;
        if (
            buckets.Length != capacity
            || hashes.Length != capacity
            || next.Length != capacity
            || values.Length != capacity
        )
            throw new JsonException("A container's arrays differ in length.");
        if (count < 0 || count > capacity)
            throw new JsonException("A container counts more slots than it has.");
        if (buckets.Concat(next).Any(slot => slot >= count))
            throw new JsonException("A container links to a slot that it does not use.");
    }
}
