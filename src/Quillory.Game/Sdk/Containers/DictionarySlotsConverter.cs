using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillory.Game.Sdk;

/// <summary>A dictionary as its stored fields, in their declared order; a missing field keeps its empty value.</summary>
public sealed class DictionarySlotsConverter<TKey, TValue> : JsonConverter<SerializableDictionary<TKey, TValue>>
    where TKey : notnull
{
    public override SerializableDictionary<TKey, TValue> Read(
        ref Utf8JsonReader reader,
        Type typeToConvert,
        JsonSerializerOptions options
    )
    {
        var read = new SerializableDictionary<TKey, TValue>(0, forceSize: true);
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
                    read.entriesValue = SlotJson.Read<TValue[]>(ref reader, options);
                    break;
                case "freeCount":
                    read.freeCount = SlotJson.Read<int>(ref reader, options);
                    break;
                case "freeList":
                    read.freeList = SlotJson.Read<int>(ref reader, options);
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
        SerializableDictionary<TKey, TValue> value,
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
        SlotJson.Write(writer, "freeCount", value.freeCount, options);
        SlotJson.Write(writer, "freeList", value.freeList, options);
        writer.WriteEndObject();
    }
}
