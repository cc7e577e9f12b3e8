/*
 * Connects the kitchen to the bottom windows that it shares with other scenes through
 * GeneralSceneManager. The Tap methods go through Open, which allows one window and one toast at a
 * time; the Mark methods keep the windows' hidden icons in step with the choice, and
 * ReleaseWindows clears those marks when the scene goes.
 */
namespace Quillory.Game.Restaurant;

public sealed partial class CookingSceneManager
{
    private Alert? toast;

    private static GeneralSceneManager Shared =>
        GeneralSceneManager.instance ?? throw new InvalidOperationException("The shared windows are not loaded.");

    public void TapNuigurumiButton() => Open(Shared.nuigurumiWindow, "CookingScene_DragDollinAlert");

    public void TapRecipeButton() => Open(Shared.recipeWindow, "CookingScene_DragRecipeAlert");

    public void TapRepertoryButton() => Open(Shared.repertoryWindow);

    /// <summary>It lies over the balloons, so it goes as soon as its hint has been taken.</summary>
    public void CloseToast() => toast?.Close();

    private static void MarkCook(NuigurumiData cook)
    {
        Shared.nuigurumiWindow.selectedNuigurumiDatas = [cook];
        Shared.nuigurumiWindow.HideSelectedNuigurumi();
    }

    private static void ReleaseWindows()
    {
        // Unlike Shared, this must not throw: the scene may be torn down when the windows are
        // already gone.
        if (GeneralSceneManager.instance is not { IsDestroyed: false } shared)
            return;
        shared.nuigurumiWindow.selectedNuigurumiDatas = [];
        shared.recipeWindow.selectedRecipe = null;
    }

    private void Open(RoomBottomWindow window, string? hintCode = null)
    {
        // This comes before the hint is told, because it closes the toast along with the window
        // and would take the new hint away.
        CloseWindow();
        window.Appear(TapWindowOk);
        SoundManager.PlayOkSound(vibrate: 1);
        if (hintCode is not null)
            Tell(hintCode);
    }

    private void TapWindowOk()
    {
        CloseWindow();
        SoundManager.PlayNgSound(vibrate: 1);
    }

    private void CloseWindow()
    {
        RoomBottomWindow.ActiveWindow?.Close();
        CloseToast();
    }

    /// <summary>Toasts share one place, so each takes over from the last.</summary>
    private void Tell(string code, bool sound = false)
    {
        CloseToast();
        toast = Alert.Open(LocalizeText.StringOfCode(code), sound: sound);
    }

    private void MarkRecipe(RecipeData? recipe)
    {
        // The window and the scene hold the same recipe, so both are set at once; null clears the
        // choice and puts the card away.
        Shared.recipeWindow.selectedRecipe = selectedRecipe = recipe;
        Shared.recipeWindow.HideSelectedRecipeIcon();
        RecipeImage.Active = recipe is not null;
    }
}
