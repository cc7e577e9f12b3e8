using System.Text;

namespace Quillory.Game.Sdk;

public static partial class KXCoreUtils
{
    /// <summary>A repeating-key XOR, which is its own inverse, and Base64 done here rather than on the Java side.</summary>
    public static class Encrypter
    {
        public static void Encode(byte[] src, byte[] key)
        {
            for (var i = 0; i < src.Length; i++)
                src[i] ^= key[i % key.Length];
        }

        public static void Decode(byte[] src, byte[] key) => Encode(src, key);

        public static string Base64Encode(string source) => Base64Encode(Encoding.UTF8, source);

        public static string Base64Encode(Encoding encodeType, string source) =>
            Convert.ToBase64String(encodeType.GetBytes(source));

        public static string Base64Decode(string result) => Base64Decode(Encoding.UTF8, result);

        /// <exception cref="FormatException">The text is not Base64.</exception>
        public static string Base64Decode(Encoding encodeType, string result) =>
            encodeType.GetString(Convert.FromBase64String(result));
    }
}
