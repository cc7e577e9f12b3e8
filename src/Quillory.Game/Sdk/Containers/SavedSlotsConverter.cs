using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillory.Game.Sdk;

/// <summary>
/// Saves the serialisable containers as their slot arrays and counts, not as the pairs they enumerate, so that they
/// come back exactly as they were.
/// </summary>
public sealed class SavedSlotsConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert.IsGenericType
        && typeToConvert.GetGenericTypeDefinition() is var shape
        && (shape == typeof(SerializableDictionary<,>) || shape == typeof(SerializableLookup<,>));

    // The serialiser asks by type, so the converter for the type's own arguments is made here.
    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options)
    {
        Type[] arguments = [typeToConvert, .. typeToConvert.GenericTypeArguments];
        return (JsonConverter)Activator.CreateInstance(typeof(SlotTableConverter<,,>).MakeGenericType(arguments))!;
    }
}
