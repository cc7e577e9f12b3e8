using System.Globalization;

namespace Quillory.Game.Restaurant;

/// <summary>
/// A room's figures as every screen writes them, its own board and detail and the train's card of it alike, so that
/// the same room never shows two values.
/// </summary>
public static class RoomFigures
{
    /// <summary>Money or food an hour: the whole amount under the rate, since a part of a coin is not yet earned.</summary>
    public static int WholeRate(float perHour) =>
        float.IsFinite(perHour) ? (int)Math.Clamp(perHour, int.MinValue, int.MaxValue) : 0;

    public static string Rate(float perHour) => WholeRate(perHour).ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>Guests an hour, to the nearest whole guest.</summary>
    public static string Guests(float perHour) =>
        (float.IsFinite(perHour) ? MathF.Round(perHour) : 0).ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>The stars drawn in full or in half: those earned, down to the last half.</summary>
    public static float DrawnStars(float star) =>
        float.IsFinite(star) ? MathF.Floor(2 * Math.Clamp(star, 0, RoomStatus.MostStars)) / 2 : 0;
}
