using System.Globalization;
using System.Text;

namespace Quillory.Game.Toolkit;

public static partial class Utility
{
    private const int ShiftJisCodePage = 932;

    // A character that the encoding lacks, as much simplified Chinese is, takes as much room as one that it has.
    private static readonly Lazy<Encoding> ShiftJis = new(() =>
        CodePagesEncodingProvider.Instance.GetEncoding(
            ShiftJisCodePage,
            new EncoderReplacementFallback("??"),
            DecoderFallback.ReplacementFallback
        )!
    );

    public static int Int(string? str, int defaultValue = 0) => Parse(str, defaultValue);

    public static long Long(string? str, long defaultValue = 0) => Parse(str, defaultValue);

    public static float Float(string? str, float defaultValue = 0) => Parse(str, defaultValue);

    public static bool Bool(string? str, bool defaultValue = false) =>
        string.IsNullOrEmpty(str) ? defaultValue : str is "true" or "yes" or "◯" || Int(str) > 0;

    /// <summary>The member of that name, whose first letter may be small; else the member of value 0.</summary>
    public static T Enum<T>(string? str)
        where T : struct, Enum =>
        str is [var first, .. var rest] && System.Enum.TryParse(char.ToUpperInvariant(first) + rest, out T member)
            ? member
            : default;

    /// <summary>How wide a text is for the limits on names: most characters outside ASCII count 2.</summary>
    public static int BiteLength(string str) => ShiftJis.Value.GetByteCount(str);

    private static T Parse<T>(string? str, T defaultValue)
        where T : struct, IParsable<T> =>
        T.TryParse(str, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;
}
