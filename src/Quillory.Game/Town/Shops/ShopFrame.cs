namespace Quillory.Game.Town;

/// <summary>The pieces that both shops have; see <see cref="ShopView"/>.</summary>
public sealed class ShopFrame
{
    /// <summary>The whole screen: put the rule component here.</summary>
    public required Node Root { get; init; }

    public required Animator Animator { get; init; }
    public required KeeperBalloon Balloon { get; init; }
    public required PurchasePanel Item { get; init; }
    public required Button ExitButton { get; init; }
    public required Button HelpButton { get; init; }
    public required Button RenewButton { get; init; }
    public required Label RenewPriceText { get; init; }
}
