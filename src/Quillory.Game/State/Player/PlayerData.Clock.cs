namespace Quillory.Game.State;

public sealed partial class PlayerData
{
    private const int IslandZoneHours = 8;
    private const int FarthestZone = 24;
    private const int DateIntYear = 10_000_000;
    private const int DateIntDay = 10_000;

    private static readonly DateTime FirstPhase = new(2019, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The inverse of <see cref="DateInt"/>.</summary>
    public static DateTime DateTimeFromInt(int dateInt) =>
        new DateTime(2000 + dateInt / DateIntYear, 1, 1, 0, 0, 0, DateTimeKind.Utc)
            .AddDays(dateInt % DateIntYear / DateIntDay - 1)
            .AddMinutes(dateInt % DateIntDay);

    /// <summary>How many whole periods have begun since 2019; a shop renews when this changes.</summary>
    public int TimePhase(int intervalHour, int offsetHour) =>
        intervalHour == 0 ? 0 : Maths.Floor((float)(Now(-offsetHour) - FirstPhase).TotalHours) / intervalHour;

    /// <summary>When a phase begins.</summary>
    public static DateTime TimeFromPhase(int phase, int intervalHour, int offsetHour) =>
        FirstPhase.AddHours(offsetHour + (double)phase * intervalHour);

    /// <summary>The game clock: the device's, corrected by the service's, at UTC+8.</summary>
    public DateTime Now(float offsetHour = 0)
    {
        try
        {
            return UtcNow().AddHours(offsetHour + (double)IslandZoneHours);
        }
        catch (ArgumentOutOfRangeException)
        {
            return Clock.UtcNow.AddHours(IslandZoneHours);
        }
    }

    public DateTime UtcNow() => Clock.UtcNow.AddSeconds(timeOffset);

    /// <summary>Whole hours between the device and the service are taken to be a time zone, not a wrong clock.</summary>
    public void FixClockZone()
    {
        const int secondsPerHour = (int)TimeSpan.SecondsPerHour;
        timeZone = Maths.Clamp(-Maths.Round(timeOffset / (float)secondsPerHour), -FarthestZone, FarthestZone);
        timeOffset += timeZone * secondsPerHour;
    }

    /// <summary>The time so many days from now, to the minute, as a number that sorts in time order.</summary>
    public int DateInt(float dayOffset = 0)
    {
        var date = Now().AddDays(dayOffset);
        return date.Year % 100 * DateIntYear + date.DayOfYear * DateIntDay + date.Hour * 60 + date.Minute;
    }

    /// <summary>Begins a new game day if one has come. A clock that is set back never brings an old one again.</summary>
    public void CheckDateChange()
    {
        var now = Now();
        var today = now.Year % 100 * 10_000 + now.Month * 100 + now.Day;
        if (todayDate >= today)
            return;
        todayDate = today;
        CheckBirthday();
        luckyColor = luckyWord1 = luckyWord2 = NoLuck;
    }

    public void CheckBirthday()
    {
        var now = Now();
        birthdayIds = [.. nuigurumis.Where(plush => plush.isBirthday(now)).Select(plush => plush.id)];
    }
}
