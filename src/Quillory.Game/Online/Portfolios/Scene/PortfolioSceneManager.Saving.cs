namespace Quillory.Game.Online;

// Saving the current room's card into a slot of the list, which costs clovers once the cloud has it.
public sealed partial class PortfolioSceneManager
{
    public const int SaveCost = 5;

    public void TapBlockToSave(PortfolioData? oldPortfolioData, string portfolioID)
    {
        if (_currentData is not { } card)
            return;
        SoundManager.PlayOkSound(1);
        portfolioList_saveConfirm.Open(oldPortfolioData, card, PhotoImage.Sprite, () => SaveInto(portfolioID), null);
    }

    private void SaveInto(string portfolioID)
    {
        if (Player.clover < SaveCost)
        {
            Alert.Open(LocalizeText.StringOfCode("Alert_CloverShortage"), color: Dialog.NgColor, sound: true);
            return;
        }
        SaveCurrentRoomPortfolioToCloud(portfolioID, Saved, () => Dialog.Error("PortfolioScene_SaveFailedDialog"));
    }

    private static void Saved()
    {
        Player.AddClover(-SaveCost);
        Player.Save("", true);
        SoundManager.PlayOkSound(0);
        Alert.Open(LocalizeText.StringOfCode("PortfolioScene_SaveSucceededAlert"));
    }

    /// <summary>The cloud is not open to portfolios yet; nothing is written or paid.</summary>
    public void SaveCurrentRoomPortfolioToCloud(string portfolioID, Action succeedAction, Action failureAction)
    {
        if (portfolioID.Length == 0 || _currentData is null || _currentRoomMng is null)
            return;
        NotYet();
    }

    public void TapVisitButton()
    {
        if (_currentData is not { portfolioID.Length: > 0 })
            return;
        SoundManager.PlayOkSound(1);
        NotYet();
    }

    public void TapCopyButton()
    {
        SoundManager.PlayOkSound(1);
        NotYet();
    }

    public static void NotYet() => Alert.Open(LocalizeText.StringOfCode("PortfolioScene_NotYet"));
}
