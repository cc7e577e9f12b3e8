namespace Quillory.Game.Sdk;

/// <summary>
/// The hash that the serialisable containers store with each key. A text's own hash changes from process to process,
/// so a restored text key would never be found by it: texts get one that does not.
/// </summary>
public static class StableHash
{
    private const uint OffsetBasis = 2166136261;
    private const uint Prime = 16777619;
    private const int NoSign = 0x7FFFFFFF;

    /// <summary>The key's hash with the sign bit cleared.</summary>
    public static int Of<T>(T key) =>
        (key is string text ? OfText(text) : EqualityComparer<T>.Default.GetHashCode(key!)) & NoSign;

    private static int OfText(string text)
    {
        var hash = OffsetBasis;
        foreach (var c in text)
            hash = (hash ^ c) * Prime;
        return (int)hash;
    }
}
