namespace Quillory.Game.Town;

/// <summary>The tabs of the clothes window.</summary>
public enum ClothesFilter
{
    None,
    Tops,
    Bottoms,
    Accessory,
    Hand,
    Other,
}
