using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace Quillory.Game.Sdk;

/// <summary>
/// A hash map that keeps every element added under a key, in plain arrays that are saved and restored as they are.
/// Single pairs are never removed.
/// </summary>
[JsonConverter(typeof(SavedSlotsConverter))]
public sealed partial class SerializableLookup<TKey, TElement> : ILookup<TKey, TElement>
    where TKey : notnull
{
    private const int End = -1;

    internal int[] buckets = [];
    internal int count;
    internal int[] entriesHashCode = [];
    internal int[] entriesNext = [];
    internal TKey[] entriesKey = [];
    internal TElement[] entriesValue = [];

    private int version;

    public SerializableLookup()
        : this(HashHelpers.GetMinPrime(), forceSize: true) { }

    public SerializableLookup(int initialCapacity)
        : this(initialCapacity, forceSize: false) { }

    public SerializableLookup(int staticCapacity, bool forceSize) =>
        Initialize(forceSize ? staticCapacity : HashHelpers.GetPrime(staticCapacity));

    /// <summary>The pairs, not the keys.</summary>
    public int Count => count;

    public IEqualityComparer<TKey> Comparer => EqualityComparer<TKey>.Default;

    /// <summary>The key's elements in the order they were added, as they are now; none for an unknown key.</summary>
    public LookupCollection this[TKey key] => new(this, SlotsOf(key));

    IEnumerable<TElement> ILookup<TKey, TElement>.this[TKey key] => this[key];

    public void Add(TKey key, TElement element)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (buckets.Length == 0)
            Initialize(HashHelpers.GetMinPrime());
        if (count == entriesKey.Length)
            Resize(HashHelpers.ExpandPrime(count));
        var hash = StableHash.Of(key);
        var bucket = hash % buckets.Length;
        (entriesHashCode[count], entriesNext[count], entriesKey[count], entriesValue[count]) = (
            hash,
            buckets[bucket],
            key,
            element
        );
        buckets[bucket] = count++;
        version++;
    }

    public bool Contains(TKey key) => NewestSlotOf(key) >= 0;

    /// <summary>The element that was added last under the key.</summary>
    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TElement element)
    {
        var at = NewestSlotOf(key);
        element = at >= 0 ? entriesValue[at] : default;
        return at >= 0;
    }

    public void Clear()
    {
        if (count == 0)
            return;
        Array.Fill(buckets, End);
        Array.Clear(entriesHashCode, 0, count);
        Array.Clear(entriesNext, 0, count);
        Array.Clear(entriesKey, 0, count);
        Array.Clear(entriesValue, 0, count);
        count = 0;
        version++;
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
        (buckets, count, entriesHashCode) = (trimmed.buckets, trimmed.count, trimmed.entriesHashCode);
        (entriesNext, entriesKey, entriesValue) = (trimmed.entriesNext, trimmed.entriesKey, trimmed.entriesValue);
        version++;
    }

    /// <summary>One grouping per key, in the order of each key's first pair.</summary>
    public IEnumerator<IGrouping<TKey, TElement>> GetEnumerator()
    {
        var seen = new HashSet<TKey>(Comparer);
        var startedAt = version;
        for (var at = 0; at < count; at++)
        {
            CheckVersion(startedAt);
            if (seen.Add(entriesKey[at]))
                yield return new Grouping(this, entriesKey[at]);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void CheckVersion(int seen)
    {
        if (seen != version)
            throw new InvalidOperationException("InvalidOperation_EnumFailedVersion");
    }

    internal int Version => version;

    private int NewestSlotOf(TKey key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (buckets.Length == 0)
            return End;
        var hash = StableHash.Of(key);
        for (var at = buckets[hash % buckets.Length]; at >= 0; at = entriesNext[at])
        {
            if (entriesHashCode[at] == hash && Comparer.Equals(entriesKey[at], key))
                return at;
        }
        return End;
    }

    /// <summary>The chain holds the newest pair first; the collection lists the oldest first.</summary>
    private int[] SlotsOf(TKey key)
    {
        var slots = new List<int>();
        for (var at = NewestSlotOf(key); at >= 0; at = entriesNext[at])
        {
            if (Comparer.Equals(entriesKey[at], key))
                slots.Add(at);
        }
        slots.Reverse();
        return [.. slots];
    }

    private void Initialize(int capacity)
    {
        buckets = new int[capacity];
        Array.Fill(buckets, End);
        (entriesHashCode, entriesNext, entriesKey, entriesValue) = (
            new int[capacity],
            new int[capacity],
            new TKey[capacity],
            new TElement[capacity]
        );
        Array.Fill(entriesNext, End);
        count = 0;
    }

    private void Resize(int capacity)
    {
        Array.Resize(ref entriesHashCode, capacity);
        Array.Resize(ref entriesNext, capacity);
        Array.Resize(ref entriesKey, capacity);
        Array.Resize(ref entriesValue, capacity);
        buckets = new int[capacity];
        Array.Fill(buckets, End);
        for (var at = 0; at < count; at++)
        {
            var bucket = entriesHashCode[at] % capacity;
            (entriesNext[at], buckets[bucket]) = (buckets[bucket], at);
        }
    }
}
