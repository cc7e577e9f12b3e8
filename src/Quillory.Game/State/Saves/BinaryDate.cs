using System.Globalization;

namespace Quillory.Game.State;

/// <summary>Game-clock dates in the 64-bit form that saves hold. Reading never throws, whatever the number.</summary>
public static class BinaryDate
{
    private const long TickBits = (1L << 62) - 1;

    public static long From(DateTime date) => DateTime.SpecifyKind(date, DateTimeKind.Utc).ToBinary();

    public static bool IsValid(long binary) => (binary & TickBits) <= DateTime.MaxValue.Ticks;

    /// <summary>The earliest date of all for a number that is out of range.</summary>
    public static DateTime ToDate(long binary) => new(IsValid(binary) ? binary & TickBits : 0, DateTimeKind.Utc);

    public static string ToText(DateTime date) => From(date).ToString(CultureInfo.InvariantCulture);

    /// <summary>The earliest date of all for a text that is not a number.</summary>
    public static DateTime Parse(string? text) => ToDate(Utility.Long(text));
}
