namespace Quillory.Game.Restaurant;

/// <summary>A room without an entrance is <see cref="Private"/>.</summary>
public enum ShopState
{
    Close,
    Open,
    LastOrder,
    Private,
}
