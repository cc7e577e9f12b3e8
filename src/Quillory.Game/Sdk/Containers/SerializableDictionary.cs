using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillory.Game.Sdk;

/// <summary>
/// A hash map whose whole content lies in arrays and counts, so that it is saved as those and restored as it was,
/// without rehashing. Freed slots are reused before the arrays grow; enumeration goes in slot order.
/// </summary>
[JsonConverter(typeof(SavedSlotsConverter))]
public partial class SerializableDictionary<TKey, TValue>
    : SlotTable<TKey, TValue>,
        IDictionary<TKey, TValue>,
        IDictionary
    where TKey : notnull
{
    private const int Free = -1;

    internal int freeCount;
    internal int freeList = End;

    private KeyCollection? keys;
    private ValueCollection? values;
    private object? syncRoot;

    public SerializableDictionary()
        : this(HashHelpers.GetMinPrime(), forceSize: true) { }

    public SerializableDictionary(int initialCapacity)
        : this(initialCapacity, forceSize: false) { }

    public SerializableDictionary(int staticCapacity, bool forceSize)
        : base(forceSize ? staticCapacity : HashHelpers.GetPrime(staticCapacity)) { }

    public int Count => count - freeCount;

    public KeyCollection Keys => keys ??= new KeyCollection(this);

    public ValueCollection Values => values ??= new ValueCollection(this);

    public bool IsReadOnly => false;

    ICollection<TKey> IDictionary<TKey, TValue>.Keys => Keys;

    ICollection<TValue> IDictionary<TKey, TValue>.Values => Values;

    ICollection IDictionary.Keys => Keys;

    ICollection IDictionary.Values => Values;

    bool IDictionary.IsFixedSize => false;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot
    {
        get
        {
            Interlocked.CompareExchange(ref syncRoot, new object(), null);
            return syncRoot;
        }
    }

    /// <exception cref="KeyNotFoundException">The key is not there.</exception>
    public TValue this[TKey key]
    {
        get => FindEntry(key) is var at and >= 0 ? entriesValue[at] : throw new KeyNotFoundException($"{key}");
        set => Insert(key, value, add: false);
    }

    object? IDictionary.this[object key]
    {
        get => key is TKey typed && FindEntry(typed) is var at and >= 0 ? entriesValue[at] : null;
        set => Insert(Typed<TKey>(key, nameof(key)), Typed<TValue>(value, nameof(value)), add: false);
    }

    /// <exception cref="ArgumentException">The key is there already ("Argument_AddingDuplicate").</exception>
    public void Add(TKey key, TValue value) => Insert(key, value, add: true);

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    void IDictionary.Add(object key, object? value) =>
        Add(Typed<TKey>(key, nameof(key)), Typed<TValue>(value, nameof(value)));

    public bool ContainsKey(TKey key) => FindEntry(key) >= 0;

    bool IDictionary.Contains(object key) => key is TKey typed && ContainsKey(typed);

    public bool ContainsValue(TValue value)
    {
        for (var at = 0; at < count; at++)
        {
            if (entriesHashCode[at] >= 0 && EqualityComparer<TValue>.Default.Equals(entriesValue[at], value))
                return true;
        }
        return false;
    }

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> item) => HoldsPair(item);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        var at = FindEntry(key);
        value = at >= 0 ? entriesValue[at] : default;
        return at >= 0;
    }

    public bool Remove(TKey key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (buckets.Length == 0)
            return false;
        var hash = StableHash.Of(key);
        var bucket = hash % buckets.Length;
        for (int at = buckets[bucket], previous = End; at >= 0; previous = at, at = entriesNext[at])
        {
            if (!Matches(at, hash, key))
                continue;
            if (previous < 0)
                buckets[bucket] = entriesNext[at];
            else
                entriesNext[previous] = entriesNext[at];
            (entriesHashCode[at], entriesNext[at], entriesKey[at], entriesValue[at]) = (
                Free,
                freeList,
                default!,
                default!
            );
            (freeList, freeCount) = (at, freeCount + 1);
            Version++;
            return true;
        }
        return false;
    }

    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) =>
        HoldsPair(item) && Remove(item.Key);

    void IDictionary.Remove(object key)
    {
        if (key is TKey typed)
            Remove(typed);
    }

    public void Clear()
    {
        if (count == 0)
            return;
        ClearSlots();
        (freeCount, freeList) = (0, End);
    }

    /// <summary>Makes the capacity the number of entries, which keep their order.</summary>
    public void TrimExcess()
    {
        var trimmed = new SerializableDictionary<TKey, TValue>(Count, forceSize: true);
        foreach (var (key, value) in this)
            trimmed.Add(key, value);
        TakeSlotsOf(trimmed);
        (freeCount, freeList) = (0, End);
    }

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int index)
    {
        CheckRoom(array, index);
        foreach (var pair in this)
            array[index++] = pair;
    }

    void ICollection.CopyTo(Array array, int index)
    {
        CheckPlainArray(array, index);
        switch (array)
        {
            case KeyValuePair<TKey, TValue>[] pairs:
                CopyTo(pairs, index);
                break;
            case DictionaryEntry[] entries:
                foreach (var (key, value) in this)
                    entries[index++] = new DictionaryEntry(key, value);
                break;
            case object[] objects:
                foreach (var pair in this)
                    objects[index++] = pair;
                break;
            default:
                throw new ArgumentException("Argument_InvalidArrayType", nameof(array));
        }
    }

    public Enumerator GetEnumerator() => new(this, Enumerator.KeyValuePair);

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    IDictionaryEnumerator IDictionary.GetEnumerator() => new Enumerator(this, Enumerator.DictEntry);

    internal override void Initialize(int capacity)
    {
        base.Initialize(capacity);
        (freeCount, freeList) = (0, End);
    }

    internal override bool ReadStored(string field, ref Utf8JsonReader reader, JsonSerializerOptions options)
    {
        switch (field)
        {
            case nameof(freeCount):
                freeCount = SlotJson.Read<int>(ref reader, options);
                return true;
            case nameof(freeList):
                freeList = SlotJson.Read<int>(ref reader, options);
                return true;
            default:
                return base.ReadStored(field, ref reader, options);
        }
    }

    internal override void WriteStored(Utf8JsonWriter writer, JsonSerializerOptions options)
    {
        base.WriteStored(writer, options);
        SlotJson.Write(writer, nameof(freeCount), freeCount, options);
        SlotJson.Write(writer, nameof(freeList), freeList, options);
    }

    internal void CheckRoom(Array array, int index)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (index < 0 || index > array.Length)
            throw new ArgumentOutOfRangeException(nameof(index), "ArgumentOutOfRange_Index");
        if (array.Length - index < Count)
            throw new ArgumentException("Arg_ArrayPlusOffTooSmall");
    }

    internal void CheckPlainArray(Array array, int index)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (array.Rank != 1)
            throw new ArgumentException("Arg_RankMultiDimNotSupported");
        if (array.GetLowerBound(0) != 0)
            throw new ArgumentException("Arg_NonZeroLowerBound");
        CheckRoom(array, index);
    }

    private static T Typed<T>(object? value, string name)
    {
        if (value is T typed)
            return typed;
        if (value is not null)
            throw new ArgumentException("Arg_WrongType", name);
        return name == "key" || default(T) is not null ? throw new ArgumentNullException(name) : default!;
    }

    private void Insert(TKey key, TValue value, bool add)
    {
        if (FindEntry(key) is var found and >= 0)
        {
            if (add)
                throw new ArgumentException("Argument_AddingDuplicate");
            entriesValue[found] = value;
            Version++;
            return;
        }
        if (freeCount == 0)
            Link(NextUnusedSlot(), key, value);
        else
        {
            var at = freeList;
            (freeList, freeCount) = (entriesNext[at], freeCount - 1);
            Link(at, key, value);
        }
    }

    private bool HoldsPair(KeyValuePair<TKey, TValue> pair) =>
        FindEntry(pair.Key) is var at and >= 0 && EqualityComparer<TValue>.Default.Equals(entriesValue[at], pair.Value);
}
