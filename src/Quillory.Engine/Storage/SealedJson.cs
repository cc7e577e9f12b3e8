using System.Buffers;
using System.Globalization;
using System.IO.Hashing;
using System.Runtime.InteropServices;
using System.Text;

namespace Quillory.Engine.Storage;

/// <summary>
/// A record's JSON with a digest of it in front, under a key of our own that older readers skip. The digest is seeded
/// with the kind of record, and with its place where it has one (a file that must be read where it was written, or only
/// beside the files it was written with), so that a sound file of one kind, or of another place, never passes for
/// another. A text with no digest is taken
/// for one written before there were digests, but only if it begins with the record's own first key: damage that
/// spoils the digest spoils that beginning too.
/// </summary>
public static class SealedJson
{
    internal const int DigitCount = 16;

    private static readonly int SealLength = Opening.Length + DigitCount + 1;

    /// <summary>The digest's key is the first one, and its value is as long as its digits.</summary>
    private static ReadOnlySpan<byte> Opening => "{\"digest\":\""u8;

    /// <summary>Writes the sealed JSON of the record after what the buffer holds.</summary>
    public static void WriteTo<T>(ArrayBufferWriter<byte> buffer, T record, string place = "") =>
        Seal<T>(buffer, place, () => RecordJson.WriteTo(buffer, record));

    /// <summary>The same for a record that writes its own JSON.</summary>
    public static void WriteTo<T>(ArrayBufferWriter<byte> buffer, string json, string place = "") =>
        Seal<T>(buffer, place, () => buffer.Write(Encoding.UTF8.GetBytes(json)));

    private static void Seal<T>(ArrayBufferWriter<byte> buffer, string place, Action writeJson)
    {
        var start = buffer.WrittenCount;
        buffer.Write(Opening);
        // Room for the digits and their closing quote, written once the JSON that they sum is there.
        buffer.GetSpan(DigitCount + 1);
        buffer.Advance(DigitCount + 1);
        writeJson();

        var sealedText = MemoryMarshal.AsMemory(buffer.WrittenMemory).Span[start..];
        var json = sealedText[SealLength..];
        WriteDigits(Digest<T>(json, place), sealedText[Opening.Length..]);
        sealedText[SealLength - 1] = (byte)'"';
        // The record's own opening brace goes, and its first key follows the digest.
        json[0] = (byte)',';
    }

    /// <summary>
    /// The record's JSON without its seal, or null if the text is damaged or holds another kind of record. The bytes
    /// are the caller's no more.
    /// </summary>
    public static string? Open<T>(byte[]? text, string place = "") => Open<T>(text, place, isFromElsewhere: false);

    /// <summary>The same for a text from other games or from support, which may be unsealed with its keys in any order.</summary>
    public static string? OpenFromElsewhere<T>(byte[]? text) => Open<T>(text, "", isFromElsewhere: true);

    private static string? Open<T>(byte[]? text, string place, bool isFromElsewhere)
    {
        if (text is null)
            return null;
        if (!text.AsSpan().StartsWith(Opening))
            return isFromElsewhere || IsFromBeforeDigests<T>(text) ? Encoding.UTF8.GetString(text) : null;
        if (text.Length <= SealLength || text[SealLength - 1] != '"' || text[SealLength] != ',')
            return null;

        var json = text.AsSpan(SealLength);
        json[0] = (byte)'{';
        var isWhole = ReadDigits(text.AsSpan(Opening.Length, DigitCount)) == Digest<T>(json, place);
        return isWhole ? Encoding.UTF8.GetString(json) : null;
    }

    private static bool IsFromBeforeDigests<T>(ReadOnlySpan<byte> text) =>
        text.StartsWith(Encoding.UTF8.GetBytes($"{{\"{RecordJson.FirstKey<T>()}\":"));

    /// <summary>A record with no place is sealed as it was before places were.</summary>
    private static ulong Digest<T>(ReadOnlySpan<byte> json, string place) =>
        XxHash64.HashToUInt64(
            json,
            (long)
                XxHash64.HashToUInt64(
                    Encoding.UTF8.GetBytes(place.Length > 0 ? $"{typeof(T).Name}@{place}" : typeof(T).Name)
                )
        );

    /// <summary>A short digest of a file's bytes, for the place of a record that is bound to that file; "none" for no file.</summary>
    public static string DigestOf(byte[]? bytes) =>
        bytes is null ? "none" : XxHash64.HashToUInt64(bytes).ToString("x16", CultureInfo.InvariantCulture);

    internal static void WriteDigits(ulong digest, Span<byte> into) =>
        digest.TryFormat(into, out _, "x16", CultureInfo.InvariantCulture);

    internal static ulong? ReadDigits(ReadOnlySpan<byte> digits) =>
        ulong.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var digest)
            ? digest
            : null;
}
