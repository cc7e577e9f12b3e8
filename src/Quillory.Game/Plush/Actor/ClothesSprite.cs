namespace Quillory.Game.Plush;

/// <summary>Marks a sprite as part of a worn item, so that a change of colour finds it.</summary>
public sealed class ClothesSprite : Component
{
    public required string code { get; init; }

    /// <summary>Above 0 it takes the item's main colour, below 0 its sub colour.</summary>
    public float colorRate { get; init; }
}
