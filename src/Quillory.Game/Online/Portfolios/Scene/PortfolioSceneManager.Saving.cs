namespace Quillory.Game.Online;

// Saving the current room's card into a slot of the list, which costs clovers once the cloud has it; visiting a saved
// card's room; furnishing the room after a card.
public sealed partial class PortfolioSceneManager
{
    public const int SaveCost = 5;

    /// <summary>The save reports failure if the cloud has not answered by then.</summary>
    public const float SaveSeconds = 60;

    public void TapBlockToSave(PortfolioData? oldPortfolioData, string portfolioID)
    {
        if (_currentData is not { } card)
            return;
        SoundManager.PlayOkSound(1);
        portfolioList_saveConfirm.Open(oldPortfolioData, card, PhotoImage.Sprite, () => SaveInto(portfolioID), null);
    }

    /// <summary>Keeps the card, its room and photo here, then uploads them all; the cloud's answer ends the overlay.</summary>
    public void SaveCurrentRoomPortfolioToCloud(string portfolioID, Action succeedAction, Action failureAction)
    {
        if (portfolioID.Length == 0 || _currentData is not { } card || _currentRoomMng is not { } room)
            return;
        LoadingScreen.Open(() => SaveError(failureAction), SaveSeconds);
        PortfolioShelf.SaveToCloud(
            card,
            room,
            portfolioID,
            () =>
            {
                portfolioList.RedrawPortfolioList();
                LoadingScreen.Close();
                Utility.ActionWithMainThread(succeedAction);
            },
            () => SaveError(failureAction)
        );
    }

    public static void SaveError(Action action)
    {
        LoadingScreen.Close();
        Utility.ActionWithMainThread(action);
    }

    public void TapVisitButton()
    {
        if (_currentData is not { portfolioID.Length: > 0 } card)
            return;
        SoundManager.PlayOkSound(1);
        if (IsFromNewerVersion(card))
        {
            Dialog.Open(
                LocalizeText.StringOfCode("Train_SmallVersionAlertDialog"),
                LocalizeText.StringOfCode("Train_SmallVersionAlertDialogTitle")
            );
            return;
        }
        if (PortfolioShelf.ReadCachedRoom(card.portfolioID) is { } cached)
        {
            Visit(card, cached);
            return;
        }
        LoadingScreen.Open();
        PortfolioNetwork.DownloadRoomData(
            Game,
            card.portfolioID,
            room =>
            {
                LoadingScreen.Close();
                Visit(card, room);
            },
            () =>
            {
                LoadingScreen.Close();
                Dialog.Open(LocalizeText.StringOfCode("PortfolioScene_RoomDataDLErrorDialog"));
            }
        );
    }

    /// <summary>The room is furnished from the player's own stock; the copied card becomes the room's card.</summary>
    public void TapCopyButton()
    {
        if (_currentData is not { } card)
            return;
        SoundManager.PlayOkSound(1);
        PortfolioCopy.ConfirmCopyPortfolio(_currentRoomMng, card, Copied, null, Adopt);
    }

    /// <summary>Only the first two parts of the version count: a newer patch opens alike.</summary>
    public static bool IsFromNewerVersion(PortfolioData card) => PlayerData.AppVersionInt() / 100 < card.appVer / 100;

    private void SaveInto(string portfolioID)
    {
        if (Player.clover < SaveCost)
        {
            Alert.Open(LocalizeText.StringOfCode("Alert_CloverShortage"), color: Dialog.NgColor, sound: true);
            return;
        }
        SaveCurrentRoomPortfolioToCloud(portfolioID, Saved, () => Dialog.Error("PortfolioScene_SaveFailedDialog"));
    }

    private void Saved()
    {
        Player.AddClover(-SaveCost);
        Player.Save("", true);
        SoundManager.PlayOkSound(0);
        Alert.Open(LocalizeText.StringOfCode("PortfolioScene_SaveSucceededAlert"));
    }

    private void Visit(PortfolioData card, RoomData room)
    {
        PortfolioRoomManager.OpenPortfolioRoomScene(Player, card, room);
        if (!_playerStatusWindowState)
            PlayerStatusWindow.Instance?.TemporaryHidden(false);
    }

    private void Copied()
    {
        Dialog.Open(LocalizeText.StringOfCode("PortfolioScene_LoadRoom_Succeed"));
        CloseScene();
    }

    private void Adopt(PortfolioData card)
    {
        _currentData = card;
        DrawPhoto();
    }
}
