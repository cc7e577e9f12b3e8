/*
 * Turns a date and time into the hour's kind of sky, a day's weather and the fireworks. SkyAt
 * comes first, since FireworksAt needs its type and midnight flag for the same moment. Only
 * RollWeather uses chance, so a caller who wants one weather for a whole day must keep the result.
 */
namespace Quillory.Game.Town;

/// <summary>What the calendar says of daylight, weather and fireworks.</summary>
public static class Almanac
{
    /// <summary>Until this hour, the dark belongs to the day before.</summary>
    private const int EndOfNight = 9;

    /// <summary>
    /// In months, as month plus day / 31: 6.7 falls at about 22 June.
    /// </summary>
    private const float Midsummer = 6.7f;
    private const float MidwinterShiftHours = 2.25f;
    private const int JuneRainPercent = 70;
    private const int RainPercent = 10;
    private const int WinterSnowPercent = 20;

    /// <summary>The holidays on which it is always fine, as <see cref="DayNumber"/>s.</summary>
    private static readonly int[] FineDays = [101, 707, 815, 831, 1031];

    public static int DayNumber(DateTime date) => date.Month * 100 + date.Day;

    public static bool IsHalloween(DateTime date) => date is { Month: 10, Day: 31 };

    public static (int Type, bool IsMidnight) SkyAt(DateTime now)
    {
        if (IsHalloween(now))
            return (Sky.Night, true);
        var hour = now.Hour + now.Minute / 60f;
        var months = MathF.Abs(now.Day / 31f + now.Month - Midsummer);
        // The distance from midsummer is taken the shorter way round the year, so it stays within
        // 6 months. On 21 December it is 5.98, which gives a shift of 2.24 hours: dawn begins at
        // about 6:14 and night at about 17:16.
        var shift = MathF.Min(months, 12 - months) / 6 * MidwinterShiftHours;
        var type =
            hour < 4 + shift ? Sky.Night
            : hour < 5 + shift ? Sky.Dawn
            : hour < 18.5f - shift ? Sky.Day
            : hour < 19.5f - shift ? Sky.Sunset
            : Sky.Night;
        // Night ends by 6:15 and returns no earlier than 17:15, so the hour 9 parts the two
        // stretches in any season.
        return (type, type == Sky.Night && hour < EndOfNight);
    }

    /// <summary>
    /// Snow is rolled only after rain has failed, so a winter day has 10% rain, 18% snow and 72%
    /// clear.
    /// </summary>
    public static int RollWeather(DateTime day) =>
        FineDays.Contains(DayNumber(day)) ? TownWeather.Clear
        : Chance.Percent(day.Month == 6 ? JuneRainPercent : RainPercent) ? TownWeather.Rain
        : day.Month is 12 or 1 or 2 && Chance.Percent(WinterSnowPercent) ? TownWeather.Snow
        : TownWeather.Clear;

    /// <summary>The seconds between rockets and how loud they are, or null when there are none.</summary>
    public static (float Interval, float Volume)? FireworksAt(DateTime now, int skyType, bool isMidnight) =>
        (DayNumber(isMidnight ? now.AddHours(-EndOfNight) : now), skyType) switch
        {
            (1231, _) when isMidnight => (1.5f, 0.7f),
            (1231, Sky.Night) => (5, 0.7f),
            (101 or 102, Sky.Dawn or Sky.Day) => (10, 0.7f),
            (214 or 314 or 1225, _) or (1224, Sky.Night) => (5, 0),
            (303, _) when !isMidnight => (5, 0),
            (505, Sky.Dawn or Sky.Day) => (4, 0.5f),
            (707, Sky.Night) => (2, 0),
            (815, Sky.Night) => (7, 0),
            (831, Sky.Night) => (1, 0.7f),
            (1031, Sky.Night) => (3, 0),
            _ => null,
        };
}
