/*
 * Builds the cook's balloon and returns its node, while the out parameter carries the
 * PuzzleBalloon that later writes to the labels, gauges and pictures. The dish and its mask have
 * the same size and place, with the mask added second to cover the dish, so fading the mask
 * reveals it.
 */
namespace Quillory.Game.Restaurant;

public static class PuzzleBalloonView
{
    private const float PictureSize = 104;

    public static Node Build(out PuzzleBalloon balloon)
    {
        var node = Kit.Balloon("ResultBalloon", Device.ScreenWidth - 2 * Theme.Margin, 188, Edge.Bottom, along: -150)
            .With(
                DishPicture.Build(out var picture, PictureSize).Left(14, 6),
                DishPicture.Build(out var mask, PictureSize).Left(14, 6),
                DishGaugesView.Build(out var gauges, trackWidth: 276).Left(126),
                Kit.Column("Changes", gap: 4)
                    .Right(16)
                    .With(
                        Change(out var time, CookingPuzzleBlockType.SpeedUp, "Cooking_Time"),
                        Change(out var amount, CookingPuzzleBlockType.AmountUp, "Cooking_Amount"),
                        Change(out var price, CookingPuzzleBlockType.PriceUp, "Cooking_Price")
                    )
            );
        balloon = new PuzzleBalloon
        {
            FoodImageInBalloon = picture,
            FoodImageInBalloonMask = mask,
            Gauges = gauges,
            TimeText = time,
            ComsumptionText = amount,
            PriceText = price,
        };
        return node;
    }

    /// <summary>
    /// Icon and tint come from the block type, so a row looks like its blocks on the board. The
    /// caption may reach from 52 to 110, just where the 74 wide figure begins in the 192 wide well.
    /// </summary>
    private static Node Change(out Label value, CookingPuzzleBlockType type, string code) =>
        Kit.Well(type.ToString(), 192, 48, Theme.Pale(type.Cloth, 0.65f))
            .With(
                Kit.Icon(type.SpriteName, 44).Left(4),
                Kit.Text(code, Theme.SmallText).AtMost(58).Left(52),
                Kit.Label(out value, Theme.SmallText + 2).Boxed(74, 40, Align.Right).Right(8)
            );
}
