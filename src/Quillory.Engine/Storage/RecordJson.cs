using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quillory.Engine.Storage;

/// <summary>
/// The JSON of saved records. A record is saved by field, in declaration order: public fields unless marked
/// <c>[JsonIgnore]</c>, others if marked <c>[JsonInclude]</c>, and never properties. Null is written, and read, as an
/// empty text, an empty list or a new record. Unknown keys are ignored and missing ones keep their values. The hooks
/// are <c>IJsonOnSerializing</c> and <c>IJsonOnDeserialized</c>.
/// </summary>
public static class RecordJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        TypeInfoResolver = new FieldContracts(),
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new FiniteFloatConverter() },
    };

    public static string ToJson<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>The same text as <see cref="ToJson"/>, in UTF-8.</summary>
    public static void WriteTo<T>(IBufferWriter<byte> buffer, T record)
    {
        using var writer = new Utf8JsonWriter(buffer, new() { Encoder = Options.Encoder });
        JsonSerializer.Serialize(writer, record, Options);
    }

    /// <summary>The record in the text, or null if the text is not one.</summary>
    public static T? FromJson<T>(string? json)
        where T : class
    {
        try
        {
            return json is null ? null : JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Reads the text over a live record. A text that is not a record changes nothing and gives false.</summary>
    public static bool Overwrite<T>(string? json, T record)
        where T : class
    {
        if (FromJson<T>(json) is null)
            return false;
        using var document = JsonDocument.Parse(json!);
        var contract = Options.GetTypeInfo(typeof(T));
        foreach (var field in contract.Properties)
        {
            if (document.RootElement.TryGetProperty(field.Name, out var value))
                field.Set!(record, value.Deserialize(field.PropertyType, Options));
        }
        contract.OnDeserialized?.Invoke(record);
        return true;
    }

    /// <summary>The key that the record's JSON begins with.</summary>
    public static string FirstKey<T>() => Options.GetTypeInfo(typeof(T)).Properties[0].Name;

    /// <summary>A deep copy of the saved fields.</summary>
    public static T Clone<T>(T record) => JsonSerializer.Deserialize<T>(ToJson(record), Options)!;
}
