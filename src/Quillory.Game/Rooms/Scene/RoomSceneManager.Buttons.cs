/*
 * Runs the buttons of the room scene: it shows and hides the two animated groups and answers the
 * taps on single buttons. Ways out of the scene end in LeaveFor, which saves the player's unsaved
 * changes and then starts the transition; the exit button saves the room before that.
 */
namespace Quillory.Game.Rooms;

public partial class RoomSceneManager
{
    public const string TemporaryHideFlag = "TemporaryHide";

    /// <summary>
    /// Written only when the buttons are put away and read only when they come back, so the two
    /// taps must alternate.
    /// </summary>
    private RoomTapMode lastTapMode;

    public Animator MainButtons => Pieces.MainButtons;

    public Animator ExploreModeButtons => Pieces.ExploreModeButtons;

    public Button? MakeoverButton => Pieces.MakeoverButton;

    public Button? NuigurumiButton => Pieces.NuigurumiButton;

    public Button? CookingButton => Pieces.CookingButton;

    public void AppearMainButtons()
    {
        // Taps and drags are handled by separate nodes, and with the main buttons up only the tap
        // one runs.
        Show(MainButtons);
        (roomObjectTapManager.Node.Active, RoomObjectDragger.Node.Active) = (true, false);
    }

    /// <summary>
    /// Only the flag is cleared; the node stays active.
    /// </summary>
    public void HideMainButtons() => MainButtons.SetBool(Motion.Appear, false);

    public void AppearExploreModeButtons() => Show(ExploreModeButtons);

    public void HideExploreModeButtons() => ExploreModeButtons.SetBool(Motion.Appear, false);

    /// <summary>Puts the buttons away for a clear view of the room, or brings them back.</summary>
    public void TapHideButton()
    {
        var hides = !MainButtons.GetBool(TemporaryHideFlag);
        MainButtons.SetBool(TemporaryHideFlag, hides);
        // Must be read before the mode is set to None below, or there would be nothing to return
        // to.
        if (hides)
            lastTapMode = CurrentRoomTapMode;
        ChangeRoomTapMode(hides ? RoomTapMode.None : lastTapMode);
        SoundManager.PlaySwitchSound(vibrate: 1);
    }

    public void TapRoomID()
    {
        Pieces.RoomIdTag.Active = !Pieces.RoomIdTag.Active;
        SoundManager.PlayClickSound(vibrate: 1);
    }

    public virtual void TapExitButton()
    {
        // The room and the player's record both count placed furniture, so they are written within
        // one file set.
        FileSet.Together(() =>
        {
            if (!_roomMng.saved)
                _roomMng.SaveRoomData(forced: false);
            if (Player.existUnsavedData)
                Player.Save();
        });
        LeaveFor("TownScene", ["GoOut0", "GoOut1", "GoOut2"], excludeRoomNuigurumi: true);
    }

    public void TapClosetButton() =>
        LeaveFor("ClosetScene", ["Closet0", "Closet1", "Closet2"], excludeRoomNuigurumi: false);

    public void TapCookingButton() =>
        LeaveFor("CookingScene", ["Cooking0", "Cooking1", "Cooking2"], excludeRoomNuigurumi: false);

    /// <summary>The photo itself is the photo manager's business.</summary>
    public void TapCameraButton() => SoundManager.PlayOkSound(vibrate: 1);

    public virtual void TapHelpButton() => HelpManager.OpenHelp(Player, "Room");

    /// <summary>Whether the scene has a portfolio button: designs are shared from the player's own rooms.</summary>
    public virtual bool OffersPortfolio => true;

    public virtual void TapPortfolioButton()
    {
        // While the portfolio is open a further tap does nothing, not even a sound.
        if (PortfolioSceneManager.Instance is not null)
            return;
        SoundManager.PlayOkSound(vibrate: 1);
        PortfolioSceneManager.OpenScene(_roomMng);
    }

    public void OpenDragSettingWindow() => DragSetting.Open();

    private static void Show(Animator group)
    {
        group.Node.Active = true;
        group.SetBool(Motion.Appear, true);
    }

    /// <summary>
    /// Saves the player but not the room, so a caller that needs the room written must do it first.
    /// </summary>
    private void LeaveFor(string scene, string[] talkCodes, bool excludeRoomNuigurumi)
    {
        if (Player.existUnsavedData)
            Player.Save();
        Transition.LoadScene(Player, scene, talkCodes, excludeRoomNuigurumi);
        SoundManager.PlayDoorSound(vibrate: 2);
    }
}
