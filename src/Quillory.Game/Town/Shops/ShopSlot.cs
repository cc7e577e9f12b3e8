namespace Quillory.Game.Town;

/// <summary>One place on a shop's floor or wall: an item with its sign, a lock, or nothing at all.</summary>
public sealed class ShopSlot : Component
{
    /// <summary>What is on show goes under this.</summary>
    public required Node Display { get; init; }

    public required Node Lock { get; init; }
    public required Node Sign { get; init; }
    public required Label PriceText { get; init; }
    public required Node NewMark { get; init; }
    public required Button Button { get; init; }

    public bool IsOpen => Display.Active;

    public void ShowItem(int price)
    {
        Show(item: true, locked: false);
        PriceText.Text = $"{price:N0}";
    }

    public void ShowLock() => Show(item: false, locked: true);

    /// <summary>For a place that a wide neighbour reaches over.</summary>
    public void ShowNothing() => Show(item: false, locked: false);

    public void DrawSign(bool isOwned) => NewMark.Active = !isOwned;

    private void Show(bool item, bool locked) =>
        (Display.Active, Sign.Active, Lock.Active, Button.Node.Active) = (item, item, locked, item || locked);
}
