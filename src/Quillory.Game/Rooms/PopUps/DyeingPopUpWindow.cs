namespace Quillory.Game.Rooms;

/// <summary>The base of the pop-ups that dye an item, whose tabs choose whether the main or the sub colour is set.</summary>
public abstract class DyeingPopUpWindow : RoomObjectPopUpWindow
{
    public required ColorPicker Colors { get; init; }

    public bool subColorSelected { get; private set; }

    public void TapMainColorTab() => SelectPart(isSub: false);

    public void TapSubColorTab() => SelectPart(isSub: true);

    /// <summary>Also once the item has been bought while the pop-up is open.</summary>
    public abstract void DrawNotOwnMark();

    protected abstract void DrawColors();

    private void SelectPart(bool isSub)
    {
        subColorSelected = isSub;
        DrawColors();
        SoundManager.PlayClickSound(vibrate: 1);
    }
}
