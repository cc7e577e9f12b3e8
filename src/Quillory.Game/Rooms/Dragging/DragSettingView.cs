/*
 * Builds the window where the player sets the drag offset and the pointer mark, with a chair to
 * try them on. Build makes the dimmed trial area and the panel, gives both to the window
 * component, and then connects the controls to it. One animator drives the fade of the dimming and
 * the slide of the panel, so they move together.
 */
namespace Quillory.Game.Rooms;

/// <summary>A panel at the bottom of a dimmed screen. The dimming is no control, so drags on it reach the window's handler.</summary>
public static class DragSettingView
{
    /// <summary>
    /// The range is not even about zero: of its 140 units, 40 lie below, so no offset sits two
    /// sevenths along the slider.
    /// </summary>
    private const float LowestOffset = -40;
    private const float HighestOffset = 100;

    public static RoomScene_DragSetting Build(RoomObjectDragger dragger, int priority)
    {
        var root = Kit.Canvas("DragSetting", CanvasOrder.Window)
            .Hidden()
            .With(new Animator())
            .Out(out Animator animator);
        var trial = Kit.Dim()
            .With(
                Kit.Text("Room_DragSetting_Try").Outlined().Boxed(660, 50).Centre(0, 300),
                DragMarkerView.Card(FurnitureData.DataFromCode("f_Chair")).Centre(0, 170).Out(out var chair)
            )
            .Fades(by: animator);
        // Unlike the dimming, the panel is a control, so a drag on it is not taken for a trial
        // drag.
        var panel = Kit.Patch("Panel", 690, radius: 34)
            .With(new Control())
            .Stacks(gap: 14, padding: 30)
            .With(
                Kit.Ribbon(out _, "Room_DragSetting_Title").Top(-34).Floating(),
                Kit.RoundButton(out Button shut, "CloseButton", Icons.Close, Theme.Berry, size: 68)
                    .TopRight(-12, -22)
                    .Floating(),
                Kit.Text("Room_DragSetting_Offset").Boxed(620, 64, Align.Bottom),
                Kit.Row("Offset")
                    .With(
                        Kit.Icon(Icons.Down, 40),
                        Kit.Slider(out var slider, "OffsetSlider", LowestOffset, HighestOffset, 480),
                        Kit.Icon(Icons.Up, 40)
                    ),
                Kit.Toggle(out var pointer, "PointerCheckBox", "Room_DragSetting_Pointer", 440),
                Kit.Button(out var close, "DragSettingOkButton", "Common_Ok", Icons.Ok)
            )
            .Bottom(30)
            .Slides(onHidden: _ => root.Active = false, by: animator);
        var window = root.With(trial, panel)
            .Add(
                new RoomScene_DragSetting
                {
                    roomObjectDragger = dragger,
                    animator = animator,
                    DummyChair = chair,
                    offsetSlider = slider,
                    pointerCheckBox = pointer,
                    priority = priority,
                }
            );
        // The new values are dropped here because the window holds the slider and the check box
        // themselves.
        slider.Changed += _ => window.OnChangeSliderValue();
        pointer.Changed += _ => window.OnChangeCheckBox();
        close.Clicked += window.Close;
        // The cross runs the same Close as the OK button, so it is no way to cancel.
        shut.Clicked += window.Close;
        return window;
    }
}
