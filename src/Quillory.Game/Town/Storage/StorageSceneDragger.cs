/*
 * Moves furniture, clothes and recipes into and out of storage as their icons are dragged between
 * the item window and the shelves. IconAt finds the icon under a hit, PickUp makes what is
 * carried, and Drop hands the matching player list and code to StorageSceneManager.SetStored,
 * which changes the list and redraws. The side an icon came from is read from its place in the
 * node tree, not from a flag kept here.
 */
namespace Quillory.Game.Town;

/// <summary>Carries icons between the item window and the shelves, and answers taps on them.</summary>
public sealed class StorageSceneDragger : IconDragger<Component>
{
    /// <summary>The run that this belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    private const float CarriedScale = 0.8f;

    /// <summary>Over the item window, clear of the shelves.</summary>
    private static readonly Vector2 StoredPopUpPosition = new(375, 440);

    private RecipeIcon? liftedRecipe;

    public required StorageSceneManager sceneMng { get; init; }
    public required Node storageTapArea { get; init; }
    public required Node windowTapArea { get; init; }

    public override void Abandon()
    {
        base.Abandon();
        liftedRecipe?.Selected(false);
        liftedRecipe = null;
    }

    protected override Component? IconAt(Node hit) =>
        hit.GetInParents<RoomObjectIcon>()
        ?? hit.GetInParents<ClothesIcon>()
        ?? (Component?)hit.GetInParents<RecipeIcon>();

    protected override Node? PickUp(Component icon)
    {
        // The cast gives null for furniture and clothes, so a recipe from an earlier lift is
        // forgotten here too.
        liftedRecipe = icon as RecipeIcon;
        liftedRecipe?.Selected(true);
        return icon switch
        {
            RoomObjectIcon furniture => Showpiece.Build(furniture._data, CarriedScale),
            ClothesIcon clothes => Floating(clothes._data),
            _ => liftedRecipe?.CopyToCarry(),
        };
    }

    protected override void Drop(Component icon)
    {
        // The target is the opposite side: a stored icon has to land on windowTapArea, an unstored
        // one on storageTapArea, and a drop elsewhere changes nothing.
        var wasStored = IsStored(icon);
        if (!IsTappingObject(wasStored ? windowTapArea : storageTapArea))
            return;
        var (list, code) = icon switch
        {
            RoomObjectIcon furniture => (Player.storageInteriors, furniture._data.code),
            ClothesIcon clothes => (Player.storageClothes, clothes._data.code),
            _ => (Player.storageRecipes, ((RecipeIcon)icon).data.code),
        };
        sceneMng.SetStored(list, code, !wasStored);
    }

    protected override void Tap(Component icon)
    {
        Vector2? position = IsStored(icon) ? StoredPopUpPosition : null;
        if (icon is RecipeIcon recipe)
            recipe.ShowNameToast();
        else if (icon is ClothesIcon)
            ClothesDetailWindow.Open(Game, icon.Node, position);
        else
            FurnitureDetailWindow.Open(Game, icon.Node, inRoom: false, position, makeOver: false, tracable: false);
    }

    protected override void CancelTap() => Abandon();

    /// <summary>
    /// The manager sits on the screen's root, so an icon anywhere below that root counts as stored.
    /// </summary>
    private bool IsStored(Component icon) => icon.Node.IsWithin(sceneMng.Node);
}
