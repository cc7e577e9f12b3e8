namespace Quillory.Game.Toolkit;

/// <summary>How long something takes, with its units, or has left, as a clock face shows it.</summary>
public static class Durations
{
    private const int MinutesAnHour = 60;

    public static string Hours(int hours) => LocalizeText.StringOfCode("Common_Hours").Replace("{hours}", $"{hours}");

    /// <summary>A figure already written as a number of seconds, such as 7.0.</summary>
    public static string Seconds(string figure) =>
        LocalizeText.StringOfCode("Common_Seconds").Replace("{seconds}", figure);

    /// <summary>A wait as a clock face shows it, two digits of hours and two of minutes: 01:05.</summary>
    public static string OnClock(int minutes) => $"{minutes / MinutesAnHour:00}:{minutes % MinutesAnHour:00}";

    /// <summary>The whole minutes of a wait, rounded up, so that a wait not yet over never reads 00:00.</summary>
    public static int MinutesLeft(TimeSpan left) => left <= TimeSpan.Zero ? 0 : (int)Math.Ceiling(left.TotalMinutes);
}
