namespace Quillory.Game.Frame;

/// <summary>How long something takes or has left, with its units, so that "01:00" is never read as a minute.</summary>
public static class Durations
{
    private const int MinutesAnHour = 60;

    public static string Hours(int hours) => LocalizeText.StringOfCode("Common_Hours").Replace("{hours}", $"{hours}");

    public static string Minutes(int minutes) =>
        LocalizeText.StringOfCode("Common_Minutes").Replace("{minutes}", $"{minutes}");

    /// <summary>A figure already written as a number of seconds, such as 7.0.</summary>
    public static string Seconds(string figure) =>
        LocalizeText.StringOfCode("Common_Seconds").Replace("{seconds}", figure);

    /// <summary>Whole minutes as hours and minutes, leaving out whichever is 0 unless both are.</summary>
    public static string HoursAndMinutes(int minutes)
    {
        var (hours, rest) = (minutes / MinutesAnHour, minutes % MinutesAnHour);
        if (hours == 0)
            return Minutes(rest);
        return rest == 0 ? Hours(hours) : $"{Hours(hours)} {Minutes(rest)}";
    }
}
