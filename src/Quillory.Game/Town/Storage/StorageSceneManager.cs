/*
 * Shows the player's stored furniture, clothes or recipes one tab at a time and edits the lists
 * behind them. A tab button sets currentPhase, starts the shutter and opens the matching item
 * window; the shutter then calls back into DrawIcons, which reads the phase and the page.
 * SetStored changes the lists in memory, and the save waits until CloseTab or another call of
 * SavePlayerData. While enabled, the screen is registered as RoomBottomWindow.Storage, which is
 * how the item windows can reach it.
 */
namespace Quillory.Game.Town;

/// <summary>Storage: what is put away here, by its code, no longer crowds the item windows.</summary>
public sealed class StorageSceneManager : Component, IStorageShelf
{
    /// <summary>The run that this screen belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    public const string ShutterOpen = "ShutterOpen";
    public const string ShutterMove = "ShutterMove";

    private const int PageSize = 18;

    /// <summary>
    /// Raised by SetStored and lowered after a save. Putting an item away and taking it out again
    /// leaves it raised, so that still saves.
    /// </summary>
    private bool playerDataChenged;
    /// <summary>
    /// What StepAside answered on the first frame, kept to be handed to ComeBack on the way out.
    /// </summary>
    private bool playerStatusOpened;

    public enum StoragePhase
    {
        None,
        Interior,
        Clothes,
        Recipe,
    }

    public required Animator Animator { get; init; }
    public required Node IconLayoutArea { get; init; }
    public required UiGroup mainButtons { get; init; }
    public required Pager Pager { get; init; }

    public StoragePhase currentPhase { get; private set; }

    /// <summary>From 0; -1 while nothing is stored.</summary>
    public int currentPage { get; private set; }

    private static GeneralSceneManager Windows => GeneralSceneManager.instance!;

    private StorageSceneDragger Dragger => Node.Require<StorageSceneDragger>();

    public void TapInteriorButton()
    {
        OpenTab(StoragePhase.Interior, Windows.furnitureWindow);
        Windows.furnitureWindow.SetMakeoverWindowState(FurnitureWindow.MakeoverWindowState.Furniture);
    }

    public void TapClothesButton() => OpenTab(StoragePhase.Clothes, Windows.clothesWindow);

    public void TapRecipeButton() => OpenTab(StoragePhase.Recipe, Windows.recipeWindow);

    public void TapBackButton()
    {
        SoundManager.PlaySwitchSound(vibrate: 1);
        CloseTab();
    }

    public void TapExitButton()
    {
        SoundManager.PlayNgSound(vibrate: 1);
        // Closing the tab saves the lists before the scene changes. It also turns the main buttons
        // on again, so they have to be turned off after it, not before.
        CloseTab();
        (mainButtons.Interactable, Dragger.Enabled) = (false, false);
        Transition.LoadScene(Player, "TownScene", ["ExitStorage0", "ExitStorage1"]);
        PlayerStatusWindow.ComeBack(playerStatusOpened);
    }

    public void TapHelpButton() => HelpManager.OpenHelp(Player, "Storage");

    public void TapPageButton(int step)
    {
        // Only the lower end is held here; a step past the last page is left to PageOf, which
        // overwrites currentPage during the redraw.
        currentPage = Math.Max(0, currentPage + step);
        DrawIcons();
        SoundManager.PlayClickSound(vibrate: 1);
    }

    /// <summary>Puts a code into one of the player's storage lists, or takes it out.</summary>
    public void SetStored(List<string> list, string code, bool isStored)
    {
        if (code.Length == 0)
            return;
        // Compared before the list changes, as afterwards the two would agree. Storing a code that
        // is already there gives true != true, so nothing is marked for saving.
        playerDataChenged |= list.Contains(code) != isStored;
        if (!isStored)
            list.Remove(code);
        else if (!list.Contains(code))
            list.Add(code);
        // The item moves from one side to the other, so both the shelves and the open item window
        // are drawn again.
        DrawIcons();
        RoomBottomWindow.ActiveWindow?.DrawIcons();
        SoundManager.PlayClickSound(vibrate: 1);
    }

    public void DrawIcons()
    {
        ClearIcons();
        IconLayoutArea.With(
            currentPhase switch
            {
                StoragePhase.Interior => PageOf(Windows.furnitureWindow.Items(stored: true))
                    .Select(Windows.furnitureWindow.IconOf),
                StoragePhase.Clothes => PageOf(Windows.clothesWindow.Items(stored: true))
                    .Select(Windows.clothesWindow.IconOf),
                StoragePhase.Recipe => PageOf(StoredRecipes())
                    .Select(held => RecipeIcon.InstantiateFromData(Player, held).Node),
                _ => [],
            }
        );
    }

    /// <summary>
    /// Draws nothing itself: the new icons appear when the shutter next begins to rise.
    /// </summary>
    public void RedrawIconsWithAnimation()
    {
        currentPage = 0;
        StartShutterAnimation();
    }

    public void RedrawIconsWithPageReset()
    {
        currentPage = 0;
        DrawIcons();
    }

    public void ClearIcons() => IconLayoutArea.DestroyChildren();

    public void SavePlayerData()
    {
        if (playerDataChenged)
            Player.Save();
        playerDataChenged = false;
    }

    /// <summary>The shutter calls <see cref="DrawIcons"/> while it hides the shelves.</summary>
    public void StartShutterAnimation()
    {
        // ShutterOpen is read before it is written, to tell a change of tab from a first opening.
        // With a tab already showing, the flag stays true and would move nothing, so the trigger
        // sends the shutter down, and the raised flag brings it up again.
        var hasTab = currentPhase != StoragePhase.None;
        if (hasTab && Animator.GetBool(ShutterOpen))
            Animator.SetTrigger(ShutterMove);
        Animator.SetBool(ShutterOpen, hasTab);
        mainButtons.Interactable = !hasTab;
    }

    protected override void OnEnabled() => RoomBottomWindow.Storage = this;

    protected override void OnDisabled() => RoomBottomWindow.Storage = null;

    protected override void OnFirstFrame()
    {
        playerStatusOpened = PlayerStatusWindow.StepAside();
        StoryManager.TellOnce(Player, Tutorial.Storage);
    }

    /// <summary>
    /// A stored code whose count has dropped to 0, or that FoodMaster no longer finds, stays in the
    /// player's list but is not shown.
    /// </summary>
    private List<RecipeData> StoredRecipes() =>
        Windows.recipeWindow.Sorted(
            Player.recipes.Where(held =>
                held.count > 0
                && Player.storageRecipes.Contains(held.code)
                && FoodMaster.Table.Find(held.code) is not null
            )
        );

    private void OpenTab(StoragePhase phase, RoomBottomWindow window)
    {
        SoundManager.PlaySwitchSound(vibrate: 1);
        // Set before the redraw, because the shutter animation decides by the phase whether to
        // open.
        currentPhase = phase;
        RedrawIconsWithAnimation();
        window.Appear(TapBackButton);
    }

    private void CloseTab()
    {
        currentPhase = StoragePhase.None;
        StartShutterAnimation();
        RoomBottomWindow.ActiveWindow?.Close();
        SavePlayerData();
        Dragger.Abandon();
    }

    /// <summary>
    /// The page is both input and result: currentPage goes in as a wish and comes back as what
    /// Paging.Cut settled on, since items may have left the list since the last draw.
    /// </summary>
    private List<T> PageOf<T>(IReadOnlyList<T> items)
    {
        (currentPage, var lastPage, var shown) = Paging.Cut(items, currentPage, PageSize);
        Pager.Show(currentPage, lastPage);
        return shown;
    }
}
