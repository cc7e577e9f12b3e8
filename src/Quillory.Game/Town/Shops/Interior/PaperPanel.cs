namespace Quillory.Game.Town;

/// <summary>The page of the keeper's balloon that sells a paper, which is bought once and used without end.</summary>
public sealed class PaperPanel
{
    public required Node Node { get; init; }
    public required Label TextureNameText { get; init; }
    public required Label TexturePriceText { get; init; }
    public required Node TextureHave { get; init; }
    public required Label TextureDontHave { get; init; }
    public required Label TextureSubBalloon { get; init; }
    public required Button TexturePurchaseButton { get; init; }
}
