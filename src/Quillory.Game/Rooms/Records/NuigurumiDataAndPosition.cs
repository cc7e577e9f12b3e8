using System.Text.Json.Serialization;

namespace Quillory.Game.Rooms;

/// <summary>A whole plush in the file of a room that travels to other players, with its home cell.</summary>
public struct NuigurumiDataAndPosition(NuigurumiData data, Vector3 position)
{
    [JsonPropertyName("d")]
    public NuigurumiData data = data;

    [JsonInclude]
    private float[]? p = [position.X, position.Y, position.Z];

    public readonly Vector3 position => new(p);

    internal readonly bool IsSound => SavedPosition.IsSound(p, 3) && data is not null;
}
