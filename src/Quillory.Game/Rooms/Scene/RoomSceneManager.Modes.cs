/*
 * Moves the room scene between its main mode, the two editing modes and exploring. StartMakeOver
 * and StartNuigurumiPositioning both begin with StartEditing, which sets the state, swaps the
 * buttons and closes and pauses the shop. ReturnToMainMode takes this back and leaves the shop to
 * ResumeBusiness. Exploring has its own pair of methods, which do not touch the shop and check the
 * shared state before they act.
 */
namespace Quillory.Game.Rooms;

public partial class RoomSceneManager
{
    public const float MainBlur = 1;
    private const float ExploreBlur = 1.5f;

    private bool isShopBeforeMakeOver;

    /// <summary>Steers a plush while it is enabled.</summary>
    public NuigurumiController nuigurumiController => Pieces.nuigurumiController;

    public void TapMakeoverButton()
    {
        SoundManager.PlayOkSound(vibrate: 1);
        StartMakeOver();
    }

    public void TapNuigurumiButton()
    {
        SoundManager.PlayOkSound(vibrate: 1);
        StartNuigurumiPositioning();
    }

    public void StartMakeOver()
    {
        StartEditing(RoomSceneState.MakeOver, RoomTapMode.Interior, "Room_MakeoverGuide");
        GeneralSceneManager.instance?.furnitureWindow.Appear(TapRoomBottomConfirmButton);
        _roomMng.NuigurumiHidden();
        _roomMng.ResetTemporarySaveDatas();
        _roomMng.FurnituresTemporarySave(forceSave: true);
        // Must follow the reset and the save above, since the buttons are set from what the
        // history can step to at the moment of the call.
        DrawUndoButton();
        isShopBeforeMakeOver = _roomMng.entrance != null;
        TeachMakeover();
    }

    public void StartNuigurumiPositioning()
    {
        StartEditing(RoomSceneState.Nuigurumi, RoomTapMode.Nuigurumi, "Room_StaffGuide");
        GeneralSceneManager.instance?.nuigurumiWindow.Appear(TapRoomBottomConfirmButton);
        foreach (var wanderer in _roomMng.NuigurumiLayer.GetAllInChildren<NuigurumiAI_Free>())
            wanderer.Enabled = false;
        _shopMng.NuigurumiReposition(atOthersRoom: false);
        TeachStaff();
    }

    /// <param name="shopOpen">Whether the restaurant may open, if it has an entrance and the player has not closed it.</param>
    public void ReturnToMainMode(bool shopOpen)
    {
        // StartMakeOver has had the plushes hidden, so their layer is switched on again whichever
        // mode is being left.
        _roomMng.NuigurumiLayer.Active = true;
        state = RoomSceneState.None;
        RoomBottomWindow.ActiveWindow?.Close();
        NuigurumiTapForbid(false);
        RoomTapModeButtonAppear(false);
        AppearMainButtons();
        RestaurantStatusWindow.Appear();
        // Hiding the slider also puts its value back to the maximum.
        AppearTransparentSlider(false);
        ShopObjectCheckBalloon.AllClear();
        _roomMng.ResetTemporarySaveDatas();
        ResumeBusiness(shopOpen);
        // Comes after ResumeBusiness, which may have just opened the shop: the tour closes it
        // again until its own steps are done.
        if (IsFirstRoom)
            ContinueFirstRoom();
    }

    public void TapExploreButton()
    {
        // Only the two main modes lead here, None in the own room and Friend in a visited one.
        // During an edit the tap is ignored, so the editing state is not overwritten.
        if (state is not (RoomSceneState.None or RoomSceneState.Friend))
            return;
        state = RoomSceneState.Explore;
        nuigurumiController.Enabled = true;
        HideMainButtons();
        AppearExploreModeButtons();
        ChangeRoomTapMode(RoomTapMode.None);
        RestaurantStatusWindow.Disappear();
        _roomMng.Bluring(ExploreBlur);
    }

    public void TapExploreEndButton()
    {
        if (state != RoomSceneState.Explore)
            return;
        // The mode to return to is not stored but worked out from whose room this is.
        state = isMyRoom ? RoomSceneState.None : RoomSceneState.Friend;
        nuigurumiController.Enabled = false;
        AppearMainButtons();
        HideExploreModeButtons();
        ChangeRoomTapMode(RoomTapMode.Nuigurumi);
        RestaurantStatusWindow.Appear();
        SoundManager.PlaySwitchSound(vibrate: 1);
        _roomMng.Bluring(MainBlur);
    }

    private void StartEditing(RoomSceneState mode, RoomTapMode tapMode, string guideCode)
    {
        state = mode;
        // A pointing hand left by the tour may sit on a button that is about to be hidden. It goes
        // first, because the callers' Teach methods may put up a new one afterwards.
        TutorialButton.Instance?.Node.Destroy();
        // What was said before the edit began no longer matters.
        Alert.AllClose();
        Alert.Open(Text(guideCode));
        RestaurantStatusWindow.Disappear();
        RestaurantStatusWindow.Instance?.CloseStateChangeWindow();
        HideMainButtons();
        MakeoverInfoWindow.Node.Active = mode == RoomSceneState.MakeOver;
        AppearTransparentSlider(true);
        ChangeRoomTapMode(tapMode);
        RoomTapModeButtonAppear(false);
        NuigurumiTapForbid(mode == RoomSceneState.MakeOver);
        (roomObjectTapManager.Node.Active, RoomObjectDragger.Node.Active) = (true, true);
        _shopMng.ShopStateChange(ShopState.Close, simulation: false);
        _shopMng.Pause();
    }

    /// <summary>
    /// Without an entrance the shop turns Private and shopOpen is not looked at. With one, the shop
    /// is resumed and then opened or closed: shopOpen true for room 3 gives Open, but Close if 3 is
    /// among the player's closingRooms.
    /// </summary>
    private void ResumeBusiness(bool shopOpen)
    {
        if (_roomMng.entrance == null)
        {
            _shopMng.ShopStateChange(ShopState.Private, simulation: false);
            return;
        }
        _shopMng.Resume();
        var opens = shopOpen && !Player.closingRooms.Contains(Status.roomNo);
        _shopMng.ShopStateChange(opens ? ShopState.Open : ShopState.Close, simulation: false);
    }
}
