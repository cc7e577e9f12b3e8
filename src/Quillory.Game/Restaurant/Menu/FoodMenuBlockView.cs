namespace Quillory.Game.Restaurant;

/// <summary>The five sizes of block. Two narrow ones, or one wide one, fill the width of a page.</summary>
public static class FoodMenuBlockView
{
    private const float Narrow = 160;
    private const float Wide = 324;
    private const float Small = Theme.SmallText;

    public static FoodMenuBlock Build(FoodMenuBlockType type)
    {
        var card = type switch
        {
            FoodMenuBlockType.A => Upright(),
            FoodMenuBlockType.B => Banner(),
            FoodMenuBlockType.C => Feature(),
            FoodMenuBlockType.D => Line(),
            _ => Tag(),
        };
        var mark = Kit.Icon("Menu_Uncookable", 48).Named("Uncookable").BottomLeft(-8, -6).Hidden();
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

        Label? Named(string name) => labels.Find(label => label.Node.Name == name);
    }

    private static Node Upright() =>
        Card(Narrow, 212, Color.White)
            .With(
                Dish(104).Top(-2),
                Words("Header", Small, Theme.FadedInk).Boxed(138, 28).Top(96),
                Words("Name", Small).Boxed(138, 54).Top(119),
                Price(Small).Bottom(12)
            );

    private static Node Banner() =>
        Card(Wide, 140, Theme.Pale(Theme.Mint, 0.7f))
            .With(
                Dish(118).Left(6, 6),
                Words("Header", Small, Theme.FadedInk).Boxed(186, 28, Align.Left).TopLeft(126, 12),
                Words("Name", Small + 2).Boxed(186, 62, Align.Left).TopLeft(126, 36),
                Price(Small).BottomRight(16, 12)
            );

    private static Node Feature() =>
        Card(Wide, 280, Theme.Pale(Theme.Gold, 0.55f))
            .With(
                Kit.Picture("Menu_Rosette").Top(10),
                Dish(176).Top(-2),
                Words("Header", Small, Theme.FadedInk).Boxed(296, 28).Top(168),
                Words("Name", Theme.BodyText + 2).Boxed(296, 40).Top(192),
                Price(Small + 2).Bottom(13)
            );

    private static Node Line() =>
        Card(Wide, 72, Theme.Pale(Theme.Blue, 0.7f))
            .With(
                Dish(66).Left(6, 4),
                Words("FullName", Small).Boxed(152, 58, Align.Left).Left(74),
                Price(Small).Right(12)
            );

    private static Node Tag() =>
        Card(Narrow, 100, Theme.Pale(Theme.Pink, 0.72f))
            .With(Words("Name", Small).Boxed(138, 54).Top(8), Price(Small).Bottom(9));

    private static Node Card(float width, float height, Color cloth) =>
        Kit.Patch("Card", width, height, cloth, radius: 18);

    private static Node Dish(float size) => DishPicture.Build(out _, size);

    private static Node Words(string name, float size, Color? color = null) =>
        Kit.Label(out _, size, color).Named(name);

    private static Node Price(float size) => Kit.Price(out _, size: size);
}
