namespace Quillory.Game.State;

/// <summary>Marks a sprite that takes its item's colour.</summary>
public sealed class RO_ColoringSprite : Component
{
    /// <summary>How strongly: above 0 the main colour, below 0 the sub colour.</summary>
    public float colorRate { get; init; }
}
