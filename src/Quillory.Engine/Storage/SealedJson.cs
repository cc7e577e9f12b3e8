using System.Buffers;
using System.Globalization;
using System.IO.Hashing;
using System.Runtime.InteropServices;
using System.Text;

namespace Quillory.Engine.Storage;

/// <summary>
/// A record's JSON with a digest of it in front, under a key of our own that older readers skip. The digest is seeded
/// with the kind of record, so that a sound file of one kind never passes for another. A text with no digest is taken
/// for one written before there were digests, but only if it begins with the record's own first key: damage that
/// spoils the digest spoils that beginning too.
/// </summary>
public static class SealedJson
{
    private const int DigitCount = 16;

    private static readonly int SealLength = Opening.Length + DigitCount + 1;

    /// <summary>The digest's key is the first one, and its value is as long as its digits.</summary>
    private static ReadOnlySpan<byte> Opening => "{\"digest\":\""u8;

    /// <summary>Writes the sealed JSON of the record after what the buffer holds.</summary>
    public static void WriteTo<T>(ArrayBufferWriter<byte> buffer, T record)
    {
        var start = buffer.WrittenCount;
        buffer.Write(Opening);
        // Room for the digits and their closing quote, written once the JSON that they sum is there.
        buffer.GetSpan(DigitCount + 1);
        buffer.Advance(DigitCount + 1);
        RecordJson.WriteTo(buffer, record);

        var sealedText = MemoryMarshal.AsMemory(buffer.WrittenMemory).Span[start..];
        var json = sealedText[SealLength..];
        WriteDigits(Digest<T>(json), sealedText[Opening.Length..]);
        sealedText[SealLength - 1] = (byte)'"';
        // The record's own opening brace goes, and its first key follows the digest.
        json[0] = (byte)',';
    }

    /// <summary>
    /// The record's JSON without its seal, or null if the text is damaged or holds another kind of record. The bytes
    /// are the caller's no more.
    /// </summary>
    public static string? Open<T>(byte[]? text) => Open<T>(text, isFromElsewhere: false);

    /// <summary>The same for a text from other games or from support, which may be unsealed with its keys in any order.</summary>
    public static string? OpenFromElsewhere<T>(byte[]? text) => Open<T>(text, isFromElsewhere: true);

    private static string? Open<T>(byte[]? text, bool isFromElsewhere)
    {
        if (text is null)
            return null;
        if (!text.AsSpan().StartsWith(Opening))
            return isFromElsewhere || IsFromBeforeDigests<T>(text) ? Encoding.UTF8.GetString(text) : null;
        if (text.Length <= SealLength || text[SealLength - 1] != '"' || text[SealLength] != ',')
            return null;

        var json = text.AsSpan(SealLength);
        json[0] = (byte)'{';
        var isWhole = ReadDigits(text.AsSpan(Opening.Length, DigitCount)) == Digest<T>(json);
        return isWhole ? Encoding.UTF8.GetString(json) : null;
    }

    private static bool IsFromBeforeDigests<T>(ReadOnlySpan<byte> text) =>
        text.StartsWith(Encoding.UTF8.GetBytes($"{{\"{RecordJson.FirstKey<T>()}\":"));

    private static ulong Digest<T>(ReadOnlySpan<byte> json) =>
        XxHash64.HashToUInt64(json, (long)XxHash64.HashToUInt64(Encoding.UTF8.GetBytes(typeof(T).Name)));

    private static void WriteDigits(ulong digest, Span<byte> into) =>
        digest.TryFormat(into, out _, "x16", CultureInfo.InvariantCulture);

    private static ulong? ReadDigits(ReadOnlySpan<byte> digits) =>
        ulong.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var digest)
            ? digest
            : null;
}
