namespace Quillory.Game.Toolkit;

/// <summary>How a day is written, the same way on every screen: 12 月 30 日, with the year in front where it matters.</summary>
public static class Dates
{
    public static string Day(DateTime date) => Day(date.Month, date.Day);

    public static string Day(int month, int day) =>
        LocalizeText.StringOfCode("Common_Day").Replace("{month}", $"{month}").Replace("{day}", $"{day}");

    public static string DayOfYear(DateTime date) => DayOfYear(date.Year, date.Month, date.Day);

    public static string DayOfYear(int year, int month, int day) =>
        LocalizeText
            .StringOfCode("Common_Date")
            .Replace("{year}", $"{year}")
            .Replace("{month}", $"{month}")
            .Replace("{day}", $"{day}");
}
