/*
 * Runs the panel on which a room is inspected and, by its owner, changed. Appear must come first,
 * because it supplies the RoomManager that the other instance methods read through Status. Edits
 * go straight into the status and only mark the room or the player as unsaved; TapCloseButton does
 * the writing. Close by itself just starts the panel's leaving, and SetDisactive finishes it.
 */
using static Quillory.Game.Toolkit.LocalizeText;

namespace Quillory.Game.Restaurant;

/// <summary>The room's own panel: its figures and its demand in words, and its name, music, view and size to change.</summary>
public sealed partial class RestaurantStatusDetail : Component
{
    /// <summary>The run that this belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    public const string NameInputFlag = "NameInput";

    public const int WidestName = 24;

    /// <summary>
    /// Null until Appear has run, so nothing may draw or handle a tap before that.
    /// </summary>
    private RoomManager roomMng = null!;

    /// <summary>
    /// The prefix followed by 0, 1 and so on. The first is the default view, and the order is the
    /// one in which taps step through them.
    /// </summary>
    public static IReadOnlyList<string> BackgroundNames { get; } =
    [.. Enumerable.Range(0, RoomStatus.BackgroundCount).Select(number => RoomStatus.BackgroundPrefix + number)];

    public required Animator animator { get; init; }
    public required Label NameText { get; init; }
    public required Label RoomIdText { get; init; }
    public required Label BGMText { get; init; }
    public required Label BackgroundText { get; init; }
    public required StarRating Rating { get; init; }
    public required Label StarText { get; init; }
    public required Label GuestText { get; init; }
    public required Label MoneyText { get; init; }
    public required Label FoodText { get; init; }
    public required Label TrendGuestText { get; init; }
    public required Label TrendMoneyText { get; init; }
    public required Label TrendAmountText { get; init; }
    public required Label TrendTasteText { get; init; }
    public required InputField NameField { get; init; }
    public required Button NamingOkButton { get; init; }

    /// <summary>Whatever changes the room or names its owner. A visitor gets none of it.</summary>
    public required IReadOnlyList<Node> OwnerOnly { get; init; }

    /// <summary>
    /// Looked up afresh each time, so it follows the room that was last passed to Appear.
    /// </summary>
    private RoomStatus Status => roomMng.roomStatus;

    public void Appear(RoomManager roomMng)
    {
        this.roomMng = roomMng;
        foreach (var node in OwnerOnly)
            node.Active = RoomSceneManager.IsOwnRoomOpen;
        Draw();
        Node.Active = true;
        animator.SetBool(Motion.Appear, true);
    }

    /// <summary>
    /// Saves nothing: a caller that goes round TapCloseButton leaves edits marked as unsaved.
    /// </summary>
    public void Close() => animator.SetBool(Motion.Appear, false);

    /// <summary>
    /// Despite its name it copies the flag: the node goes off after Close, but stays on if Appear
    /// has been called again in the meantime.
    /// </summary>
    public void SetDisactive() => Node.Active = animator.GetBool(Motion.Appear);

    public void Draw()
    {
        DrawName();
        DrawRoomID();
        DrawBGMName();
        DrawBackgroundName();
        DrawFigures();
        DrawDemand();
        DrawExpandInfo();
    }

    /// <summary>
    /// The colour depends on the stored name, not on the text shown: a room without a name of its
    /// own has its label faded.
    /// </summary>
    public void DrawName() =>
        (NameText.Text, NameText.Color) = (Status.RoomName(), Status.roomName.Length > 0 ? Theme.Ink : Theme.FadedInk);

    public void DrawRoomID() => RoomIdText.Text = Player.RoomID(Status.roomNo, separator: true);

    public void DrawBGMName()
    {
        // Drawing also fills in a missing tune, so that TapBGMButton has a name to step on from.
        // It does not mark the room as unsaved.
        if (Status.BGMName.Length == 0)
            Status.BGMName = Tracks.MyRoom;
        BGMText.Text = MusicList.MusicTitleOfFileName(Status.BGMName);
    }

    public void DrawBackgroundName()
    {
        // As with the tune, a missing view is written into the status, here because the text code
        // is built from it.
        if (Status.BackgroundName.Length == 0)
            Status.BackgroundName = BackgroundNames[0];
        BackgroundText.Text = StringOfCode(Status.BackgroundName + "_Name");
    }

    public void TapCloseButton()
    {
        // One set for both saves, as a new name lies in the room's data and in the player's. A
        // visitor never writes the room.
        FileSet.Together(() =>
        {
            // Forced, or a room that is still empty would forget its new name, music and view.
            if (!roomMng.saved && RoomSceneManager.IsOwnRoomOpen)
                roomMng.SaveRoomData(forced: true);
            if (Player.existUnsavedData)
                Player.Save();
        });
        Close();
        SoundManager.PlayNgSound(vibrate: 1);
    }

    public void TapHelpButton() => HelpManager.OpenHelp(Player, "RoomSetting");

    public void TapNamingButton()
    {
        SoundManager.PlayOkSound(vibrate: 1);
        animator.SetBool(NameInputFlag, true);
        NameField.Text = Status.roomName;
        // Stays off until NameTextCheck accepts the text, so opening the field does not by itself
        // allow a confirmation.
        NamingOkButton.Interactable = false;
        NameField.Focus();
    }

    public void NameTextCheck() => NamingOkButton.Interactable = Utility.InputTextCheck(NameField, WidestName);

    public void TapNamingOkButton()
    {
        // The name is kept twice, in the room's status and in the player's list, and both must
        // agree. Rooms count from 1 but the list from 0, so room 3 is entry 2. Both unsaved marks
        // are then needed, one for each copy.
        Status.roomName = Player.roomStatuses[Status.roomNo - 1].rn = NameField.Text;
        (roomMng.saved, Player.existUnsavedData) = (false, true);
        DrawName();
        RestaurantStatusWindow.Instance?.DrawName();
        EndNaming();
        SoundManager.PlayOkSound(vibrate: 1);
    }

    /// <summary>
    /// The status was never touched, and TapNamingButton refills the field from it, so the typed
    /// text is simply dropped.
    /// </summary>
    public void TapNamingCancelButton()
    {
        EndNaming();
        SoundManager.PlayNgSound(vibrate: 1);
    }

    public void TapBGMButton()
    {
        // With three tunes, the third leads to (2 + 1) % 3 = 0, the first. A tune no longer in the
        // list has index -1 and also leads to 0.
        Status.BGMName = Following(Status.BGMName, Player.PlayableBGMs());
        BGMManager.Instance?.PlayBGM(Status.BGMName);
        DrawBGMName();
        NoteSwitch();
    }

    public void TapBackgroundButton()
    {
        Status.BackgroundName = Following(Status.BackgroundName, [.. BackgroundNames]);
        RoomSceneManager.instance?.DrawBackGround();
        DrawBackgroundName();
        NoteSwitch();
    }

    /// <summary>Round and round; a name that is not among the choices comes before the first.</summary>
    private static string Following(string current, List<string> choices) =>
        choices.Count == 0 ? current : choices[(choices.IndexOf(current) + 1) % choices.Count];

    /// <summary>
    /// Marks only the room, since tune and view are not copied into the player's data as the name
    /// is.
    /// </summary>
    private void NoteSwitch()
    {
        roomMng.saved = false;
        SoundManager.PlaySwitchSound(vibrate: 1);
    }

    private void EndNaming()
    {
        NameField.Unfocus();
        animator.SetBool(NameInputFlag, false);
    }

    private void DrawFigures()
    {
        Rating.Show(Status.CurrentStar());
        // Rounded down, so that a star of 2.999 reads 2.99 and not 3.00, which F2 alone would
        // show.
        StarText.Text = $"{MathF.Floor(Status.star * 100) / 100:F2}";
        GuestText.Text = RoomFigures.Guests(Status.deltaGuest);
        MoneyText.Text = RoomFigures.Rate(Status.deltaMoney);
        FoodText.Text = RoomFigures.Rate(Status.deltaFood);
    }

    /// <summary>
    /// Shows the trend as it stands at this moment; later visits appear only after another Draw.
    /// </summary>
    private void DrawDemand()
    {
        TrendGuestText.Text = TrendGuestString(roomMng.trend);
        TrendMoneyText.Text = TrendMoneyString(roomMng.trend);
        TrendAmountText.Text = TrendAmountString(roomMng.trend);
        TrendTasteText.Text = TrendTasteString(roomMng.trend);
    }
}
