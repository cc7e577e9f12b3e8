namespace Quillory.Game.Online;

// A visitor leaves one review or feeling per island; on the train's own islands the first one pays a clover.
public partial class OthersRoomSceneManager
{
    public const int ReviewClovers = 1;

    public required OthersRoomVisitParts Visit { get; init; }

    public Button ReviewButton => Visit.ReviewButton;

    public Button NgReportButton => Visit.NgReportButton;

    public IReadOnlyList<Button> FeelingButtons => Visit.FeelingButtons;

    public Node CloverMark => Visit.CloverMark;

    public Animator ReviewWindowAnimator => Visit.ReviewWindowAnimator;

    public Animator NgReportWindowAnimator => Visit.NgReportWindowAnimator;

    public IReadOnlyList<Label> ReviewCountTexts => Visit.ReviewCountTexts;

    /// <summary>The review button was used in this visit.</summary>
    public bool reviewd { get; private set; }

    private bool IsRewarded => Train.rewarded[islandNo];

    /// <summary>Only the rooms that the train found are paid for; a room fetched by its ID is not.</summary>
    private bool Pays => islandNo < TrainData.TrainIslands;

    public void DrawReviewButton()
    {
        var open = !IsRewarded;
        ReviewButton.Interactable = NgReportButton.Interactable = open;
        foreach (var feeling in FeelingButtons)
            feeling.Interactable = open;
        CloverMark.Active = open && Pays;
        foreach (var (i, text) in ReviewCountTexts.Index())
        {
            var count = Island.ReviewCountOf((RoomReview.RoomReviewValue)(i + 1));
            text.Text = count > 0 ? $"{count:N0}" : "";
        }
    }

    public virtual void TapReviewButton()
    {
        if (reviewd)
            return;
        reviewd = true;
        PayAndTakeReward();
        SoundManager.PlayOkSound(vibrate: 1);
        DrawReviewButton();
    }

    public virtual void TapFeelingButton(int typeInt)
    {
        if (typeInt >= 0 && !IsRewarded)
        {
            SendReview((RoomReview.RoomReviewValue)typeInt);
            PayAndTakeReward();
        }
        SoundManager.PlayOkSound(vibrate: 1);
        ReviewWindowAnimator.SetBool(Motion.Appear, false);
        DrawReviewButton();
    }

    public virtual void TapReviewCloseButton()
    {
        SoundManager.PlayNgSound(vibrate: 1);
        ReviewWindowAnimator.SetBool(Motion.Appear, false);
    }

    /// <summary>
    /// The island's reward is gone for good, and the visit counts for the island's missions. The clover, the
    /// missions and the island's mark are saved as one, so that a kill between them never pays twice.
    /// </summary>
    private void PayAndTakeReward() =>
        FileSet.Together(() =>
        {
            if (Pays)
            {
                var paid = Player.AddClover(ReviewClovers);
                Alert.Open(
                    LocalizeText.StringOfCode("OthersRoom_ThanksForReview").Replace("{clover}", $"{paid}"),
                    color: Dialog.OkColor
                );
            }
            Player.islandData.VisitOtherRestaurant(Player);
            Player.Save();
            MarkRewarded();
        });

    private void MarkRewarded()
    {
        Train.rewarded[islandNo] = true;
        Train.Save(Player);
    }
}
