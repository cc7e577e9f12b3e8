using static Quillory.Game.Restaurant.ShopManager;

namespace Quillory.Game.Rooms;

// The way out of both editing modes, which tells the player why the restaurant cannot open if it cannot.
public partial class RoomSceneManager
{
    /// <summary>The OK button of the furniture window and of the plush window.</summary>
    public void TapRoomBottomConfirmButton()
    {
        if (state == RoomSceneState.Nuigurumi)
            ConfirmStaff();
        else if (state == RoomSceneState.MakeOver)
            ConfirmMakeover();
    }

    private static void Warn(string code) => Alert.Open(Text(code), color: Dialog.NgColor);

    private void ConfirmStaff()
    {
        foreach (var shopper in _roomMng.Staff)
            shopper.defaultPosition = shopper.nuigurumi.grid;

        var (canOpen, hasStaff) = (_shopMng.CanOpen(out _, recalculate: true), _shopMng.ShopperCheck());
        if (canOpen && hasStaff)
            Accept(shopOpen: true);
        else if (!hasStaff && !Player.HaveSeenTutorial(canOpen ? Tutorial.Stuff : Tutorial.FirstRoom))
            Refuse(["Tutorial_FirstStuffAlert"], [0]);
        else if (canOpen)
        {
            Warn("Room_ShopOpenDisable_ShopperAlert");
            Accept(shopOpen: false);
        }
        else if (IsFirstRoom)
            Accept(shopOpen: false);
        else
        {
            Warn("Room_ShopOpenDisable_FurnitureAlert");
            SaveAndStayClosed();
            SoundManager.PlayNgSound(vibrate: 1);
        }
    }

    private void ConfirmMakeover()
    {
        if (!_roomMng.furnitureChanged)
        {
            ReturnToMainMode(shopOpen: true);
            SoundManager.PlayNgSound(vibrate: 1);
            return;
        }
        _roomMng.CheckEntrance();
        if (_roomMng.entrance != null)
            ConfirmRestaurant();
        else
            ConfirmPrivateRoom();
    }

    private void ConfirmRestaurant()
    {
        _shopMng.MakeMeshFromEntrance();
        _shopMng.ShopObjectPairing();
        _shopMng.NuigurumiReposition(atOthersRoom: false);
        if (_shopMng.CanOpen(out var errors, recalculate: true))
            ConfirmWorkingRestaurant();
        else if (IsFirstRoom)
            ConfirmFirstLayout(errors);
        else
        {
            var reasons = string.Concat(errors.Select(error => Text("Room_ShopOpenDisable_" + error) + "\n"));
            SoundManager.PlayOkSound(vibrate: 1);
            AskToStayClosed(Text("Room_ShopOpenDisable").Replace("{errors}", reasons));
        }
    }

    private void ConfirmWorkingRestaurant()
    {
        if (_shopMng.ShopperCheck())
            Accept(shopOpen: true);
        else
            Dialog.Open(
                Text("Room_ShopOpenDisable_NotExistShopper"),
                Text("Room_ShopOpenDisableTitle"),
                closeAction: SaveAndStayClosed
            );
    }

    /// <summary>The first restaurant has no menu yet, so it passes once all its furniture is there.</summary>
    private void ConfirmFirstLayout(List<ShopOpenError> errors)
    {
        var canCook = Has(ShopElement.Stove) && Has(ShopElement.Cut);
        if (canCook && errors is [ShopOpenError.NotExistCookable])
        {
            Accept(shopOpen: false);
            return;
        }
        List<string> lines = ["Tutorial_FirstMakeOverAlert"];
        if (errors.Contains(ShopOpenError.CannotEnter))
            lines.Add("Tutorial_FirstMakeOverAlertEntrance");
        if (errors.Contains(ShopOpenError.NotExistChair))
            lines.Add("Tutorial_FirstMakeOverAlertChair");
        if (errors.Contains(ShopOpenError.NotExistRegister))
            lines.Add("Tutorial_FirstMakeOverAlertRegister");
        if (!canCook)
            lines.Add("Tutorial_FirstMakeOverAlertCookObjects");
        Refuse(lines, finishAction: MarkPiecesAtFault);

        bool Has(ShopElement element) => _roomMng.FindShopObjects(element).Count > 0;
    }

    private void ConfirmPrivateRoom()
    {
        _shopMng.CanOpen(out _, recalculate: true);
        _shopMng.ShopObjectPairing();
        _shopMng.NuigurumiReposition(atOthersRoom: false);
        if (IsFirstRoom)
            Refuse(["Tutorial_FirstMakeOverAlert", "Tutorial_FirstMakeOver2"], [1, 1]);
        else if (!isShopBeforeMakeOver)
            Accept(shopOpen: false);
        else
        {
            SoundManager.PlayNgSound(vibrate: 1);
            AskToStayClosed(Text("Room_ShopCloseConfirm_NotExistEntrance"));
        }
    }

    private void AskToStayClosed(string question) =>
        Dialog.Ask(
            question,
            Text("Room_ShopOpenDisableTitle"),
            new(Text("Room_ShopOpenDisableOk"), Dialog.NgColor, SaveAndStayClosed),
            new(Text("Room_ShopOpenDisableCancel"), Dialog.OkColor)
        );

    private void Accept(bool shopOpen)
    {
        SaveRoomData();
        ReturnToMainMode(shopOpen);
        SoundManager.PlayOkSound(vibrate: 1);
    }

    private void SaveAndStayClosed()
    {
        SaveRoomData();
        ReturnToMainMode(shopOpen: false);
    }

    /// <summary>The butler says what is missing, and the edit goes on.</summary>
    private void Refuse(List<string> lines, List<int>? positions = null, Action? finishAction = null)
    {
        SoundManager.PlayNgSound(vibrate: 1);
        StoryManager.Open(Player, lines, positions, finishAction: finishAction, lastTapOnWorld: TapRoomAt);
    }

    /// <summary>Words alone do not say which piece is wrong: the marks of the layout check do, once they end.</summary>
    private void MarkPiecesAtFault()
    {
        if (state != RoomSceneState.MakeOver)
            return;
        ShopObjectCheckBalloon.AllClear();
        _shopMng.StartShopObjectCheck();
    }

    // The words name pieces to click, and the next come up as soon as one is tapped away: the click that closes the
    // last of them, on a piece, is the piece's too.
    private static void TapRoomAt(Vector2 point)
    {
        if (RoomObjectDragger.Instance is { IsRunning: true } dragger)
            dragger.TapRoomAt(point);
    }
}
