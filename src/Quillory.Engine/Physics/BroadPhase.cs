/*
 * Keeps colliders in lists by the x and z columns that their bounds cover; height plays no part in
 * the search. MarkStale only queues a collider, and RefileStale later recomputes its bounds and
 * moves it between lists. Near refiles first, so a search sees the latest moves. Each collider
 * carries its own Entry, whose stored area and index let it be taken out without searching the
 * whole table.
 */
using System.Runtime.InteropServices;

namespace Quillory.Engine.Physics;

/// <summary>Files colliders in columns one unit square, wrapped round a small table, so a probe looks at a handful.</summary>
internal static class BroadPhase
{
    /// <summary>
    /// A power of two, because Column wraps coordinates with a bit mask. It also exceeds
    /// WidestFiled, so no filed area comes round to the same list twice.
    /// </summary>
    private const int Side = 32;
    private const int WidestFiled = 12;

    private static readonly List<Collider>[] Columns =
    [
        .. Enumerable.Range(0, Side * Side).Select(_ => new List<Collider>()),
    ];
    private static readonly List<Collider> Oversized = [];
    private static readonly List<Collider> Everything = [];
    private static readonly List<Collider> Stale = [];
    private static readonly List<Collider> Found = [];
    private static int search;

    public static void MarkStale(Collider collider)
    {
        if (collider.Filed.IsStale)
            return;
        collider.Filed.IsStale = true;
        Stale.Add(collider);
    }

    public static void Remove(Collider collider)
    {
        if (!collider.Filed.IsFiled)
            return;
        collider.Filed.IsFiled = false;
        Unfile(collider);

        // Swapped with the last, because a room is torn down a thousand colliders at a time.
        var last = Everything[^1];
        last.Filed.Index = collider.Filed.Index;
        Everything[last.Filed.Index] = last;
        Everything.RemoveAt(Everything.Count - 1);
    }

    /// <summary>The colliders that may reach into the region, in no order. Valid until the next call.</summary>
    public static ReadOnlySpan<Collider> Near(Bounds region)
    {
        RefileStale();
        var area = Area.Of(region);
        if (area.IsOversized)
            return CollectionsMarshal.AsSpan(Everything);
        search++;
        Found.Clear();
        Gather(Oversized);
        for (var x = area.MinX; x <= area.MaxX; x++)
        for (var z = area.MinZ; z <= area.MaxZ; z++)
            Gather(Column(x, z));
        return CollectionsMarshal.AsSpan(Found);
    }

    public static void RefileStale()
    {
        foreach (var collider in Stale)
        {
            collider.Filed.IsStale = false;
            // A collider switched off since it was marked has already left the lists, and refiling
            // would bring it back.
            if (collider.IsRunning)
                Refile(collider);
        }
        Stale.Clear();
    }

    private static void Gather(List<Collider> colliders)
    {
        foreach (var collider in colliders)
        {
            // A collider stands in every column that it covers, so the search number keeps it from
            // being gathered twice.
            if (collider.Filed.LastSearch == search)
                continue;
            collider.Filed.LastSearch = search;
            Found.Add(collider);
        }
    }

    private static void Refile(Collider collider)
    {
        ref var entry = ref collider.Filed;
        entry.Bounds = collider.Bounds;
        var area = Area.Of(entry.Bounds);
        if (!entry.IsFiled)
        {
            (entry.IsFiled, entry.Index) = (true, Everything.Count);
            Everything.Add(collider);
        }
        else if (area == entry.Area)
            return;
        else
            Unfile(collider);
        // Unfile reads the old area to find the lists, so the new one is stored only afterwards.
        entry.Area = area;
        ForEachList(collider, static (list, collider) => list.Add(collider));
    }

    private static void Unfile(Collider collider) =>
        ForEachList(collider, static (list, collider) => list.Remove(collider));

    private static void ForEachList(Collider collider, Action<List<Collider>, Collider> change)
    {
        var area = collider.Filed.Area;
        if (area.IsOversized)
        {
            change(Oversized, collider);
            return;
        }
        for (var x = area.MinX; x <= area.MaxX; x++)
        for (var z = area.MinZ; z <= area.MaxZ; z++)
            change(Column(x, z), collider);
    }

    /// <summary>
    /// Masking wraps negatives too: x = -1 lands in 31 and x = 33 in 1. Distant columns thus share
    /// a list, and callers must still test the shape.
    /// </summary>
    private static List<Collider> Column(int x, int z) => Columns[(x & (Side - 1)) * Side + (z & (Side - 1))];

    /// <summary>What the broad phase remembers of a collider.</summary>
    internal struct Entry
    {
        public Bounds Bounds;
        public Area Area;
        public int Index;
        public int LastSearch;
        public bool IsFiled;
        public bool IsStale;
    }

    /// <summary>A range of columns. They are centred on whole numbers, so a box that fills one cell lies in one.</summary>
    internal readonly record struct Area(int MinX, int MinZ, int MaxX, int MaxZ)
    {
        private const float Slack = Bounds.Skin / 2;

        /// <summary>
        /// Subtracts as long, since the difference of two far-apart columns could overflow an int.
        /// </summary>
        public bool IsOversized => (long)MaxX - MinX >= WidestFiled || (long)MaxZ - MinZ >= WidestFiled;

        /// <summary>
        /// The slack draws the box in, so one from 1.5 to 2.5 lies in column 2 alone: 1.5005 and
        /// 2.4995 both floor to 2 once 0.5 is added. A flat box at 1.5 would end in column 1,
        /// before its start in 2, hence Math.Max.
        /// </summary>
        public static Area Of(Bounds box)
        {
            var (minX, minZ) = (ColumnOf(box.Min.X + Slack), ColumnOf(box.Min.Z + Slack));
            return new(
                minX,
                minZ,
                Math.Max(minX, ColumnOf(box.Max.X - Slack)),
                Math.Max(minZ, ColumnOf(box.Max.Z - Slack))
            );
        }

        private static int ColumnOf(float position) => Maths.Floor(position + 0.5f);
    }
}
