/*
 * Builds the swap panel and returns its root, handing out the part buttons, the price label and
 * the swap button. It connects no clicks and sets no price; that is left to the caller.
 */
namespace Quillory.Game.MiniGames;

/// <summary>The swap's panel: a button for each part that can change hands, the price, and the spell itself.</summary>
public static class MagicExchangePanelView
{
    private const int Columns = 4;
    private const float PartWidth = 160;
    private const float PartHeight = 60;
    private const float Height = 336;

    /// <param name="parts">By main-part index; none for the head.</param>
    public static Node Build(out Button?[] parts, out Label price, out Button swap)
    {
        // A button's index is its main-part index, so the array keeps an empty entry at 0, and
        // code that walks it must allow for null.
        parts = new Button?[NuigurumiData.MainSlotCount];
        var grid = Kit.Grid("PartsButtons", Columns, PartWidth, PartHeight);
        // Starting at 1 skips the head. The index also picks the caption and the node's name, so
        // index 2 gives Magic_Part2 and PartsButton2.
        for (var index = 1; index < parts.Length; index++)
        {
            var code = $"Magic_Part{index}";
            grid.With(
                Kit.Button(out parts[index], $"PartsButton{index}", code, null, Color.White, PartWidth, PartHeight)
            );
        }
        var cost = Kit.Well("ExchangePrice", 250, 76).With(Kit.Price(out var tag).Centre());
        price = tag.Label;
        return Kit.Patch("ExchangePanel", Device.ScreenWidth - 2 * Theme.Margin, Height, Theme.Pale(Theme.Lilac), 32)
            .With(new Control())
            .With(
                Kit.Text("Magic_PartsTitle", Theme.SmallText, Theme.FadedInk).Top(16),
                grid.Top(56),
                Kit.Row("PriceRow", gap: 24)
                    .Bottom(24)
                    .With(
                        cost,
                        Kit.Button(out swap, "ExchangeOkButton", "Magic_Swap", Icons.Magic, Theme.Lilac, 280, 80)
                    )
            );
    }
}
