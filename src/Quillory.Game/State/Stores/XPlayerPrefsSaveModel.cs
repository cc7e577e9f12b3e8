using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillory.Game.State;

/// <summary>The six pools of <see cref="XPlayerPrefs"/>. Only integers are in use; the rest are kept as they were read.</summary>
public sealed class XPlayerPrefsSaveModel : IJsonOnDeserialized
{
    public Dictionary<string, JsonElement> strPool = [];
    public Dictionary<string, JsonElement> floatPool = [];
    public Dictionary<string, UInteger> intPool = new(StringComparer.OrdinalIgnoreCase);
    public Dictionary<string, JsonElement> boolPool = [];
    public Dictionary<string, JsonElement> vector2Pool = [];
    public Dictionary<string, JsonElement> vector3Pool = [];

    void IJsonOnDeserialized.OnDeserialized() =>
        intPool = intPool
            .DistinctBy(entry => entry.Key, StringComparer.OrdinalIgnoreCase)
            .ToDictionary(StringComparer.OrdinalIgnoreCase);

    public sealed class UInteger
    {
        public string Key = "";
        public int Value;
    }
}
