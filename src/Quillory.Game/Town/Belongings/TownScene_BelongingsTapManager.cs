/*
 * Turns one-finger taps into actions while the belongings menu is open. StartTap decides at the
 * press what the tap would do and keeps it in pendingTap; EndTap runs it at the release if the
 * finger ended near enough. The base class calls both, and sets the current point to the place of
 * release before EndTap, on which the distance test relies.
 */
namespace Quillory.Game.Town;

/// <summary>Opens the details of a tapped belonging; with no window open, any tap closes the menu.</summary>
public sealed class TownScene_BelongingsTapManager : SingleTapManager
{
    /// <summary>The run that this belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    private const float TapDistance = 50;

    private static readonly Vector2 DishDetailPosition = new(0, 800);

    private Action? pendingTap;

    public required Action TappedBackground { get; init; }

    /// <summary>The tap fell on the menu's background.</summary>
    private bool tapMask => pendingTap == TappedBackground;

    /// <summary>
    /// With a window open, the nodes are searched front first and the search stops at the first
    /// that offers an action; if none does, pendingTap is null and the release does nothing.
    /// </summary>
    protected override void StartTap() =>
        pendingTap =
            RoomBottomWindow.ActiveWindow == null
                ? TappedBackground
                : UIRaycastResults().Select(DetailsOf).FirstOrDefault(open => open is not null);

    protected override void EndTap()
    {
        // Closing the menu has no distance limit, so a drag closes it too. Details need a release
        // within 50 units of the press: 30 across and 40 up still counts.
        if (tapMask || DistanceFromTapBeginPoint() <= TapDistance)
            pendingTap?.Invoke();
    }

    private Action? DetailsOf(Node hit)
    {
        if (hit.GetInParents<RoomObjectIcon>() is { } furniture)
            return () => FurnitureDetailWindow.Open(Game, furniture.Node, inRoom: false);
        if (hit.GetInParents<NuigurumiIcon>() is { } plush)
            return () => NuigurumiRollWindow.OpenM(Game, plush.Node, removable: true);
        if (hit.GetInParents<ClothesIcon>() is { } clothes)
            return () => ClothesDetailWindow.Open(Game, clothes.Node);
        if (hit.GetInParents<RepertoryIcon>() is { } dish)
            return () => FoodDetailWindow.OpenWithData(Game, dish.data, DishDetailPosition, forgettable: true);
        // A recipe not yet cooked gives null, so the search goes on to the nodes behind it.
        return hit.GetInParents<RecipeIcon>() is { IsCooked: true } recipe ? recipe.ShowNameToast : null;
    }
}
