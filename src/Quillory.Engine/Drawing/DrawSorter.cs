/*
 * Collects drawables with Add, then DrawAll sorts them, levels depths that are nearly equal, draws
 * them and empties both lists. Entries refer to drawables by index, which also breaks ties, so the
 * two lists must grow and clear together.
 */
using System.Runtime.InteropServices;

namespace Quillory.Engine.Drawing;

/// <summary>Draws by order, then far to near, then as added.</summary>
internal sealed class DrawSorter
{
    // Sprites in one tilted plane differ in depth by rounding alone, and would swap places as they move.
    private const float SameDepth = 2e-5f;
    private const float SameDepthPerUnit = 1e-6f;

    private readonly List<Drawable> drawables = [];
    private readonly List<Entry> entries = [];

    public void Add(Drawable drawable, float depth)
    {
        entries.Add(new Entry(drawable.Order, depth, drawables.Count));
        drawables.Add(drawable);
    }

    /// <summary>Draws what was added and forgets it.</summary>
    public void DrawAll(DrawList list)
    {
        var sorted = CollectionsMarshal.AsSpan(entries);
        sorted.Sort();
        LevelNearTies(sorted);
        try
        {
            foreach (var entry in sorted)
                drawables[entry.Index].Draw(list);
        }
        finally
        {
            // Clearing even when a Draw throws keeps this batch out of the next one.
            entries.Clear();
            drawables.Clear();
        }
    }

    private static void LevelNearTies(Span<Entry> sorted)
    {
        for (int start = 0, end; start < sorted.Length; start = end)
        {
            var first = sorted[start];
            // The tolerance grows with distance: at depth 10 it is 0.00002 + 0.00001, so depths
            // down to about 9.99997 join the run. Measuring from the run's first, farthest entry
            // stops small steps from chaining into a long run.
            var nearest = first.Depth - SameDepth - MathF.Abs(first.Depth) * SameDepthPerUnit;
            end = start + 1;
            for (; end < sorted.Length && sorted[end].Order == first.Order && sorted[end].Depth >= nearest; end++)
                sorted[end] = sorted[end] with { Depth = first.Depth };
            // Order and depth are now equal within the run, so this sort restores the order of
            // adding.
            sorted[start..end].Sort();
        }
    }

    private readonly record struct Entry(int Order, float Depth, int Index) : IComparable<Entry>
    {
        public int CompareTo(Entry other)
        {
            if (Order != other.Order)
                return Order.CompareTo(other.Order);
            return Depth != other.Depth ? other.Depth.CompareTo(Depth) : Index - other.Index;
        }
    }
}
