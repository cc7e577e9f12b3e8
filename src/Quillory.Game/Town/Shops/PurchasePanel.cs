namespace Quillory.Game.Town;

/// <summary>The page of the keeper's balloon on which an item is counted out and bought.</summary>
public sealed class PurchasePanel
{
    public required Node Node { get; init; }
    public required Label ItemNameText { get; init; }
    public required Label CountText { get; init; }
    public required Label PriceText { get; init; }
    public required Label OwnText { get; init; }
    public required Label UsingText { get; init; }
    public required Button PurchaseButton { get; init; }
    public required Button CountUpButton { get; init; }
    public required Button CountDownButton { get; init; }

    /// <summary>Says that the item can be recoloured later.</summary>
    public required Label SubBalloon { get; init; }
}
