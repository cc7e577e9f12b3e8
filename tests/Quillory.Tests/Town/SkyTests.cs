/*
 * Checks how Almanac turns a date and time into the kind of sky, the fireworks and the weather.
 * Fireworks depend on the sky as well, so SkyAt is asked first for the same moment and its answer
 * handed on.
 */
using System.Globalization;

namespace Quillory.Tests;

public sealed class SkyTests : GameTest
{
    [Theory]
    [InlineData("2027-06-21 04:30", Sky.Dawn, false)]
    [InlineData("2027-12-22 04:30", Sky.Night, true)]
    [InlineData("2027-06-21 18:00", Sky.Day, false)]
    [InlineData("2027-12-22 16:30", Sky.Sunset, false)]
    [InlineData("2027-01-10 18:00", Sky.Night, false)]
    [InlineData("2027-10-31 15:00", Sky.Night, true)]
    public void DaylightFollowsTheSeason(string time, int type, bool isMidnight) =>
        Assert.Equal((type, isMidnight), Almanac.SkyAt(DateTime.Parse(time, CultureInfo.InvariantCulture)));

    /// <summary>
    /// Null means no fireworks. Two o'clock on 1 September still counts as the night of 31 August
    /// and has them, though noon on the 31st has none.
    /// </summary>
    [Theory]
    [InlineData("2027-01-01 01:00", 1.5f)]
    [InlineData("2027-01-01 12:00", 10f)]
    [InlineData("2027-10-31 15:00", 3f)]
    [InlineData("2027-10-31 05:00", null)]
    [InlineData("2027-08-31 12:00", null)]
    [InlineData("2027-09-01 02:00", 1f)]
    public void TheSmallHoursKeepTheFireworksOfTheDayBefore(string time, float? interval)
    {
        var now = DateTime.Parse(time, CultureInfo.InvariantCulture);
        var (type, isMidnight) = Almanac.SkyAt(now);
        Assert.Equal(interval, Almanac.FireworksAt(now, type, isMidnight)?.Interval);
    }

    /// <summary>
    /// Five hundred rolls make it all but certain that each possible weather turns up. Repeats are
    /// dropped and the rest sorted before comparing.
    /// </summary>
    [Theory]
    [InlineData("2027-01-01", new[] { TownWeather.Clear })]
    [InlineData("2027-06-10", new[] { TownWeather.Clear, TownWeather.Rain })]
    [InlineData("2027-12-10", new[] { TownWeather.Clear, TownWeather.Rain, TownWeather.Snow })]
    public void HolidaysAreFineAndOnlyWinterHasSnow(string day, int[] weathers) =>
        Assert.Equal(
            weathers,
            Enumerable
                .Range(0, 500)
                .Select(_ => Almanac.RollWeather(DateTime.Parse(day, CultureInfo.InvariantCulture)))
                .Distinct()
                .Order()
        );
}
