using System.Globalization;

namespace Quillory.Game.Restaurant;

/// <summary>How a dish's figures are written.</summary>
public static class DishFigures
{
    public static string Seconds(float seconds) =>
        Durations.Seconds(seconds.ToString("0.0", CultureInfo.InvariantCulture));

    /// <summary>A coefficient as a signed percentage: 1.25 is +25%.</summary>
    public static string Change(float coef) =>
        ((coef - 1) * 100).ToString("+0;-0;+0", CultureInfo.InvariantCulture) + "%";
}
