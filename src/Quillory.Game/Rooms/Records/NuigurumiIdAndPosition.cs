using System.Text.Json.Serialization;

namespace Quillory.Game.Rooms;

/// <summary>One of the player's own staff in a room file, with its home cell.</summary>
public struct NuigurumiIdAndPosition(int id, Vector3 position)
{
    [JsonPropertyName("i")]
    public int id = id;

    [JsonInclude]
    private float[]? p = [position.X, position.Y, position.Z];

    public readonly Vector3 position => new(p);

    internal readonly bool IsSound => SavedPosition.IsSound(p, 3);
}
