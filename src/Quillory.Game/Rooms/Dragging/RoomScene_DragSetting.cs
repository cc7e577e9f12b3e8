/*
 * Lets the player tune the drag offset, which is kept as a plain slider value for the current run
 * and turned into screen units when the dragger needs it. Opening loads the saved values into the
 * controls, a moved slider reaches the dragger at once, and closing saves both settings.
 * LoadOffset has to come before ActualDragOffset, which reads the kept value and not the save.
 */
namespace Quillory.Game.Rooms;

/// <summary>
/// Sets how far above the finger a drag acts, and whether that point is marked. While the window is open, a drag on the
/// screen tries the setting out.
/// </summary>
public sealed class RoomScene_DragSetting : SingleTapManager
{
    private const string OffsetKey = "dragOffset";
    private const string PointerKey = "dragPointerVisible";
    /// <summary>
    /// An offset of 10 at a screen scale of 2 becomes 10 * 1.7 * 2 = 34; any fraction is cut off.
    /// </summary>
    private const float PixelsPerUnit = 1.7f;
    private const float DeadZone = 8;
    private const int PixelsPerTick = 5;

    private static int _offset
    {
        get => Kept._offset;
        set => Kept._offset = value;
    }
    public required RoomObjectDragger roomObjectDragger { get; init; }
    public required Animator animator { get; init; }
    public required Node DummyChair { get; init; }
    public required Slider offsetSlider { get; init; }
    public required Toggle pointerCheckBox { get; init; }

    private DragMarker Marker => roomObjectDragger.DraggingMarker;

    public static void LoadOffset() => _offset = SaveSystem.GetInt(OffsetKey);

    /// <summary>In screen units.</summary>
    public static int ActualDragOffset() => (int)(_offset * PixelsPerUnit * ScreenFrame.scale);

    public static bool LoadPointerVisible() => SaveSystem.GetBool(PointerKey);

    public static void Save(int offset, bool pointerVisible)
    {
        SaveSystem.SetInt(OffsetKey, offset);
        SaveSystem.SetBool(PointerKey, pointerVisible);
        SaveSystem.SaveToDisk();
    }

    public void Open()
    {
        (Enabled, Node.Active) = (true, true);
        animator.SetBool(Motion.Appear, true);
        LoadAndDraw();
    }

    public void LoadAndDraw()
    {
        LoadOffset();
        offsetSlider.SetSilently(_offset);
        roomObjectDragger.tapOffset = ActualDragOffset();
        pointerCheckBox.SetSilently(LoadPointerVisible());
    }

    public void Close()
    {
        // Cut to a whole number just as in OnChangeSliderValue, so the saved offset is the one
        // that was tried out.
        Save((int)offsetSlider.Value, pointerCheckBox.IsOn);
        SoundManager.PlayOkSound();
        animator.SetBool(Motion.Appear, false);
        Marker.Hide();
        Enabled = false;
    }

    public void OnChangeSliderValue()
    {
        var before = roomObjectDragger.tapOffset;
        // Measured in slider units, before scaling: 7.9 snaps to 0, while 8 stays.
        if (MathF.Abs(offsetSlider.Value) < DeadZone)
            offsetSlider.SetSilently(0);
        _offset = (int)offsetSlider.Value;
        roomObjectDragger.tapOffset = ActualDragOffset();
        // Whole-number division makes one click per step of 5: going from 14 to 15 clicks (2 to
        // 3), from 15 to 19 does not. It rounds towards zero, so -4 to 4 is a single step.
        if (roomObjectDragger.tapOffset / PixelsPerTick != before / PixelsPerTick)
            SoundManager.PlayClickSound();
    }

    public void OnChangeCheckBox()
    {
        Marker.Ring.Active = pointerCheckBox.IsOn;
        SoundManager.PlaySwitchSound();
    }

    protected override void Move(Vector2 vector)
    {
        var point = currentTapPoint + vector + new Vector2(0, roomObjectDragger.tapOffset);
        Marker.Show(point, isCarrying: false);
        // The chair is placed relative to the middle of the screen, so a point right there gives
        // 0, 0.
        DummyChair.Centre(point.X - Device.Screen.Center.X, point.Y - Device.Screen.Center.Y);
    }

    protected override void EndTap() => Marker.Hide();

    protected override void CancelTap() => Marker.Hide();

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public int _offset;
    }
}
