namespace Quillory.Game.State;

/// <summary>The master of something that is on offer only on certain weekdays, months or dates.</summary>
public abstract class CalendarMaster
{
    public string code = "";
    public bool specifiedManth;
    public bool specifiedDay;
    public int startMonth;
    public int startDay;
    public int endMonth;
    public int endDay;

    /// <summary>Sunday first.</summary>
    public bool[] dayOfWeek = [true, true, true, true, true, true, true];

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
