/*
 * Builds the nodes of a menu block in one of five sizes. Build picks a layout by type, lays the
 * uncookable mark over it, and then searches the finished card for the parts that FoodMenuBlock
 * fills in. Labels are found by node name, so the names given to Words in the layouts must match
 * those that Build asks for. A part that a layout leaves out comes back as null, and FoodMenuBlock
 * skips it.
 */
namespace Quillory.Game.Restaurant;

/// <summary>The five sizes of block. Two narrow ones, or one wide one, fill the width of a page.</summary>
public static class FoodMenuBlockView
{
    /// <summary>
    /// Two narrow cards take 320 of the 324 that a wide one takes, which leaves 4 between them.
    /// </summary>
    private const float Narrow = 160;
    private const float Wide = 324;
    private const float Small = Theme.SmallText;

    public static FoodMenuBlock Build(FoodMenuBlockType type)
    {
        // E falls to the last arm, and so would a value outside the enum.
        var card = type switch
        {
            FoodMenuBlockType.A => Upright(),
            FoodMenuBlockType.B => Banner(),
            FoodMenuBlockType.C => Feature(),
            FoodMenuBlockType.D => Line(),
            _ => Tag(),
        };
        // The mark starts hidden, and IsCookable reads its state, so a new block counts as
        // cookable until ShowCookEnable says otherwise.
        var mark = Kit.Icon("Menu_Uncookable", 48).Named("Uncookable").BottomLeft(-8, -6).Hidden();
        // The card sits in a node of its own, so that FoodMenuBlock.position can shift the card
        // inside the page while the outer node keeps the block's true place.
        var node = Kit.Box($"FoodMenuBlock{type}").With(card.With(mark));
        var labels = card.GetAllInChildren<Label>();
        node.Add<Animator>().Play(new Clip(Ease.Seconds).Tween(t => card.Scaled(Maths.Lerp(0.8f, 1, t)), Ease.OutBack));
        return node.Add(
            new FoodMenuBlock
            {
                type = type,
                Card = card.Rect(),
                Group = node.Add<UiGroup>(),
                UncookableMark = mark,
                Picture = card.GetInChildren<DishPicture>(),
                HeaderText = Named("Header"),
                NameText = Named("Name"),
                FullNameText = Named("FullName"),
                PriceText = card.GetInChildren<PriceTag>()!.Label,
            }
        );

        // Gives null if the layout has no label of that name: Line has only FullName, Tag only
        // Name, and the other three have Header and Name.
        Label? Named(string name) => labels.Find(label => label.Node.Name == name);
    }

    private static Node Upright() =>
        Card(Narrow, 232, Color.White)
            .With(Dish(104).Top(-2), Title(140, 50, Small, 52, Align.Centre).Centre(y: -28), Price(Small).Bottom(10));

    private static Node Banner() =>
        Card(Wide, 140, Theme.Pale(Theme.Mint, 0.7f))
            .With(
                Dish(112).Left(6, 6),
                Title(186, 34, Small + 2, 56, Align.Left).Left(126, 14),
                Price(Small).BottomRight(16, 10)
            );

    private static Node Feature() =>
        Card(Wide, 280, Theme.Pale(Theme.Gold, 0.55f))
            .With(
                Kit.Picture("Menu_Rosette").Top(10),
                Dish(176).Top(-2),
                Title(296, 34, Theme.BodyText + 2, 40, Align.Centre).Centre(y: -64),
                Price(Small + 2).Bottom(10)
            );

    /// <summary>
    /// This layout alone uses the full name, in one label instead of a header over a name.
    /// </summary>
    private static Node Line() =>
        Card(Wide, 80, Theme.Pale(Theme.Blue, 0.7f))
            .With(
                Dish(62).Left(6, 4),
                Words("FullName", Small).Boxed(156, 64, Align.Left).Left(70),
                Price(Small).Right(12)
            );

    /// <summary>The adjectives over the name. There may be none of them, or enough for three lines.</summary>
    private static Node Title(float width, float headerHeight, float nameSize, float nameHeight, Vector2 align) =>
        Kit.Column("Title", gap: 0)
            .With(
                Words("Header", Small, Theme.FadedInk).Wraps(width, align, headerHeight),
                Words("Name", nameSize).Wraps(width, align, nameHeight)
            );

    private static Node Tag() =>
        Card(Narrow, 100, Theme.Pale(Theme.Pink, 0.72f))
            .With(Words("Name", Small).Boxed(138, 54).Top(8), Price(Small).Bottom(9));

    private static Node Card(float width, float height, Color cloth) =>
        Kit.Patch("Card", width, height, cloth, radius: 18);

    private static Node Dish(float size) => DishPicture.Build(out _, size);

    /// <summary>
    /// The name is the key by which Build finds the label again.
    /// </summary>
    private static Node Words(string name, float size, Color? color = null) =>
        Kit.Label(out _, size, color).Named(name);

    /// <summary>
    /// Build reads the price tag without a null check, so every layout must include one.
    /// </summary>
    private static Node Price(float size) => Kit.Price(out _, size: size);
}
