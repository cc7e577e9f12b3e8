/*
 * Handles the room's size on the panel: what growing costs, which buttons work, and the resizing
 * itself. A tap only asks; the confirm button of the dialog then calls ExpandRoom or
 * ReduceRoomSize. Both change the room and save the player inside one FileSet.Together, and
 * afterwards redraw the figures and announce the result.
 */
using static Quillory.Game.Toolkit.LocalizeText;

namespace Quillory.Game.Restaurant;

public sealed partial class RestaurantStatusDetail
{
    public required Label RoomSizeText { get; init; }
    public required PriceTag ExpandPriceTag { get; init; }
    public required Button ExpandButton { get; init; }
    public required Button SizeReductionButton { get; init; }

    public void DrawExpandInfo()
    {
        var price = Status.ExpandPrice();
        var isAffordable = Player.CurrentMoney() >= price;
        RoomSizeText.Text = RoomSizes.Of(Status.roomSize);
        ExpandPriceTag.Show(price, isAffordable);
        // Hidden from visitors and once the room is at its largest.
        ExpandPriceTag.Node.Active = RoomSceneManager.IsOwnRoomOpen && Status.roomSize < RoomStatus.LargestSize;
        // A price of 0 or too little money disables the button, unless reduceSize is above 0,
        // which enables it whatever the price.
        ExpandButton.Interactable = (price != 0 && isAffordable) || Status.reduceSize > 0;
        SizeReductionButton.Interactable = Status.roomSize > RoomStatus.SmallestSize;
    }

    public void TapExpandButton()
    {
        SoundManager.PlayOkSound(vibrate: 1);
        // The price shown is only text: ExpandRoom asks for it again when the player confirms.
        Dialog.Ask(
            ResizeText("RoomExpand_ConfirmDialog", change: 1).Replace("{price}", $"{Status.ExpandPrice():N0}"),
            StringOfCode("RoomExpand_ConfirmDialogTitle"),
            new(StringOfCode("RoomExpand_ConfirmDialogOK"), Dialog.OkColor, ExpandRoom),
            new(StringOfCode("RoomExpand_ConfirmDialogCancel"), Dialog.NgColor)
        );
    }

    /// <summary>The price and the growth are saved as one, so that neither is ever had without the other.</summary>
    public void ExpandRoom()
    {
        // Set inside the callback and read after it, so that the dialog and the sound wait until
        // the saving is over.
        var isPaid = false;
        FileSet.Together(() =>
        {
            // The result decides everything after it: on false the room keeps its size, nothing is
            // saved here and no dialog opens.
            isPaid = Player.AddMoney(-Status.ExpandPrice());
            if (isPaid)
                ResizeRoom(roomMng.ExpandRoom);
        });
        if (!isPaid)
            return;
        AnnounceNewSize("RoomExpand_SucceedDialog", "RoomExpand_SucceedDialogTitle");
        SoundManager.PlayPurchaseSound(vibrate: 1);
    }

    public void TapSizeReductionButton()
    {
        if (Status.roomSize <= RoomStatus.SmallestSize)
            return;
        // A room can shrink only when no pieces stand in it; otherwise the player is told so and
        // nothing is asked.
        if (roomMng.Pieces().Count > 0)
        {
            SoundManager.PlayNgSound(vibrate: 1);
            Dialog.Open(ResizeText("RoomReduction_ConfirmDialog_NotCleared", change: -1));
            return;
        }
        SoundManager.PlayOkSound(vibrate: 1);
        Dialog.Ask(
            ResizeText("RoomReduction_ConfirmDialog", change: -1),
            StringOfCode("RoomReduction_ConfirmDialogTitle"),
            new(StringOfCode("RoomReduction_ConfirmDialogOK"), Dialog.OkColor, ReduceRoomSize),
            new(StringOfCode("RoomExpand_ConfirmDialogCancel"), Dialog.NgColor)
        );
    }

    /// <summary>
    /// Shrinking moves no money, so unlike ExpandRoom it has no payment to check.
    /// </summary>
    public void ReduceRoomSize()
    {
        FileSet.Together(() => ResizeRoom(roomMng.ReduceRoomSize));
        AnnounceNewSize("RoomReduction_SucceedDialog", "RoomReduction_SucceedDialogTitle");
    }

    /// <summary>
    /// Counts from the present size, so it must be called before the resize: at size 4 a change of
    /// 1 fills in 4 and 5.
    /// </summary>
    private string ResizeText(string code, int change) =>
        StringOfCode(code)
            .Replace("{old}", $"{Status.roomSize}")
            .Replace("{new}", $"{Status.roomSize + change}")
            .Replace("{max}", $"{Status.maxRoomSize}");

    private void ResizeRoom(Action resize)
    {
        // Resize first, so that the player is saved with the change made. For ExpandRoom this save
        // also covers the payment.
        resize();
        Player.Save();
    }

    private void AnnounceNewSize(string code, string titleCode)
    {
        // The new size alters the price and both buttons, so they are redrawn before the dialog
        // opens.
        DrawExpandInfo();
        Dialog.Open(StringOfCode(code), StringOfCode(titleCode));
    }
}
