using System.Buffers;
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Quillory.Game.Toolkit;

/// <summary>
/// The cipher of every save and upload: AES-128-CBC in Base64. It keeps a casual editor out and no more; the IV is
/// fixed because it is part of the file format.
/// </summary>
public static class SaveCipher
{
    private const int BlockBytes = 16;
    private const int Iterations = 1000;

    private static byte[] KeyAndIv =>
        field ??= Rfc2898DeriveBytes.Pbkdf2(
            ConstParameter.EncryptePass,
            Encoding.UTF8.GetBytes(ConstParameter.EncrypteSalt),
            Iterations,
            HashAlgorithmName.SHA1,
            2 * BlockBytes
        );

    public static string Encipher(string text)
    {
        var buffer = new ArrayBufferWriter<byte>();
        Encoding.UTF8.GetBytes(text, buffer);
        return Encoding.UTF8.GetString(EncipherOnto(buffer).Span);
    }

    /// <summary>Enciphers what the buffer holds into the room after it. The result lasts until the buffer is written again.</summary>
    public static ReadOnlyMemory<byte> EncipherOnto(ArrayBufferWriter<byte> buffer)
    {
        using var aes = Keyed();
        var room = buffer.GetMemory(Base64.GetMaxEncodedToUtf8Length(aes.GetCiphertextLengthCbc(buffer.WrittenCount)));
        var length = aes.EncryptCbc(buffer.WrittenSpan, KeyAndIv.AsSpan(BlockBytes), room.Span);
        Base64.EncodeToUtf8InPlace(room.Span, length, out length);
        return room[..length];
    }

    /// <summary>Null for anything that this cipher did not make.</summary>
    public static string? Decipher(string? text) =>
        DecipherBytes(text) is { } plain ? Encoding.UTF8.GetString(plain) : null;

    /// <summary>The same in UTF-8.</summary>
    public static byte[]? DecipherBytes(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            using var aes = Keyed();
            return aes.DecryptCbc(Convert.FromBase64String(text), KeyAndIv.AsSpan(BlockBytes));
        }
        catch (Exception fault) when (fault is FormatException or CryptographicException)
        {
            return null;
        }
    }

    private static Aes Keyed()
    {
        var aes = Aes.Create();
        aes.Key = KeyAndIv[..BlockBytes];
        return aes;
    }
}
