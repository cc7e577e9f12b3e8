/*
 * Builds the copy panel and returns its root, with the labels and buttons that change handed out
 * in Parts. No amounts are written and no clicks connected here, so the caller has to do both
 * before the panel is of use.
 */
namespace Quillory.Game.MiniGames;

/// <summary>The copy's panel: how many there are now and will be, how many to make, and what that costs.</summary>
public static class MagicCopyPanelView
{
    private const float Height = 336;
    private const float StepSize = 72;

    /// <summary>What the rules write to and listen to.</summary>
    public sealed record Parts(
        Label Count,
        Label OwnedNow,
        Label OwnedAfter,
        Label Price,
        Button Ok,
        Button Up,
        Button Down
    );

    public static Node Build(out Parts parts)
    {
        var owned = Kit.Row("Owned", gap: 16)
            .With(
                Kit.Text("Magic_Owned", Theme.SmallText, Theme.FadedInk),
                Kit.Label(out var now, Theme.LargeText),
                Kit.Icon(Icons.Right, 36),
                Kit.Label(out var after, Theme.LargeText)
            );
        var counter = Kit.Row("CopyCount", gap: 24)
            .With(
                Kit.RoundButton(out var down, "CopyCountDownButton", Icons.Minus, Theme.Cream, size: StepSize),
                Kit.Well("Count", 150, 76).With(Kit.Label(out var count, Theme.LargeText).Centre()),
                Kit.RoundButton(out var up, "CopyCountUpButton", Icons.Plus, Theme.Cream, size: StepSize)
            );
        var cost = Kit.Well("CopyPrice", 250, 76).With(Kit.Price(out var tag).Centre());
        var buy = Kit.Button(out var ok, "CopyOkButton", "Magic_CopyOk", Icons.Magic, Theme.Gold, 280, 80);
        // Four labels and then three buttons go in by position, so two swapped neighbours would
        // still compile and show a number in the wrong place.
        parts = new Parts(count, now, after, tag.Label, ok, up, down);
        // The counter's well, 76 high from 84, ends at 160; the buy button, 80 high and 24 off the
        // bottom, starts at 336 - 24 - 80 = 232.
        return Kit.Patch("CopyPanel", Device.ScreenWidth - 2 * Theme.Margin, Height, Theme.Pale(Theme.Gold), 32)
            .With(new Control())
            .With(owned.Top(22), counter.Top(84), Kit.Row("PriceRow", gap: 24).Bottom(24).With(cost, buy));
    }
}
