/*
 * Switches between the card and the list of saved portfolios, and sells further slots. Browsing
 * and saving share one path that draws the list, hides the card block and changes the mode; they
 * differ only in the save flag passed to the list. Leaving returns to the room's card or closes
 * the scene, depending on the mode in which the first card was shown.
 */
namespace Quillory.Game.Online;

// The list of saved portfolios: browsing it, leaving it, and buying a slot from it.
public sealed partial class PortfolioSceneManager
{
    /// <summary>The ID of a slot of the player's.</summary>
    public static string PortfolioID(PlayerData player, int index) => PortfolioIds.Of(player.playerID, index);

    public void TapListBrowseButton()
    {
        ShowList(saveMode: false);
        SoundManager.PlaySwitchSound(1);
    }

    /// <summary>A card is saved with its photo, so there is no saving before one is taken.</summary>
    public void TapListSaveButton()
    {
        if (_currentRoomMng is not { } room)
            return;
        if (RoomPhotos.Read(PhotoManager.portfolioThumbnailPath(room.roomStatus.roomNo)) is null)
        {
            Alert.Open(
                LocalizeText.StringOfCode("PortfolioScene_SaveFailedAlert_thumbnail"),
                color: Dialog.NgColor,
                sound: true
            );
            return;
        }
        ShowList(saveMode: true);
        SoundManager.PlaySwitchSound(1);
    }

    public void TapListBackButton()
    {
        // The place is remembered before either way out, since both leave the list.
        portfolioList.RememberPlace();
        if (portfolioList.sorted)
        {
            // Only a changed order needs a save, and clearing the flag keeps the next exit from
            // saving again.
            Player.Save("", true);
            portfolioList.sorted = false;
        }
        if (_firstMode == ANIMATION_MODE.CURRENT_ROOM && _currentData is not null && _currentRoomMng is not null)
        {
            // Reopening reads the room again, so the card shows its present figures.
            OpenCurrentRoomsPortfolio();
            SoundManager.PlaySwitchSound(1);
        }
        else
        {
            SoundManager.PlayOkSound(1);
            CloseScene();
        }
    }

    public void TapSlotAdd()
    {
        SoundManager.PlayOkSound(1);
        // The price is worked out for the question only; BuySlot passes no price on, and the
        // cancel choice carries no action.
        var price = Player.PriceForAddPortfolioSlot();
        var text = LocalizeText
            .StringOfCode("PortfolioScene_AddSlotDialog")
            .Replace("{clover}", $"{price}")
            .Replace("{now}", $"{Player.PortfolioSlotCount()}")
            .Replace("{max}", $"{Player.AddedPortfolioSlotCountLimit()}")
            .Replace("{ownClover}", $"{Player.clover}");
        Dialog.Ask(
            text,
            null,
            new(LocalizeText.StringOfCode("PortfolioScene_AddSlotDialog_OK"), Dialog.OkColor, BuySlot),
            new(LocalizeText.StringOfCode("Cancel"), Dialog.NgColor)
        );
    }

    private void BuySlot()
    {
        // A refusal is reported as a shortage of clovers and leaves the list as drawn.
        if (!PortfolioShelf.BuySlot(Player))
        {
            Alert.Open(LocalizeText.StringOfCode("Alert_CloverShortage"), color: Dialog.NgColor, sound: true);
            return;
        }
        Alert.Open(LocalizeText.StringOfCode("PortfolioScene_AddSlot_SucceededAlert"));
        // The list is redrawn in save mode to take in the new slot.
        portfolioList.DrawSavedPortfolioList(true, -1);
        SoundManager.PlayPurchaseSound(0);
    }

    private void ShowList(bool saveMode)
    {
        // Neither _currentMode nor _firstMode changes here, so the back button can still tell
        // where the scene began.
        portfolioList.DrawSavedPortfolioList(saveMode, -1);
        SetMainBlock(false);
        SetMode(ANIMATION_MODE.List);
    }
}
