using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillory.Game.Sdk;

/// <summary>A lookup as its stored fields, in their declared order; a missing field keeps its empty value.</summary>
public sealed class LookupSlotsConverter<TKey, TElement> : JsonConverter<SerializableLookup<TKey, TElement>>
    where TKey : notnull
{
    public override SerializableLookup<TKey, TElement> Read(
        ref Utf8JsonReader reader,
        Type typeToConvert,
        JsonSerializerOptions options
    )
    {
        var read = new SerializableLookup<TKey, TElement>(0, forceSize: true);
        for (var field = SlotJson.Open(ref reader); field is not null; field = SlotJson.Next(ref reader))
        {
            switch (field)
            {
                case "buckets":
                    read.buckets = SlotJson.Read<int[]>(ref reader, options);
                    break;
                case "count":
                    read.count = SlotJson.Read<int>(ref reader, options);
                    break;
                case "entriesHashCode":
                    read.entriesHashCode = SlotJson.Read<int[]>(ref reader, options);
                    break;
                case "entriesNext":
                    read.entriesNext = SlotJson.Read<int[]>(ref reader, options);
                    break;
                case "entriesKey":
                    read.entriesKey = SlotJson.Read<TKey[]>(ref reader, options);
                    break;
                case "entriesValue":
                    read.entriesValue = SlotJson.Read<TElement[]>(ref reader, options);
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }
        SlotJson.CheckShape(
            read.buckets,
            read.count,
            read.entriesHashCode,
            read.entriesNext,
            read.entriesKey,
            read.entriesValue
        );
        return read;
    }

    public override void Write(
        Utf8JsonWriter writer,
        SerializableLookup<TKey, TElement> value,
        JsonSerializerOptions options
    )
    {
        writer.WriteStartObject();
        SlotJson.Write(writer, "buckets", value.buckets, options);
        SlotJson.Write(writer, "count", value.count, options);
        SlotJson.Write(writer, "entriesHashCode", value.entriesHashCode, options);
        SlotJson.Write(writer, "entriesNext", value.entriesNext, options);
        SlotJson.Write(writer, "entriesKey", value.entriesKey, options);
        SlotJson.Write(writer, "entriesValue", value.entriesValue, options);
        writer.WriteEndObject();
    }
}
