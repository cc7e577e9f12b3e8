/*
 * Shows which parts a plush is sewn from as a grid of nine cards, and its colours as a band of
 * gauges with two figures in words. The constructor lays out the frame once, and Show fills it
 * from the plush it is given. Show clears the old cards and gauges before it adds new ones, so
 * NuigurumiStatus can call it again after a swipe.
 */
namespace Quillory.Game.Plush;

/// <summary>The side of the box that lists what a plush is sewn from, and how much there is of each colour.</summary>
public sealed class PartsFace
{
    private const float ColorRate = 0.7f;
    /// <summary>
    /// Is 12 less than the well around it, 650 - 12 = 638, and is the length that the gauges share
    /// out between them.
    /// </summary>
    private const float BandWidth = TurningBox.Inner - 12;
    private const float BandHeight = 26;

    /// <summary>The slots as they lie on the plush: the head between the ears, the body between the arms.</summary>
    private static readonly int[] Slots = [7, 0, 8, 2, 1, 3, 4, 6, 5];

    private readonly Node cards = Kit.Grid("Cards", columns: 3, PartCard.Width, PartCard.Height, gap: 7);
    private readonly Node ColorGauges = Kit.Row("Colors", gap: 0, BandWidth, BandHeight);
    private readonly Label MainColorText;
    private readonly Label ColorCountText;

    public PartsFace() =>
        Node = Kit.Column("Parts", gap: 9)
            .With(
                cards.Size(cards.Rect().Width, 3 * PartCard.Height + 14),
                Kit.Box("Figures", TurningBox.Inner - 8, 34)
                    .With(
                        Kit.Label(out MainColorText, Theme.SmallText + 2).Named("MainColorText").Left(),
                        Kit.Row("Count", gap: 6)
                            .With(Kit.Icon(Icons.Palette, 34), Kit.Label(out ColorCountText, Theme.SmallText + 2))
                            .Right()
                    ),
                Kit.Well("Band", TurningBox.Inner, BandHeight + 12, Color.White, radius: 10).With(ColorGauges)
            );

    public Node Node { get; }

    public void Show(NuigurumiData toy)
    {
        cards.DestroyChildren();
        cards.With(Slots.Select(slot => PartCard.Build(toy, slot)));

        var (counts, main) = (toy.ColorCountOfEachColors(), toy.MajorityColor());
        // Entry 0 is taken as the total, and the colours start at 1. The floor of 1 keeps an empty
        // count from dividing by zero. With a total of 20 and 5 of one colour, that gauge is 5 *
        // 638 / 20 = 159.5 wide, and the rate shown for it as main colour is 25.
        var total = (float)Math.Max(1, counts[0]);
        ColorGauges.DestroyChildren();
        ColorGauges.With(
            Enumerable
                .Range(1, ROColor.Count)
                .Where(no => counts[no] > 0)
                .Select(no =>
                    Kit.Well($"Color{no}", counts[no] * BandWidth / total, BandHeight, ClothOf(no), radius: 5)
                )
        );
        MainColorText.Text = LocalizeText
            .StringOfCode("Status_MainColor")
            .Replace("{color}", ROColor.ColorName(main))
            .Replace("{rate}", $"{Maths.Round(counts[main] * 100 / total)}");
        ColorCountText.Text = $"× {toy.ColorCount()}";
    }

    private static Color ClothOf(int colorNo) => ROColor.ColorOfNo(colorNo, ColorRate);
}
