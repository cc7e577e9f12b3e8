/*
 * Turns presses on the ride into changes of selectedIslandNo, the animator's Speed and the info
 * card, and carries a visit through to the next scene. selectedIslandNo is either an index into
 * shown and trainData.statuses or one of two negative marks, NoIsland and BackgroundHeld. The
 * visit button checks the chosen record, hands it to Visit, and LoadRoomScene then starts the
 * transition. Both ways out save the islands' place in their round, so the next ride can go on
 * from there.
 */
using System.Globalization;

namespace Quillory.Game.Online;

public sealed partial class TrainSceneManager
{
    /// <summary>
    /// Values for the animator's Speed; UsualSpeed matches the 1 that OnCreated sets.
    /// </summary>
    private const float ChosenSpeed = 0.2f;
    private const float UsualSpeed = 1;
    private const float BrowsingSpeed = 2;
    private const float HeldSpeed = 3;

    /// <summary>Versions are told apart by their major and minor parts: a newer patch can still be visited.</summary>
    private const int PatchDigits = 100;

    private static readonly string[] EnterTalks = ["EnterShop0", "EnterShop1", "OtherShop"];

    public void TapBuilding(int index)
    {
        // A second tap on the chosen island undoes the choice: TapBackground finds something
        // chosen and goes back to NoIsland at the usual speed.
        if (selectedIslandNo == index)
        {
            TapBackground();
            return;
        }
        // An empty island has null in shown, so the tap ends here and an earlier choice stays.
        if (shown.ElementAtOrDefault(index) is not { } record)
            return;
        selectedIslandNo = index;
        animator.SetFloat(Speed, ChosenSpeed);
        for (var i = 0; i < SelectedBalloonAnimators.Count; i++)
            SelectedBalloonAnimators[i].SetBool(BalloonAppear, i == index);
        OpenInfoWindow(record);
        SoundManager.PlayHelpSound(1);
    }

    /// <summary>
    /// Toggles on anything but NoIsland, so BackgroundHeld counts as chosen too: 3 or -2 becomes -1
    /// at speed 1, while -1 becomes -2 at speed 2.
    /// </summary>
    public void TapBackground()
    {
        var wasChosen = selectedIslandNo != NoIsland;
        selectedIslandNo = wasChosen ? NoIsland : BackgroundHeld;
        animator.SetFloat(Speed, wasChosen ? UsualSpeed : BrowsingSpeed);
        CloseInfoWindow();
    }

    public void TapDownBackground()
    {
        selectedIslandNo = BackgroundHeld;
        animator.SetFloat(Speed, HeldSpeed);
        CloseInfoWindow();
        SoundManager.PlayClickSound();
    }

    public void TapUpBackground()
    {
        selectedIslandNo = NoIsland;
        animator.SetFloat(Speed, UsualSpeed);
        SoundManager.PlayClickSound();
    }

    public void OpenInfoWindow(RoomStatusForDB status)
    {
        Info_NameText.Text = Markup.Literal(status.publicRoomName(false));
        Info_OwnerText.Text = Markup.Literal(status.publicOwnerName());
        Info_StarMask.Show(status.st);
        Info_SalesText.Text = RoomFigures.Rate(status.dM);
        Info_GuestText.Text = RoomFigures.Guests(status.dG);
        Info_SizeText.Text = RoomSizes.Of(status.rs);
        Info_GoodText.Text = status.GoodReviewCount().ToString(CultureInfo.InvariantCulture);
        Info_ReviewText.Text = RoomReview.StringOf(status.MajorityReview());
        Info_Alert.Active = IsNewer(status);
        // The flag is already true when another island is tapped with the card open, so the
        // trigger is what marks the change of contents.
        animator.SetBool(InfoAppear, true);
        animator.SetTrigger(InfoRewrite);
    }

    public void TapVisitButton()
    {
        // Both negative marks fall below 0, so a press with no island chosen gets the error
        // dialog.
        if (trainData is null || selectedIslandNo is < 0 or >= TrainData.IslandCount)
        {
            SoundManager.PlayAlertSound(3);
            Dialog.Error("ErrorDialog");
            return;
        }
        var record = trainData.statuses[selectedIslandNo];
        // Tested before the room data, so a newer record leads to the update question even when
        // its data is empty.
        if (record is not null && IsNewer(record))
        {
            SoundManager.PlayAlertSound(3);
            AskToUpdate();
            return;
        }
        if (record is null || trainData.roomDataJsons[selectedIslandNo].Length == 0)
            return;
        Visit(record);
    }

    /// <summary>Chooses an island, shows what it holds and goes in at once, with every check of the visit button.</summary>
    public void VisitIslandNo(int islandNo)
    {
        if (trainData?.statuses.ElementAtOrDefault(islandNo) is { } record)
        {
            selectedIslandNo = islandNo;
            OpenInfoWindow(record);
        }
        TapVisitButton();
    }

    /// <summary>Offers the lighter graphics once, before the first crowded room.</summary>
    public void LoadRoomScene(RoomStatusForDB roomStatus, bool interiorCountCheck)
    {
        // The offer's callback comes back with the check off, so the second pass goes straight to
        // the transition.
        if (interiorCountCheck && LighterGraphics.IsOfferedFor(roomStatus.ic))
        {
            LighterGraphics.Offer(() => LoadRoomScene(roomStatus, interiorCountCheck: false));
            return;
        }
        Transition.LoadScene(
            Player,
            OthersRoomSceneManager.OthersRoomSceneName,
            EnterTalks,
            excludeRoomNuigurumi: true
        );
        SoundManager.PlayDoorSound(2);
    }

    public void SaveCurrentTrainTime()
    {
        var time = Islands.NormalizedTime;
        // Only the fraction of the round is kept: 3.25 becomes 0.25, and -0.05 becomes 0.95
        // because Floor rounds down.
        currentTrainTime = time - MathF.Floor(time);
    }

    public void TapExitButton()
    {
        SaveCurrentTrainTime();
        Transition.LoadSceneThrouchTunnel("TownScene");
        SoundManager.PlayNgSound(2);
    }

    private void Visit(RoomStatusForDB record)
    {
        // The room scene's statics are filled before the load is asked for, while selectedIslandNo
        // still names this island.
        OthersRoomSceneManager.trainData = trainData;
        OthersRoomSceneManager.islandNo = selectedIslandNo;
        LoadRoomScene(record, interiorCountCheck: true);
        SaveCurrentTrainTime();
        Player.AddVisitLog(record.rID, record.publicRoomName(true));
    }

    /// <summary>
    /// Integer division drops the last two digits: 10203 and 10299 both give 102 and count as
    /// equal, while 10300 gives 103 and is newer.
    /// </summary>
    private static bool IsNewer(RoomStatusForDB record) =>
        PlayerData.AppVersionInt() / PatchDigits < record.av / PatchDigits;

    private static void AskToUpdate() =>
        Dialog.Ask(
            LocalizeText.StringOfCode("Train_SmallVersionAlertDialog"),
            LocalizeText.StringOfCode("Train_SmallVersionAlertDialogTitle"),
            new(LocalizeText.StringOfCode("Train_SmallVersionAlertDialogOk"), Dialog.OkColor, Common.GoToStore),
            new(LocalizeText.StringOfCode("Train_SmallVersionAlertDialogNg"), Dialog.NgColor)
        );

    /// <summary>
    /// Relocalize calls this after a language change. A negative selectedIslandNo finds no record,
    /// so nothing is rewritten.
    /// </summary>
    private void RewriteInfoWindow()
    {
        if (animator.GetBool(InfoAppear) && shown.ElementAtOrDefault(selectedIslandNo) is { } record)
            OpenInfoWindow(record);
    }

    /// <summary>
    /// Leaves selectedIslandNo and the speed alone; the callers set those themselves.
    /// </summary>
    private void CloseInfoWindow()
    {
        foreach (var balloon in SelectedBalloonAnimators)
            balloon.SetBool(BalloonAppear, false);
        animator.SetBool(InfoAppear, false);
    }
}
