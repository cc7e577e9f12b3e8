/*
 * Lets the owner open, close or wind down the restaurant, either by tapping the plate or by
 * choosing from a list of states. Both ways meet in TryToOpen, which checks food and the shop's
 * own conditions before StartTrading, and in StopTrading, which serves closing and last order
 * alike. These two keep the player's record of the open room in step with the shop's state.
 * ChangePlate redraws plate and buttons for a given state and does nothing while there is no
 * window.
 */
using static Quillory.Game.Toolkit.LocalizeText;

namespace Quillory.Game.Restaurant;

// Opening and closing. The closed list is the player's own, so a visitor's taps stop here.
public sealed partial class RestaurantStatusWindow
{
    // See-through, or the brown words would be lost on the darkened cloth.
    private static readonly Color OtherStateTint = new Color(0.5f, 0.5f, 0.5f).WithAlpha(0.3f);
    private static readonly Color BarredStateTint = new Color(0.3f, 0.3f, 0.3f).WithAlpha(0.15f);

    public required StatePlate Plate { get; init; }

    /// <summary>One each for closed, open and last order, by the state's number.</summary>
    public required IReadOnlyList<Button> ChangeButtons { get; init; }

    public Button StateChangeButton => Plate.Button;

    /// <summary>
    /// Last order does not count as trading, though guests may still be inside.
    /// </summary>
    public bool IsTrading => Shop.state == ShopState.Open;

    private ShopManager Shop => roomMng.shopMng;

    public static void ChangePlate(int state)
    {
        Instance?.Plate.Show((ShopState)state);
        Instance?.DrawChangeButtons();
        Instance?.animator.SetTrigger(StateChangeTrigger);
    }

    /// <summary>
    /// The order of the tests matters: ownership first, then a private room, which can't be opened
    /// here. What is left is open or last order, where an empty room closes at once and a room with
    /// guests asks first.
    /// </summary>
    public void TapShopStateButton()
    {
        if (!RoomSceneManager.IsOwnRoomOpen)
            Alert.Open(StringOfCode("Restaurant_OwnerOnly"));
        else if (Shop.state == ShopState.Private)
            ExplainPrivate();
        else if (Shop.state == ShopState.Close)
            TryToOpen();
        else if (roomMng.Guests.IsEmpty)
            StopTrading(ShopState.Close);
        else
            AskAboutGuests();
    }

    public void TapStateChoiceButton()
    {
        SoundManager.PlaySwitchSound(vibrate: 1);
        if (animator.GetBool(ChangeWindowFlag))
            CloseStateChangeWindow();
        else
            OpenStateChangeWindow();
    }

    public void OpenStateChangeWindow()
    {
        // Opens for the owner while the room scene is in its None state; otherwise the tap has no
        // effect.
        if (RoomSceneManager.instance is not { isMyRoom: true, state: RoomSceneState.None })
            return;
        DrawChangeButtons();
        animator.SetBool(ChangeWindowFlag, true);
    }

    public void CloseStateChangeWindow() => animator.SetBool(ChangeWindowFlag, false);

    /// <summary>Goes the plate's way, so that the room earns exactly while it is open.</summary>
    public void StateChangeAndClose(int state)
    {
        // The list closes whatever the choice leads to. Choosing open while already open changes
        // nothing more, but choosing it during last order goes through the full check again.
        CloseStateChangeWindow();
        if (Shop.state == ShopState.Private)
            ExplainPrivate();
        else if ((ShopState)state != ShopState.Open)
            StopTrading((ShopState)state);
        else if (Shop.state != ShopState.Open)
            TryToOpen();
    }

    public void DrawChangeButtons()
    {
        // The position in the list is taken as the ShopState value, so the buttons must stand in
        // the order of that enum.
        foreach (var (index, button) in ChangeButtons.Index())
        {
            var state = (ShopState)index;
            // A closed shop has no trading to wind down, so last order can't be chosen from there.
            button.Interactable = (state, Shop.state) != (ShopState.LastOrder, ShopState.Close);
            button.Face!.Color =
                state == Shop.state ? Color.White
                : button.Interactable ? OtherStateTint
                : BarredStateTint;
        }
    }

    private static void ExplainPrivate()
    {
        SoundManager.PlayNgSound(vibrate: 1);
        Dialog.Open(StringOfCode("Room_ShopOpenDisable_Private"));
    }

    private static void Refuse(string reason) => Dialog.Open(reason, StringOfCode("Room_ShopOpenDisableTitle"));

    private void TryToOpen()
    {
        var canOpen = Shop.CanOpen(out var errors, recalculate: true);
        // Lack of food is reported first and alone, even when CanOpen has found errors as well.
        if (Player.CurrentFood() <= 0)
        {
            Refuse(StringOfCode("Room_ShopOpenDisable_FoodLack"));
        }
        else if (!canOpen)
        {
            // Each error's name completes a text key, and each text gets its own line in place of
            // {errors}.
            var reasons = string.Concat(errors.Select(error => StringOfCode($"Room_ShopOpenDisable_{error}") + "\n"));
            SoundManager.PlayAlertSound(vibrate: 1);
            Refuse(StringOfCode("Room_ShopOpenDisable_CannotOpen").Replace("{errors}", reasons));
        }
        else
        {
            StartTrading();
        }
    }

    private void StartTrading()
    {
        Player.OpenRoom(Status.roomNo);
        Shop.ShopStateChange(ShopState.Open, simulation: false);
        CustomVibrate.ClickVibrate();
        // The shop can still be closed after the change; the state is read back here so that the
        // player is told.
        if (Shop.state == ShopState.Close)
            Alert.Open(StringOfCode("Room_ShopOpenDisable_ShopperAlert"), color: Dialog.NgColor);
        // Until the first-room tutorial has been seen, opening leads into the tutorial and this
        // method does not save.
        if (Player.HaveSeenTutorial(Tutorial.FirstRoom))
            Player.Save();
        else
            RoomSceneManager.instance!.ShopOpenTutorial();
    }

    /// <summary>
    /// Last order also closes the room in the player's record, so earning stops then and not when
    /// the last guest has left.
    /// </summary>
    private void StopTrading(ShopState state)
    {
        Player.CloseRoom(Status.roomNo);
        Shop.ShopStateChange(state, simulation: false);
        Player.Save();
    }

    /// <summary>
    /// Nothing changes until an answer is tapped: the first closes now, the second goes to last
    /// order, and the third carries no action, so trading goes on.
    /// </summary>
    private void AskAboutGuests()
    {
        SoundManager.PlayAlertSound(vibrate: 1);
        Dialog.Ask(
            StringOfCode("Room_ShopCloseConfirm_GuestExist"),
            StringOfCode("Room_ShopCloseConfirm_GuestExistTitle"),
            new(StringOfCode("Room_ShopCloseConfirm_GuestExistOk"), Dialog.NgColor, () => StopTrading(ShopState.Close)),
            new(
                StringOfCode("Room_ShopCloseConfirm_GuestExistLate"),
                Dialog.OkColor,
                () => StopTrading(ShopState.LastOrder)
            ),
            new(StringOfCode("Room_ShopCloseConfirm_GuestExistNg"), Dialog.NormalColor)
        );
    }
}
