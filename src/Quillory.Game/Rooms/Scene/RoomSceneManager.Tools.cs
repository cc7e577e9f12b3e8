/*
 * Undo and redo taps go through StepThroughHistory, which loads a step from the room manager and
 * then redraws both buttons. The slider holds whole notches: methods that set it multiply cells by
 * NotchesPerCell, and TransparentSliderValueChange divides again before handing the height to the
 * room.
 */
namespace Quillory.Game.Rooms;

// The tools of the editing modes: the history, the see-through slider and the count of pieces.
public partial class RoomSceneManager
{
    public const string UndoEnableFlag = "UndoEnable";

    /// <summary>The slider counts tenths of a cell's height.</summary>
    private const float NotchesPerCell = 10;

    /// <summary>Lets the pieces that an edit has discarded go before they are counted.</summary>
    private const float CountDelay = 0.01f;

    /// <summary>
    /// True while a step is being loaded; a call that arrives in the meantime returns at once.
    /// </summary>
    private bool Undoing;

    public Slider TransparentSlider => Pieces.TransparentSlider;

    public Animator transparentSliderAnimator => Pieces.transparentSliderAnimator;

    public Animator MakeoverInfoWindow => Pieces.MakeoverInfoWindow;

    public Button UndoButton => Pieces.UndoButton;

    public Button RedoButton => Pieces.RedoButton;

    public Label InteriorCountText => Pieces.InteriorCountText;

    public void TapUndoButton() => StepThroughHistory(RoomManager.Undo);

    public void TapRedoButton() => StepThroughHistory(RoomManager.Redo);

    public void TapUndoSwitchButton()
    {
        var isOn = !_roomMng.TemporarySaveEnable;
        _roomMng.SwitchUndoEnable(isOn);
        Alert.Open(Text(isOn ? "Room_MakeoverAlert_UndoEnable" : "Room_MakeoverAlert_UndoDisable"));
        MakeoverInfoWindow.SetBool(UndoEnableFlag, isOn);
        DrawUndoButton();
        SoundManager.PlaySwitchSound(vibrate: 1);
    }

    public void DrawUndoButton()
    {
        UndoButton.Interactable = _roomMng.CanRedoUndo(RoomManager.Undo);
        RedoButton.Interactable = _roomMng.CanRedoUndo(RoomManager.Redo);
    }

    /// <summary>
    /// Both numbers are read when the delay has passed, not at the time of the call.
    /// </summary>
    public void DrawInteriorCount() =>
        After(CountDelay, () => InteriorCountText.Text = $"{_roomMng.InteriorCount()} / {Player.InteriorLimit()}");

    public void AppearTransparentSlider(bool appearOrHide)
    {
        transparentSliderAnimator.SetBool(Motion.Appear, appearOrHide);
        if (!appearOrHide)
            TransparentSlider.Value = TransparentSlider.Max;
        // Loaded before the flag is shown below, which reads TemporarySaveEnable.
        _roomMng.LoadUndoEnable();
        DrawInteriorCount();
        MakeoverInfoWindow.SetBool(UndoEnableFlag, _roomMng.TemporarySaveEnable);
    }

    public void SetTransparentSliderMax()
    {
        // The extra notch keeps the maximum above the highest piece even when rounding goes down:
        // a height of 2.34 gives 23.4, then 23, then 24.
        TransparentSlider.Max = Maths.Round(_roomMng.HeightOfHighestObject() * NotchesPerCell) + 1;
        // The maximum may have shrunk, so the value is held within it.
        TransparentSlider.Value = MathF.Min(TransparentSlider.Value, TransparentSlider.Max);
    }

    public void SetTransparentSliderValue(float value) => TransparentSlider.Value = Maths.Round(value * NotchesPerCell);

    public void TransparentSliderValueChange()
    {
        // The cast comes before the division and drops any fraction of a notch: 13.7 becomes 13,
        // then 1.3 cells.
        _roomMng.transparentHeight = (int)TransparentSlider.Value / NotchesPerCell;
        _roomMng.TransparentByHeight(maxValueReset: false);
    }

    /// <summary>Fits the see-through slider to the highest piece, and moves it to the top if that is higher than before.</summary>
    public void FollowRoomHeight()
    {
        // Has to be read before the refit overwrites it. If the room got lower or stayed the same,
        // the slider is not raised.
        var before = TransparentSlider.Max;
        SetTransparentSliderMax();
        if (TransparentSlider.Max > before)
            TransparentSlider.Value = TransparentSlider.Max;
    }

    private void StepThroughHistory(int offset)
    {
        // The history moves only during a makeover of the player's own room.
        if (Undoing || state != RoomSceneState.MakeOver || !isMyRoom)
            return;
        Undoing = true;
        _roomMng.FurnituresTemporaryLoad(offset);
        DrawUndoButton();
        Undoing = false;
        SoundManager.PlayClickSound(vibrate: 1);
    }
}
