/*
 * Reads or writes one field's value with the caller's serialiser options, and turns a null array
 * into a JsonException so that no table is left holding one.
 */
using System.Text.Json;

namespace Quillory.Game.Sdk;

/// <summary>Reading and writing one stored field of a serialisable container.</summary>
internal static class SlotJson
{
    public static T Read<T>(ref Utf8JsonReader reader, JsonSerializerOptions options) =>
        JsonSerializer.Deserialize<T>(ref reader, options) ?? throw new JsonException("A container's field is null.");

    public static void Write<T>(Utf8JsonWriter writer, string name, T value, JsonSerializerOptions options)
    {
        writer.WritePropertyName(name);
        JsonSerializer.Serialize(writer, value, options);
    }
}
