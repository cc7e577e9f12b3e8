namespace Quillory.Game.State;

/// <summary>The master of something that is on offer only on certain weekdays, months or dates.</summary>
public abstract class CalendarMaster
{
    public string code { get; init; } = "";
    public bool specifiedManth { get; init; }
    public bool specifiedDay { get; init; }
    public int startMonth { get; init; }
    public int startDay { get; init; }
    public int endMonth { get; init; }
    public int endDay { get; init; }

    /// <summary>Sunday first.</summary>
    public bool[] dayOfWeek { get; init; } = [true, true, true, true, true, true, true];

    public bool IsDateBound => specifiedDay || specifiedManth;

    /// <summary>Both ends count, and a window that starts after its end runs over the new year.</summary>
    public bool IsOnCalendar(DateTime date) =>
        dayOfWeek[(int)date.DayOfWeek]
        && (!IsDateBound || IsWithin(date.Month, startMonth, endMonth))
        && (!specifiedDay || IsWithinDays(date));

    protected static bool IsWithin(int value, int start, int end) =>
        start <= end ? value >= start && value <= end : value >= start || value <= end;

    private bool IsWithinDays(DateTime date) =>
        (date.Month != startMonth || date.Day >= startDay) && (date.Month != endMonth || date.Day <= endDay);
}
