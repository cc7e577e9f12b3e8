namespace Quillory.Game.Restaurant;

public enum RecipeSort
{
    /// <summary>As they were obtained.</summary>
    None,
    Type,
    Rarity,
}
