using System.IO.Hashing;
using System.Text;

namespace Quillory.Engine.Storage;

/// <summary>
/// A picture with the records' seal behind its end, where a picture's reader never looks: a digest of its bytes,
/// seeded with its place, so that a cut, a flipped bit or a sound picture of another place reads as damage. A picture
/// with no seal is taken for one written before there were seals, but only if it ends as a whole picture does.
/// </summary>
public static class SealedPicture
{
    private static readonly int SealLength = Opening.Length + SealedJson.DigitCount;

    private static ReadOnlySpan<byte> Opening => "\n#digest:"u8;

    /// <summary>The mark that ends a JPEG picture.</summary>
    private static ReadOnlySpan<byte> PictureEnd => [0xFF, 0xD9];

    public static byte[] Seal(byte[] picture, string place)
    {
        var file = new byte[picture.Length + SealLength];
        picture.CopyTo(file, 0);
        Opening.CopyTo(file.AsSpan(picture.Length));
        SealedJson.WriteDigits(Digest(picture, place), file.AsSpan(picture.Length + Opening.Length));
        return file;
    }

    /// <summary>The picture without its seal, or null if the file is damaged or belongs elsewhere.</summary>
    public static byte[]? Open(byte[]? file, string place)
    {
        if (file is null)
            return null;
        if (file.Length < SealLength || !file.AsSpan(file.Length - SealLength, Opening.Length).SequenceEqual(Opening))
            return file.AsSpan().EndsWith(PictureEnd) ? file : null;
        var picture = file[..^SealLength];
        return SealedJson.ReadDigits(file.AsSpan(file.Length - SealedJson.DigitCount)) == Digest(picture, place)
            ? picture
            : null;
    }

    private static ulong Digest(ReadOnlySpan<byte> picture, string place) =>
        XxHash64.HashToUInt64(picture, (long)XxHash64.HashToUInt64(Encoding.UTF8.GetBytes($"picture@{place}")));
}
