namespace Quillory.Game.Online;

// A report keeps the owner off the visitor's train, and adds one to the room's count on the service. The count is
// written in a visitor's session of the owner's account, which may add that one report and do nothing else.
// A report that a kill kept from the service is sent on the next visit.
public partial class OthersRoomSceneManager
{
    public virtual void TapNgReportButton()
    {
        NgReportWindowAnimator.Node.Active = true;
        NgReportWindowAnimator.SetBool(Motion.Appear, true);
        SoundManager.PlayAlertSound(vibrate: 1);
    }

    public virtual void TapNgReportCloseButton()
    {
        NgReportWindowAnimator.SetBool(Motion.Appear, false);
        SoundManager.PlayNgSound(vibrate: 1);
    }

    public virtual void TapNgReportTypeButton(int typeInt)
    {
        if (!IsRewarded)
        {
            SendReview((RoomReview.RoomReviewValue)typeInt);
            Alert.Open(LocalizeText.StringOfCode("OthersRoom_ThanksForNgReport"));
            MarkRewarded();
        }
        SoundManager.PlayAlertSound(vibrate: 1);
        NgReportWindowAnimator.SetBool(Motion.Appear, false);
        DrawReviewButton();
    }

    /// <summary>Only reports of rude words and of cheating are counted; every other value is a kind word.</summary>
    public void SendReview(RoomReview.RoomReviewValue value)
    {
        if (value is not (RoomReview.RoomReviewValue.NG_RudeWord or RoomReview.RoomReviewValue.NG_Cheat))
            return;
        var island = Island;
        TrainData.AddNGPlayerList(island.pID);
        // A room fetched by its ID does not say which character holds its record.
        if (island.chrctID.Length > 0)
            RoomReportsToSend.Keep(island.pID, island.chrctID, value);
        // Written at once: nothing else may write the settings before the game closes, and a block that is forgotten
        // lets the owner's rooms back onto the train.
        SaveSystem.SaveToDisk();
        RoomReportsToSend.SendWaiting(Game, () => LoadingScreen.Close());
    }
}
