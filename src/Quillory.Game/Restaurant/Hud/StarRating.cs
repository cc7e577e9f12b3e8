namespace Quillory.Game.Restaurant;

/// <summary>A restaurant's stars in halves, over a thin bar that creeps up with every good review.</summary>
public sealed class StarRating : Component
{
    public required Stars Halves { get; init; }
    public required Gauge Exact { get; init; }

    public static Node Build(out StarRating rating, float starSize) =>
        Kit.Column("Rating", gap: 1)
            .With(
                Kit.Stars(out var halves, RoomStatus.MostStars, starSize),
                Kit.Gauge(out var exact, "ExactStar", RoomStatus.MostStars * starSize - 4, Theme.Gold, height: 12)
            )
            .With(rating = new StarRating { Halves = halves, Exact = exact });

    public void Show(float star) =>
        (Halves.Value, Exact.Value) = (RoomFigures.DrawnStars(star), star / RoomStatus.MostStars);
}
