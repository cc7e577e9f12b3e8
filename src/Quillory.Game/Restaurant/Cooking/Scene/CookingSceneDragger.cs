/*
 * Decides what can be lifted from the lists, what is carried under the finger and what a drop or a
 * tap does. IconAt finds the icon, PickUp marks it as carried, and Drop either undoes that mark or
 * hands the choice to CookingSceneManager, which marks the lists anew. Only plush toys and recipes
 * can be carried; dishes of the repertory answer taps alone.
 */
namespace Quillory.Game.Restaurant;

/// <summary>Carries plush toys and recipes from their lists to the cook, and answers taps on the lists' icons.</summary>
public sealed class CookingSceneDragger : IconDragger<Component>
{
    /// <summary>The run that this belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    private static readonly Vector2 DetailPosition = new(0, 720);

    public required CookingSceneManager sceneMng { get; init; }
    public required Node TargetNuigurumiTapArea { get; init; }

    /// <summary>The cook's own icon and the chosen recipe's are not there to be picked up.</summary>
    protected override Component? IconAt(Node hit)
    {
        // A plush icon ends the search even when it is the cook's: null then means that nothing is
        // there, and the later tests are not tried.
        if (hit.GetInParents<NuigurumiIcon>() is { } plush)
            return plush.data == sceneMng.nuigurumi.data ? null : plush;
        if (hit.GetInParents<RecipeIcon>() is { } recipe)
            return recipe.data == sceneMng.selectedRecipe ? null : recipe;
        return hit.GetInParents<RepertoryIcon>();
    }

    protected override Node? PickUp(Component icon)
    {
        ShowAsCarried(icon, true);
        // A repertory dish gives null, as there is no picture of it to carry.
        return icon switch
        {
            NuigurumiIcon plush => Dangling(plush.data),
            RecipeIcon recipe => recipe.CopyToCarry(),
            _ => null,
        };
    }

    protected override void Drop(Component icon)
    {
        if (!IsTappingObject(TargetNuigurumiTapArea))
        {
            // A drop anywhere but on the cook chooses nothing, so the icon has to show in its list
            // again.
            ShowAsCarried(icon, false);
            return;
        }
        if (icon is NuigurumiIcon plush)
        {
            sceneMng.SetNuigurumi(plush.data);
            SoundManager.PlayHelpSound(vibrate: 1);
        }
        else if (icon is RecipeIcon recipe)
        {
            sceneMng.SetRecipe(recipe.data);
            SoundManager.PlayPaperSound(vibrate: 1);
        }
        // The hint asked for this very drag, so it is done with once either kind has landed.
        sceneMng.CloseToast();
        sceneMng.nuigurumi.StartAnimation(NuigurumiAction.MiniJump);
    }

    protected override void Tap(Component icon)
    {
        switch (icon)
        {
            case NuigurumiIcon plush:
                NuigurumiRollWindow.OpenM(Game, plush.Node, removable: true);
                break;
            case RepertoryIcon dish:
                FoodDetailWindow.OpenWithData(Game, dish.data, DetailPosition, forgettable: true);
                break;
            // A recipe that is not marked as cooked matches no case, so tapping it does nothing
            // and its name stays untold.
            case RecipeIcon { IsCooked: true } recipe:
                recipe.ShowNameToast();
                break;
        }
    }

    private static void ShowAsCarried(Component icon, bool isCarried)
    {
        (icon as NuigurumiIcon)?.NuigurumiTempHide(isCarried);
        (icon as RecipeIcon)?.Selected(isCarried);
    }
}
