/*
 * Handles the furniture window's brush switch and the three buttons that work on the player's own
 * room. The brush state lives in brushOn and is pushed to the button's colour and to the current
 * scene's dragger together. The other buttons go through InOwnRoom, which looks the scene up
 * afresh at each tap. PrepareRoomTools runs whenever the window appears and brings both groups in
 * line with the present scene.
 */
namespace Quillory.Game.Rooms;

// The buttons that act on the room behind the window.
public sealed partial class FurnitureWindow
{
    private const string BrushSetting = "FurnitureWindowBrushOn";

    private static readonly Color BrushOnTint = new(1, 0.7f, 0);
    private static readonly Color BrushOffTint = new(0.4f, 0.4f, 0.4f, 0.8f);

    private bool brushOn;

    public required Graphic BrushButtonImage { get; init; }
    public required Button AllRemoveButton { get; init; }
    public required Button ShopObjectCheckButton { get; init; }
    public required Button DragSettingButton { get; init; }

    /// <summary>
    /// Null both when no room scene is running and when the room is not the player's own.
    /// </summary>
    private static RoomSceneManager? OwnRoomScene =>
        RoomSceneManager.instance is { isMyRoom: true } scene ? scene : null;

    public void TapBrushModeButton()
    {
        BrushModeChange(!brushOn);
        SoundManager.PlaySwitchSound(vibrate: 1);
        SaveSystem.SetBool(BrushSetting, brushOn);
        SaveSystem.SaveToDisk();
    }

    /// <summary>
    /// Applies the state without saving it, so it also serves to restore the stored setting and to
    /// update a new dragger. Without a room scene just the button changes.
    /// </summary>
    public void BrushModeChange(bool on)
    {
        brushOn = on;
        BrushButtonImage.Color = on ? BrushOnTint : BrushOffTint;
        RoomSceneManager.instance?.RoomObjectDragger.brushMode = on;
    }

    public void TapAllRemoveButton() =>
        InOwnRoom(scene =>
        {
            scene._roomMng.AllFurnitureRemove();
            ShopObjectCheckBalloon.AllClear();
        });

    public void TapShopObjectCheckButton() => InOwnRoom(scene => scene._shopMng.StartShopObjectCheck());

    public void TapDragSettingButton() => InOwnRoom(scene => scene.OpenDragSettingWindow());

    /// <summary>
    /// Outside the player's own room the tap does nothing and makes no sound.
    /// </summary>
    private static void InOwnRoom(Action<RoomSceneManager> act)
    {
        if (OwnRoomScene is not { } scene)
            return;
        SoundManager.PlayOkSound(vibrate: 1);
        act(scene);
    }

    private void PrepareRoomTools()
    {
        foreach (var tool in new[] { AllRemoveButton, ShopObjectCheckButton, DragSettingButton })
            tool.Node.Active = OwnRoomScene != null;
        // Each visit to a room brings a new dragger, which must agree with the button.
        BrushModeChange(brushOn);
    }
}
