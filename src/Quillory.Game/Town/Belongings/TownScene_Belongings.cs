/*
 * Opens and closes the category menu and leads from it to windows, storage and portfolio. The open
 * state is held twice: the animator's Categories flag shows the patch, and tapMng.Enabled says
 * whether the menu as a whole is open. ShowCategories sets both together, and only
 * TapCategoryButton lets them differ, while a window stands in for the patch.
 */
namespace Quillory.Game.Town;

/// <summary>The town's menu of what the player owns, with the ways to storage and to the portfolio.</summary>
public sealed class TownScene_Belongings : Component
{
    /// <summary>The categories are out, and no window covers them.</summary>
    public const string Categories = "Categories";

    public required Animator Animator { get; init; }
    public required TownScene_BelongingsTapManager tapMng { get; init; }

    public void Appear() => Animator.SetBool(Motion.Appear, true);

    /// <summary>
    /// Unlike CloseCategories, this plays no sound and does not bring back the town's buttons.
    /// </summary>
    public void Disappear()
    {
        Animator.SetBool(Motion.Appear, false);
        ShowCategories(false);
    }

    public void TapBelongingsButton()
    {
        // The handler's state is asked and not the Categories flag, so with a category window open
        // this still closes the whole menu.
        if (tapMng.Enabled)
            CloseCategories();
        else
            OpenCategories();
    }

    public void OpenCategories()
    {
        SoundManager.PlayOkSound(1);
        TownSceneManager.Instance?.HideButtons(excludeBelongingButton: true);
        ShowCategories(true);
    }

    public void CloseCategories()
    {
        SoundManager.PlayNgSound();
        ShowCategories(false);
        TownSceneManager.Instance?.AppearButtons();
    }

    public void TapCategoryButton(Func<GeneralSceneManager, RoomBottomWindow> window)
    {
        SoundManager.PlayOkSound(1);
        // Only the patch goes; tapMng stays enabled so that it can handle taps on the icons in the
        // window.
        Animator.SetBool(Categories, false);
        var chosen = window(GeneralSceneManager.instance!);
        // OpenCategories is handed over as a callback, by which the window can lead back to the
        // menu.
        chosen.Appear(OpenCategories);
        (chosen as FurnitureWindow)?.SetMakeoverWindowState(FurnitureWindow.MakeoverWindowState.Furniture);
    }

    public void TapStorageButton()
    {
        SoundManager.PlaySwitchSound(1);
        Transition.LoadScene(tapMng.Game.Player, "StorageScene", ["Storage0", "Storage1"]);
    }

    public void TapPortfolioButton()
    {
        SoundManager.PlaySwitchSound(1);
        ShowCategories(false);
        PortfolioSceneManager.OpenLastList(tapMng.Game.Player);
    }

    private void ShowCategories(bool areShown)
    {
        Animator.SetBool(Categories, areShown);
        // Enabling the handler also makes its priority count, which silences handlers of lower
        // priority; disabling it gives the touches back and cancels a tap under way.
        tapMng.Enabled = areShown;
        RoomBottomWindow.ActiveWindow?.Close();
    }
}
