/*
 * Sells one step of a CloverUnlock at a time for a fixed number of clovers. A tap enters at
 * TapUnlockButton, which turns away a player who cannot buy, and goes on to Ask, whose OK answer
 * calls UnlockByClover to pay, raise the limit, save and redraw. While the question is open, the
 * purchasing flag blocks further taps and the exit button; either answer clears it.
 */
using static Quillory.Game.Toolkit.LocalizeText;

namespace Quillory.Game.App;

/// <summary>Spends clovers on a bigger basket, fuller rooms and a longer menu.</summary>
public sealed class PlayerSetting_SponsorOptionWindow : SettingsSubWindow
{
    private const int Price = ConstParameter.SponsorOptionCloverPrice;

    /// <summary>A question is open.</summary>
    private bool purchasing;

    public required IReadOnlyList<CloverUnlockRow> Rows { get; init; }
    public required Label OwnCloverText { get; init; }

    public static void CloverShortage() => Alert.Refuse("Alert_CloverShortage");

    public override void Open()
    {
        base.Open();
        DrawWindow();
    }

    public override void TapExitButton()
    {
        if (!purchasing)
            base.TapExitButton();
    }

    public void DrawWindow()
    {
        OwnCloverText.Text = $"{Player.clover:N0}";
        foreach (var row in Rows)
            row.Draw(Player);
    }

    public void TapUnlockButton(CloverUnlock unlock)
    {
        if (purchasing)
            return;
        if (Player.transferring)
        {
            SoundManager.PlayAlertSound();
            Dialog.Open(StringOfCode("Transfer_ForbiddenAlert"));
        }
        else if (Player.clover < Price)
            CloverShortage();
        else
            Ask(unlock);
    }

    public void UnlockByClover(CloverUnlock unlock)
    {
        purchasing = false;
        // Checked before paying, so that a limit already at its last step costs nothing.
        if (unlock.StepsTaken(Player) >= unlock.MostSteps)
            return;
        // A result of 0 is taken as a refused payment, and the step is not granted.
        if (Player.AddClover(-Price) == 0)
        {
            CloverShortage();
            return;
        }
        // The step follows the payment and the save follows both, so the written record holds the
        // two together.
        unlock.TakeStep(Player);
        Player.Save();
        Dialog.Open(TextOf(unlock, "SucceedC"), TextOf(unlock, "SucceedTitle"));
        SoundManager.PlayPurchaseSound();
        DrawWindow();
    }

    /// <summary>
    /// Basket with "DialogTitle" gives "SponsorOption_PurchaseBasketDialogTitle", so a new unlock
    /// needs a text for each suffix used here.
    /// </summary>
    private static string TextOf(CloverUnlock unlock, string suffix) =>
        StringOfCode($"SponsorOption_Purchase{unlock.Name}{suffix}");

    private void Ask(CloverUnlock unlock)
    {
        purchasing = true;
        // With a Limit of 3 and a Gain of 1, {before} becomes 3 and {after} 4.
        Dialog.Ask(
            TextOf(unlock, "Dialog")
                .Replace("{before}", $"{unlock.Limit(Player)}")
                .Replace("{after}", $"{unlock.Limit(Player) + unlock.Gain}")
                .Replace("{clover}", $"{Price}")
                .Replace("{ownClover}", $"{Player.clover:N0}"),
            TextOf(unlock, "DialogTitle"),
            new(TextOf(unlock, "Dialog_Clover"), Dialog.OkColor, () => UnlockByClover(unlock)),
            new(TextOf(unlock, "Dialog_Cancel"), Dialog.NgColor, () => purchasing = false) { IsWayOut = true }
        );
    }
}
