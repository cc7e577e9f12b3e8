/*
 * Turns a slot table into a JSON object and back by letting the table handle its own fields, then
 * checks the restored arrays against each other.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillory.Game.Sdk;

/// <summary>A container as its stored fields, in their declared order; a missing field keeps its empty value.</summary>
public sealed class SlotTableConverter<TTable, TKey, TValue> : JsonConverter<TTable>
    where TTable : SlotTable<TKey, TValue>, new()
    where TKey : notnull
{
    public override TTable Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("A container's fields are an object.");
        var table = new TTable();
        // Drops the arrays the constructor made, so a missing array has length 0: "{}" passes the
        // check below, while a filled table lacking one array fails it.
        table.Initialize(0);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var field = reader.GetString()!;
            reader.Read();
            // The reader already stands on the value, and skipping passes over a whole nested
            // object or array.
            if (!table.ReadStored(field, ref reader, options))
                reader.Skip();
        }
        table.CheckShape();
        return table;
    }

    public override void Write(Utf8JsonWriter writer, TTable value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        value.WriteStored(writer, options);
        writer.WriteEndObject();
    }
}
