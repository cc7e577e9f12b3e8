/*
 * Builds the card of one dish for the repertory list and the small figure at its foot. Build lays
 * two pictures of the dish in the card, a plain one and a faint one inside the hidden taken mark,
 * and RepertoryIcon.Selected later swaps them. Info picks a gauge or a line of text for a sort
 * order, and RepertoryIcon.ShowInfo puts it in the card's info box. Orders without a case of their
 * own, None and the two price orders, show the price, and GoodReview shows the quality instead of
 * its computed rank.
 */
namespace Quillory.Game.Restaurant;

public static class RepertoryIconView
{
    private const float PictureSize = 84;
    private const float InfoIconSize = 26;
    private const float TraceAlpha = 0.35f;

    public static RepertoryIcon Build(FoodData dish)
    {
        // Hidden at first, so a new card reads as not selected until Selected is called.
        var taken = Kit.Box("Taken")
            .Fill()
            .Hidden()
            .With(DishPicture.Build(out var shadow, PictureSize).Top(-3), Kit.Icon(Icons.Menu, 42).TopRight(-2, -4));
        // The info box is left empty here; ShowInfo fills it and clears it again at each change of
        // order.
        var card = Kit.Card(out _, "RepertoryIcon", 130, 116)
            .With(
                DishPicture.Build(out var picture, PictureSize).Top(-3),
                taken,
                Kit.Box("Info", 108, 28).Bottom(9).Out(out var info)
            );
        picture.Show(dish);
        shadow.Show(dish);
        // Fades the picture alone, so the menu icon beside it in the mark keeps its full strength.
        shadow.Group.Alpha = TraceAlpha;
        return card.Add(
            new RepertoryIcon
            {
                data = dish,
                Picture = picture,
                TakenMark = taken,
                InfoArea = info,
            }
        );
    }

    /// <summary>The figure of a dish that goes with an order.</summary>
    public static Node Info(FoodData dish, RepertorySort sort) =>
        sort switch
        {
            RepertorySort.Quality or RepertorySort.GoodReview => Gauge(CookingPuzzleBlockType.Quality, dish.quality),
            RepertorySort.Sweet => Gauge(CookingPuzzleBlockType.Sweet, dish.sweet),
            RepertorySort.Spicy => Gauge(CookingPuzzleBlockType.Spicy, dish.spicy),
            RepertorySort.Fatty => Gauge(CookingPuzzleBlockType.Fatty, dish.fatty),
            RepertorySort.Healthy => Gauge(CookingPuzzleBlockType.Healthy, dish.healthy),
            RepertorySort.TimeAsc or RepertorySort.TimeDesc => Figure(Icons.Clock, DishFigures.Seconds(dish.time)),
            RepertorySort.AmountAsc or RepertorySort.AmountDesc => Figure(Icons.Food, $"{dish.amount}"),
            RepertorySort.PricePerFood => Figure(null, $"{dish.price} / {dish.amount}"),
            RepertorySort.Type => Figure(null, FoodMaster.FoodTypeStr(dish.foodType)),
            _ => Figure(Icons.Coin, $"{dish.price}"),
        };

    private static Node Figure(string? icon, string text)
    {
        // The label's limit keeps the row inside the info box, which is 108 wide: 26 for the icon,
        // 4 for the gap and 76 for the text make 106, and without an icon the text may take 104.
        var row = Kit.Row("Figure", gap: 4)
            .With(
                icon is null ? null : Kit.Icon(icon, InfoIconSize),
                Kit.Label(out var label, Theme.SmallText).AtMost(icon is null ? 104 : 76)
            );
        label.Text = text;
        return row;
    }

    private static Node Gauge(CookingPuzzleBlockType type, int points)
    {
        var row = Kit.Row("Gauge", gap: 3)
            .With(Kit.Icon(type.SpriteName, InfoIconSize), Kit.Gauge(out var gauge, "Points", 75, type.Cloth, 16));
        // The float divisor keeps the fraction, so 45 points fill 0.45 of the gauge; an integer
        // division would give 0.
        gauge.Value = points / 100f;
        return row;
    }
}
