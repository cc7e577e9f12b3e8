using System.Text.Json.Serialization;

namespace Quillory.Game.Rooms;

/// <summary>An item in a room file, with its cell and its rotation.</summary>
public struct FurnitureDataAndPosition(FurnitureData data, Vector4 position)
{
    [JsonPropertyName("d")]
    public FurnitureData data = data;

    [JsonInclude]
    private float[]? p = [position.X, position.Y, position.Z, position.W];

    public readonly Vector4 position => new(p);

    internal readonly bool IsSound => SavedPosition.IsSound(p, 4) && data.HasColorPair && !data.master.IsEmpty;
}
