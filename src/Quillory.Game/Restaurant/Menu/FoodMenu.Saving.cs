/*
 * Ends the editing of a menu, either by storing it in the room and settling whether the shop may
 * open, or by warning first when dishes cannot be cooked or are missing.
 */
using static Quillory.Game.Toolkit.LocalizeText;

namespace Quillory.Game.Restaurant;

public sealed partial class FoodMenu
{
    /// <summary>Saves the menu, unless there is something on it or missing from it that the player should hear of first.</summary>
    public void TapFinishButton()
    {
        CustomVibrate.ClickVibrate();
        var cookable = CheckFoodsCookable();
        // The share is 1 when all can be cooked, 0.75 for three dishes of four, and -1 for an
        // empty menu. A share of 0 passes only while the room has no entrance.
        if (cookable >= 1 || (cookable == 0 && roomMng.entrance == null))
        {
            SaveAndClose();
            return;
        }

        SoundManager.PlayNgSound(vibrate: 1);
        if (cookable > 0)
            Warn("FoodMenu_ExistNotCookableFood", "FoodMenu_ExistNotCookableFoodTitle");
        else if (cookable == 0)
            Warn("FoodMenu_NotExistCookableFood", "FoodMenu_CantOpen");
        else if (Player.HaveSeenTutorial(Tutorial.Menu))
            Warn("FoodMenu_NotExistFood", "FoodMenu_CantOpen");
        else
            StoryManager.Open(Player, ["Tutorial_FirstStuffAlert"]);
    }

    public void SaveAndClose()
    {
        // Outside the player's own room the book closes and nothing is written.
        if (RoomSceneManager.instance is not { isMyRoom: true } scene)
        {
            Close();
            return;
        }

        var (status, shop) = (roomMng.roomStatus, roomMng.shopMng);
        status.menuData = Data();
        // The menu is stored before this recalculation, which must not judge the old one. Rooms
        // listed in closingRooms are not reopened.
        if (!shop.CanOpen(out _, recalculate: true))
            shop.ShopStateChange(ShopState.Close, simulation: false);
        else if (!Player.closingRooms.Contains(status.roomNo))
            shop.ShopStateChange(ShopState.Open, simulation: false);
        scene.SaveRoomData();
        Close();
        if (!Player.HaveSeenTutorial(Tutorial.FirstRoom))
            scene.ReturnToMainMode(shopOpen: true);
    }

    private void Warn(string code, string titleCode) =>
        Dialog.Ask(
            StringOfCode(code),
            StringOfCode(titleCode),
            new(StringOfCode("FoodMenu_ContinueEdit"), Dialog.NgColor),
            new(StringOfCode("FoodMenu_ExitEdit"), Dialog.OkColor, SaveAndClose)
        );
}
