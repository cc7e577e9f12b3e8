/*
 * Builds the window where clovers are spent: a purse line with the price and the player's balance,
 * then a card for each CloverUnlock. Build makes the cards first, gives their rows to the window,
 * and wires the buttons last because their handlers need that window. The balance, limits and
 * stamps are filled in by the window's DrawWindow, when it opens and after each purchase.
 */
namespace Quillory.Game.App;

/// <summary>A stamp card for each limit.</summary>
public static class CloverUnlockView
{
    private const float InnerWidth = 610;
    private const int StepsAcross = 5;

    public static PlayerSetting_SponsorOptionWindow Build(GameContext game)
    {
        var frame = PlayerSettingView.SubWindow("SponsorOptionWindow", "SponsorOption_Title", width: 680);
        CloverUnlockRow[] rows =
        [
            Card(CloverUnlock.Basket, Icons.Basket),
            Card(CloverUnlock.Interior, Icons.Decorate),
            Card(CloverUnlock.MenuPage, Icons.Menu),
        ];
        frame
            .Body.With(
                Kit.Box("Purse", InnerWidth, 48)
                    .With(
                        Clovers(out var price, "SponsorOption_Price").Left(8),
                        Clovers(out var own, "SponsorOption_Own").Right(8)
                    )
            )
            .With(rows.Select(row => row.Node));
        // The price is a constant, so it is shown once here, while the balance is redrawn by the
        // window.
        price.Show(ConstParameter.SponsorOptionCloverPrice);

        var window = frame.Root.Add(
            new PlayerSetting_SponsorOptionWindow
            {
                Game = game,
                Frame = frame,
                Rows = rows,
                OwnCloverText = own.Label,
            }
        );
        // A click passes on the unlock but no step number: CloverUnlockRow.Draw leaves just the
        // next step's button interactable, so a tap can only mean that one.
        foreach (var row in rows)
        foreach (var (button, _) in row.Steps)
            button.Clicked += () => window.TapUnlockButton(row.Unlock);
        return window;
    }

    private static Node Clovers(out PriceTag amount, string code) =>
        Kit.Row("Clovers", gap: 8).With(Kit.Text(code, Theme.SmallText + 2), Kit.Price(out amount, Icons.Clover));

    private static CloverUnlockRow Card(CloverUnlock unlock, string icon)
    {
        // ToList makes the buttons once. The result is read twice, by the grid and by the row, and
        // a lazy query would build a second set, leaving the row to drive buttons that are not on
        // the card.
        var steps = Enumerable.Range(0, unlock.MostSteps).Select(step => Step(unlock, step)).ToList();
        var card = Kit.Well($"{unlock.Name}Card", InnerWidth)
            .Stacks(gap: 10, padding: 16)
            .With(
                Kit.Box("Heading", 570, 52)
                    .With(
                        Kit.Icon(icon, 52).Left(),
                        Kit.Text($"SponsorOption_{unlock.Name}").Boxed(400, 48, Align.Left).Left(64),
                        Kit.Label(out var limit, Theme.LargeText).Named($"{unlock.Name}Limit").Right()
                    ),
                Kit.Grid("Steps", StepsAcross, 106, 72).With(steps.Select(step => step.Button.Node))
            );
        return card.Add(
            new CloverUnlockRow
            {
                Unlock = unlock,
                LimitText = limit,
                Steps = steps,
            }
        );
    }

    private static (Button Button, Node PurchasedMark) Step(CloverUnlock unlock, int step)
    {
        // Neighbouring stamps lean opposite ways: steps 0, 2 and 4 by 12, steps 1 and 3 by -9.
        var stamp = Kit.Icon(Icons.Clover, 58).Named("PurchasedMark").Centre(0, 4).Tilted(step % 2 == 0 ? 12 : -9);
        // The caption follows the stamp's Active state, which CloverUnlockRow.Draw sets: a taken
        // step has no caption, and an untaken one with a Gain of 1 reads "+1".
        Kit.Button(out var button, $"{unlock.Name}Button{step}", width: 106, height: 72)
            .With(stamp)
            .With(
                new Fitting(() => stamp.Parent!.Require<Button>().Caption.Text = stamp.Active ? "" : $"+{unlock.Gain}")
            );
        return (button, stamp);
    }
}
