using System.Text.Json.Serialization;

namespace Quillory.Game.Restaurant;

/// <summary>One dish on the menu card, with the size and place of its block.</summary>
public sealed partial class FoodMenuBlockData
{
    [JsonPropertyName("d")]
    public FoodData data = new();

    [JsonPropertyName("t")]
    public FoodMenuBlockType type;

    [JsonInclude]
    private PagePoint ps;

    /// <summary>From 0; even pages are on the left.</summary>
    [JsonPropertyName("pg")]
    public int page;

    /// <summary>In the page's own coordinates.</summary>
    public Vector2 position
    {
        get => new(ps.x, ps.y);
        set => ps = new PagePoint { x = value.X, y = value.Y };
    }

    /// <summary>How much a block of this size draws orders.</summary>
    public float OrderWeight =>
        type switch
        {
            FoodMenuBlockType.A or FoodMenuBlockType.B => 1.2f,
            FoodMenuBlockType.C => 1.5f,
            FoodMenuBlockType.D => 1,
            FoodMenuBlockType.E => 0.8f,
            _ => 0,
        };

    private struct PagePoint
    {
        public float x;
        public float y;
    }
}
