using System.Globalization;
using System.IO.Hashing;
using System.Text;

namespace Quillory.Engine.Storage;

/// <summary>
/// A JSON object of plain text with a digest of it as its first entry and again as its last. One damaged byte can
/// spoil at most one of them, and the other then tells; a text with neither is from before there were digests.
/// </summary>
public static class BookendedJson
{
    private const string Opening = "{\"#digest\":\"";
    private const string Closing = ",\"#digest\":\"";
    private const int DigitCount = 16;

    private static readonly int FrontLength = Opening.Length + DigitCount + 1;
    private static readonly int BackLength = Closing.Length + DigitCount + 2;

    public static string Seal(string json)
    {
        var digits = Digest(json);
        var entries = json[1..^1];
        return $"{Opening}{digits}\"{(entries.Length > 0 ? "," : "")}{entries}{Closing}{digits}\"}}";
    }

    /// <summary>The object without its digests; null if it is damaged.</summary>
    public static string? Open(string? text)
    {
        if (text is null)
            return null;
        var (hasFront, hasBack) = (text.StartsWith(Opening, StringComparison.Ordinal), HasBack(text));
        if (!hasFront && !hasBack)
            return text;
        if (!hasFront || !hasBack || text.Length < FrontLength + BackLength)
            return null;

        var json = $"{{{text[FrontLength..^BackLength].TrimStart(',')}}}";
        var digits = Digest(json);
        var isWhole =
            text.AsSpan(Opening.Length, DigitCount).SequenceEqual(digits)
            && text.AsSpan(text.Length - DigitCount - 2, DigitCount).SequenceEqual(digits)
            && text[FrontLength - 1] == '"';
        return isWhole ? json : null;
    }

    private static bool HasBack(string text) =>
        text.Length >= BackLength
        && text.AsSpan(text.Length - BackLength).StartsWith(Closing)
        && text.EndsWith("\"}", StringComparison.Ordinal);

    private static string Digest(string json) =>
        XxHash64.HashToUInt64(Encoding.UTF8.GetBytes(json)).ToString("x16", CultureInfo.InvariantCulture);
}
