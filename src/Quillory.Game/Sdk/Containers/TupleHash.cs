namespace Quillory.Game.Sdk;

/// <summary>How the serialisable tuples mix their items' hashes: pairwise, not as a running total.</summary>
internal static class TupleHash
{
    private const int Spread = 33;

    public static int Of<T>(T item) => item is null ? 0 : EqualityComparer<T>.Default.GetHashCode(item);

    public static int Combine(int a, int b) => unchecked(a * Spread) ^ b;
}
