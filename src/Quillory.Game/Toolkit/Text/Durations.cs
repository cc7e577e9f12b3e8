namespace Quillory.Game.Toolkit;

/// <summary>How long something takes or has left, with its units, so that "01:00" is never read as a minute.</summary>
public static class Durations
{
    private const int MinutesAnHour = 60;

    public static string Hours(int hours) => LocalizeText.StringOfCode("Common_Hours").Replace("{hours}", $"{hours}");

    public static string Minutes(int minutes) =>
        LocalizeText.StringOfCode("Common_Minutes").Replace("{minutes}", $"{minutes}");

    /// <summary>Whole minutes as hours and minutes, leaving out whichever is 0 unless both are.</summary>
    public static string HoursAndMinutes(int minutes)
    {
        var (hours, rest) = (minutes / MinutesAnHour, minutes % MinutesAnHour);
        if (hours == 0)
            return Minutes(rest);
        return rest == 0 ? Hours(hours) : $"{Hours(hours)} {Minutes(rest)}";
    }
}
