namespace Quillory.Game.Town;

/// <summary>A card with a quality's stars and its price for one unit.</summary>
public sealed class MarketQualityButton : Component
{
    public required Patch Card { get; init; }
    public required Node Locked { get; init; }
    public required Node Chosen { get; init; }

    public void Show(bool isChosen, bool isLocked)
    {
        (Chosen.Active, Locked.Active) = (isChosen, isLocked);
        var unchosen = isLocked ? Theme.Stone : Color.White;
        Card.Cloth = isChosen ? Theme.Pale(Theme.Gold, 0.3f) : unchosen;
    }
}
