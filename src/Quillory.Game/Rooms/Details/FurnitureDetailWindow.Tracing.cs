/*
 * Lets the player buy a copy of the shown piece. OfferTracing shows the button, and a tap runs
 * TapTrace, which fixes the copy and its price in two fields before it refuses or asks. The
 * dialog's OK button then runs TraceFurniture, which works from those fields, so TapTrace has to
 * come first.
 */
using System.Globalization;

namespace Quillory.Game.Rooms;

// Tracing buys a copy of a piece in another player's room, for as many clovers as its rarity.
public sealed partial class FurnitureDetailWindow
{
    private static readonly Color UntracableTint = new(0.8f, 0.5f, 0.5f, 0.8f);

    private int tracePrice;
    private FurnitureData tracingFurnitureData;

    public required Button TraceButton { get; init; }

    public void TapTrace()
    {
        tracingFurnitureData = furnitureData.Copy();
        // A piece without a price gets 0 here and is refused below. With price 500 and rarity 3
        // the copy costs 3 clovers.
        tracePrice = Master.price >= 1 ? Master.rarity : 0;
        if (Player.textures.Contains(tracingFurnitureData))
            RefuseTrace("TraceAlert_AlreadyOwnTexture");
        else if (tracePrice < 1)
            RefuseTrace("TraceAlert_NotTracableItem");
        else
            AskToTrace();
    }

    public void TraceFurniture()
    {
        var player = Player;
        // The clovers are taken before the piece is added, and a result of 0 counts as a shortage.
        // If AddFurniture then fails, the same amount is paid back and nothing is saved here.
        if (player.AddClover(-tracePrice) == 0)
            Alert.Open(LocalizeText.StringOfCode("Alert_CloverShortage"), sound: true);
        else if (player.AddFurniture(tracingFurnitureData))
        {
            Alert.Open(WithName("TraceDialog_SucceedAlert"), color: Dialog.OkColor);
            SoundManager.PlayPurchaseSound();
            player.Save();
        }
        else
        {
            player.AddClover(tracePrice, ignoreSponsor: true);
            Dialog.Open(LocalizeText.StringOfCode("TraceDialog_ErrorDialog"));
            SoundManager.PlayAlertSound();
        }
    }

    private static void RefuseTrace(string reasonCode)
    {
        Alert.Open(LocalizeText.StringOfCode(reasonCode));
        SoundManager.PlayNgSound(vibrate: 1);
    }

    private void OfferTracing(bool isAllowed)
    {
        TraceButton.Node.Active = isAllowed;
        // The tint does not block the tap, so TapTrace can still tell the player why.
        TraceButton.Face.Color = Master.price > 0 ? Color.White : UntracableTint;
    }

    private void AskToTrace()
    {
        Dialog.Ask(
            WithName("TraceDialog")
                .Replace("{clover}", tracePrice.ToString(CultureInfo.InvariantCulture))
                .Replace("{ownClover}", Player.clover.ToString("N0", CultureInfo.InvariantCulture)),
            LocalizeText.StringOfCode("TraceDialogTitle"),
            new(LocalizeText.StringOfCode("TraceDialog_OK"), Dialog.OkColor, TraceFurniture),
            new(LocalizeText.StringOfCode("TraceDialog_NG"), Dialog.NgColor)
        );
        SoundManager.PlayOkSound(vibrate: 1);
    }

    private string WithName(string code) =>
        LocalizeText.StringOfCode(code).Replace("{name}", tracingFurnitureData.master.localizedName);
}
