/*
 * Lays out rows for abilities, habits and tastes once, in the constructor, and refills them for
 * each plush in Show. The gauges and pins belong to a GiftMeters, while the grades and habit
 * values are labels kept here. Captions, meters and grades are matched only by position, so the
 * name arrays, the node order in GiftMeters and the indices in Show have to change together.
 */
namespace Quillory.Game.Plush;

/// <summary>The side of the box that tells what a plush is good at and what it likes to eat.</summary>
public sealed class AbilityFace
{
    private const float CaptionWidth = 124;
    private const float GradeWidth = 180;

    /// <summary>
    /// In the order of GiftMeters.Abilities; each name also ends a NuigurumiSort_ text code.
    /// </summary>
    private static readonly string[] Abilities = ["CookSkill", "Intelligence", "Speed"];
    private static readonly string[] Tastes = ["Sweet", "Spicy", "Fatty", "Healthy"];

    private readonly GiftMeters meters = new();
    /// <summary>
    /// Filled by AbilityRow as the rows are built: 0 is cooking, 1 wits and 2 speed.
    /// </summary>
    private readonly List<Label> grades = [];
    private readonly Label AppetiteText;
    private readonly Label MoneySenceText;

    /// <summary>
    /// Zip is lazy and calls AbilityRow as With walks it; a second walk would add the grades again.
    /// It also stops at the shorter side, so a name without a meter gets no row.
    /// </summary>
    public AbilityFace() =>
        Node = Kit.Column("Abilities", gap: 4)
            .With(Abilities.Zip(meters.Abilities(width: 326, height: 48), AbilityRow))
            .With(
                Kit.Row("Habits", gap: 10, height: 76)
                    .With(
                        Habit(NuigurumiSort.Appetite, out AppetiteText),
                        Habit(NuigurumiSort.MoneySence, out MoneySenceText)
                    ),
                Legend()
            )
            .With(Tastes.Zip(meters.Tastes(width: 500, height: 42), TasteRow));

    public Node Node { get; }

    public void Show(NuigurumiData toy)
    {
        var gifts = toy.parsonality;
        meters.Show(gifts);
        grades[0].Text = gifts.LocalizedStringOfCookSkill();
        grades[1].Text = gifts.LocalizedStringOfIntelligence();
        grades[2].Text = gifts.LocalizedStringOfSpeed();
        AppetiteText.Text = gifts.LocalizedStringOfAppetite();
        // N0 groups the digits and drops decimals, as in 1,200 for English.
        MoneySenceText.Text = $"{gifts.RoundedMoneySence():N0}";
    }

    private static Node Caption(string quality) =>
        Kit.Text($"NuigurumiSort_{quality}", Theme.SmallText + 2).Boxed(CaptionWidth, 40, Align.Left);

    private static Node TasteRow(string taste, Node scale) =>
        Kit.Row("Taste", gap: 10, TurningBox.Inner, align: Align.Left).With(Caption(taste), scale);

    /// <summary>
    /// The left word starts at 124 + 10 = 134, past the caption and the row's gap, which is where
    /// the taste scales start.
    /// </summary>
    private static Node Legend() =>
        Kit.Box("Legend", TurningBox.Inner, 28)
            .With(
                Kit.Text("Status_Dislikes", Theme.SmallText, Theme.FadedInk).Left(CaptionWidth + 10),
                Kit.Text("Status_Likes", Theme.SmallText, Theme.FadedInk).Right(16)
            );

    /// <summary>
    /// Each well gives up 5 of its half, which makes room for the row's gap of 10.
    /// </summary>
    private static Node Habit(NuigurumiSort habit, out Label value) =>
        Kit.Well($"{habit}", TurningBox.Inner / 2 - 5, 60)
            .With(
                Kit.Icon(PlushIcons.Of(habit), 40).Left(10),
                Kit.Text($"NuigurumiSort_{habit}", Theme.SmallText).AtMost(96).Left(56),
                Kit.Label(out value, Theme.SmallText + 2).Boxed(150, 52, Align.Right).Right(14)
            );

    /// <summary>
    /// Also collects the grade label for Show. The cells and gaps add up to 124 + 10 + 326 + 10 +
    /// 180 = 650.
    /// </summary>
    private Node AbilityRow(string ability, Node gauge)
    {
        var row = Kit.Row("Ability", gap: 10)
            .With(
                Caption(ability),
                gauge,
                Kit.Label(out var grade, Theme.SmallText + 2).Boxed(GradeWidth, 48, Align.Left)
            );
        grades.Add(grade);
        return row;
    }
}
