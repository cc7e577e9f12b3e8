using System.Text.Json;

namespace Quillory.Game.Sdk;

/// <summary>
/// What the serialisable dictionary and lookup share: chains of slots in parallel arrays of hashes, links, keys and
/// values, which are their stored fields. A slot whose hash is below 0 is free.
/// </summary>
public abstract class SlotTable<TKey, TValue>
    where TKey : notnull
{
    private protected const int End = -1;

    internal int[] buckets = [];
    internal int count;
    internal int[] entriesHashCode = [];
    internal int[] entriesNext = [];
    internal TKey[] entriesKey = [];
    internal TValue[] entriesValue = [];

    private protected SlotTable(int capacity) => Initialize(capacity);

    public IEqualityComparer<TKey> Comparer => EqualityComparer<TKey>.Default;

    /// <summary>The slots, free ones included: the arrays' length.</summary>
    public int Capacity => entriesKey.Length;

    /// <summary>Raised by every change, so that a walk can tell that it is out of date.</summary>
    internal int Version { get; private protected set; }

    /// <exception cref="InvalidOperationException">The table changed since ("InvalidOperation_EnumFailedVersion").</exception>
    internal void CheckVersion(int seen)
    {
        if (seen != Version)
            throw new InvalidOperationException("InvalidOperation_EnumFailedVersion");
    }

    internal virtual void Initialize(int capacity)
    {
        buckets = new int[capacity];
        Array.Fill(buckets, End);
        entriesHashCode = new int[capacity];
        entriesNext = new int[capacity];
        Array.Fill(entriesNext, End);
        (entriesKey, entriesValue, count) = (new TKey[capacity], new TValue[capacity], 0);
    }

    /// <summary>Reads one stored field, and says false for a name that is not one.</summary>
    internal virtual bool ReadStored(string field, ref Utf8JsonReader reader, JsonSerializerOptions options)
    {
        switch (field)
        {
            case nameof(buckets):
                buckets = SlotJson.Read<int[]>(ref reader, options);
                return true;
            case nameof(count):
                count = SlotJson.Read<int>(ref reader, options);
                return true;
            case nameof(entriesHashCode):
                entriesHashCode = SlotJson.Read<int[]>(ref reader, options);
                return true;
            case nameof(entriesNext):
                entriesNext = SlotJson.Read<int[]>(ref reader, options);
                return true;
            case nameof(entriesKey):
                entriesKey = SlotJson.Read<TKey[]>(ref reader, options);
                return true;
            case nameof(entriesValue):
                entriesValue = SlotJson.Read<TValue[]>(ref reader, options);
                return true;
            default:
                return false;
        }
    }

    internal virtual void WriteStored(Utf8JsonWriter writer, JsonSerializerOptions options)
    {
        SlotJson.Write(writer, nameof(buckets), buckets, options);
        SlotJson.Write(writer, nameof(count), count, options);
        SlotJson.Write(writer, nameof(entriesHashCode), entriesHashCode, options);
        SlotJson.Write(writer, nameof(entriesNext), entriesNext, options);
        SlotJson.Write(writer, nameof(entriesKey), entriesKey, options);
        SlotJson.Write(writer, nameof(entriesValue), entriesValue, options);
    }

    /// <summary>Refuses restored slots that do not hang together, which would fail at the first look-up instead.</summary>
    /// <exception cref="JsonException">They do not.</exception>
    internal void CheckShape()
    {
        var capacity = Capacity;
        if (buckets.Length != capacity || entriesHashCode.Length != capacity || entriesNext.Length != capacity)
            throw new JsonException("A container's arrays differ in length.");
        if (entriesValue.Length != capacity || count < 0 || count > capacity)
            throw new JsonException("A container counts other slots than it has.");
        if (buckets.Concat(entriesNext).Any(slot => slot >= count))
            throw new JsonException("A container links to a slot that it does not use.");
    }

    /// <summary>The newest slot of the key, or -1.</summary>
    private protected int FindEntry(TKey key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (buckets.Length == 0)
            return End;
        var hash = StableHash.Of(key);
        for (var at = buckets[hash % buckets.Length]; at >= 0; at = entriesNext[at])
        {
            if (Matches(at, hash, key))
                return at;
        }
        return End;
    }

    private protected bool Matches(int at, int hash, TKey key) =>
        entriesHashCode[at] == hash && Comparer.Equals(entriesKey[at], key);

    /// <summary>The slot past the used ones, after growing the arrays if they are full.</summary>
    private protected int NextUnusedSlot()
    {
        if (buckets.Length == 0)
            Initialize(HashHelpers.GetMinPrime());
        if (count == Capacity)
            Resize(HashHelpers.ExpandPrime(count));
        return count++;
    }

    /// <summary>Fills the slot and makes it the head of its key's chain.</summary>
    private protected void Link(int at, TKey key, TValue value)
    {
        var hash = StableHash.Of(key);
        var bucket = hash % buckets.Length;
        (entriesHashCode[at], entriesNext[at], entriesKey[at], entriesValue[at]) = (hash, buckets[bucket], key, value);
        buckets[bucket] = at;
        Version++;
    }

    private protected void ClearSlots()
    {
        Array.Fill(buckets, End);
        Array.Clear(entriesHashCode, 0, count);
        Array.Clear(entriesNext, 0, count);
        Array.Clear(entriesKey, 0, count);
        Array.Clear(entriesValue, 0, count);
        count = 0;
        Version++;
    }

    private protected void TakeSlotsOf(SlotTable<TKey, TValue> other)
    {
        (buckets, count, entriesHashCode) = (other.buckets, other.count, other.entriesHashCode);
        (entriesNext, entriesKey, entriesValue) = (other.entriesNext, other.entriesKey, other.entriesValue);
        Version++;
    }

    /// <summary>Free slots stay where they are; the live ones are linked again.</summary>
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
            if (entriesHashCode[at] < 0)
                continue;
            var bucket = entriesHashCode[at] % capacity;
            (entriesNext[at], buckets[bucket]) = (buckets[bucket], at);
        }
    }
}
