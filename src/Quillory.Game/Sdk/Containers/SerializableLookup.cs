using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace Quillory.Game.Sdk;

/// <summary>
/// A hash map that keeps every element added under a key, in plain arrays that are saved and restored as they are.
/// Single pairs are never removed.
/// </summary>
[JsonConverter(typeof(SavedSlotsConverter))]
public sealed partial class SerializableLookup<TKey, TElement> : SlotTable<TKey, TElement>, ILookup<TKey, TElement>
    where TKey : notnull
{
    public SerializableLookup()
        : this(HashHelpers.GetMinPrime(), forceSize: true) { }

    public SerializableLookup(int initialCapacity)
        : this(initialCapacity, forceSize: false) { }

    public SerializableLookup(int staticCapacity, bool forceSize)
        : base(forceSize ? staticCapacity : HashHelpers.GetPrime(staticCapacity)) { }

    /// <summary>The pairs, not the keys.</summary>
    public int Count => count;

    /// <summary>The key's elements in the order they were added, as they are now; none for an unknown key.</summary>
    public LookupCollection this[TKey key] => new(this, SlotsOf(key));

    IEnumerable<TElement> ILookup<TKey, TElement>.this[TKey key] => this[key];

    public void Add(TKey key, TElement element)
    {
        ArgumentNullException.ThrowIfNull(key);
        Link(NextUnusedSlot(), key, element);
    }

    public bool Contains(TKey key) => FindEntry(key) >= 0;

    /// <summary>The element that was added last under the key.</summary>
    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TElement element)
    {
        var at = FindEntry(key);
        element = at >= 0 ? entriesValue[at] : default;
        return at >= 0;
    }

    public void Clear()
    {
        if (count > 0)
            ClearSlots();
    }

    /// <summary>Makes the capacity the number of pairs, which then lie grouped by key in order of first appearance.</summary>
    public void TrimExcess()
    {
        var trimmed = new SerializableLookup<TKey, TElement>(Count, forceSize: true);
        foreach (var grouping in this)
        {
            foreach (var element in grouping)
                trimmed.Add(grouping.Key, element);
        }
        TakeSlotsOf(trimmed);
    }

    /// <summary>One grouping per key, in the order of each key's first pair.</summary>
    public IEnumerator<IGrouping<TKey, TElement>> GetEnumerator()
    {
        var seen = new HashSet<TKey>(Comparer);
        var startedAt = Version;
        for (var at = 0; at < count; at++)
        {
            CheckVersion(startedAt);
            if (seen.Add(entriesKey[at]))
                yield return new Grouping(this, entriesKey[at]);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The chain holds the newest pair first; the collection lists the oldest first.</summary>
    private int[] SlotsOf(TKey key)
    {
        var slots = new List<int>();
        for (var at = FindEntry(key); at >= 0; at = entriesNext[at])
        {
            if (Comparer.Equals(entriesKey[at], key))
                slots.Add(at);
        }
        slots.Reverse();
        return [.. slots];
    }
}
