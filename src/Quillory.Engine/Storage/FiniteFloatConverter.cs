using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillory.Engine.Storage;

/// <summary>Turns infinities and NaN into 0, so that one bad sum can neither stop a save nor outlive it.</summary>
internal sealed class FiniteFloatConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        reader.TryGetSingle(out var value) ? Finite(value) : 0;

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(Finite(value));

    private static float Finite(float value) => float.IsFinite(value) ? value : 0;
}
