/*
 * Gives a lookup's results two shapes: a grouping that asks the lookup again on each enumeration,
 * and a read-only collection that holds slot indexes and fetches the elements from the lookup's
 * arrays. The collection keeps the lookup's version from when it was made. Copying or enumerating
 * it compares that with the current version, which adding, clearing and trimming raise.
 */
using System.Collections;

namespace Quillory.Game.Sdk;

public sealed partial class SerializableLookup<TKey, TElement>
{
    /// <summary>One key and its elements.</summary>
    public sealed class Grouping(SerializableLookup<TKey, TElement> lookup, TKey key) : IGrouping<TKey, TElement>
    {
        public TKey Key => key;

        public IEnumerator<TElement> GetEnumerator() => lookup[key].GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }

    /// <summary>A key's elements as they were when it was made; reading it after the lookup changed fails.</summary>
    public sealed class LookupCollection(SerializableLookup<TKey, TElement> lookup, int[] indexes)
        : ICollection<TElement>
    {
        private readonly int version = lookup.Version;

        public int Count => indexes.Length;

        public bool IsReadOnly => true;

        public bool Contains(TElement item) =>
            indexes.Any(at => EqualityComparer<TElement>.Default.Equals(lookup.entriesValue[at], item));

        public void CopyTo(TElement[] array, int arrayIndex)
        {
            // One check covers the loop, as no caller's code runs inside it.
            lookup.CheckVersion(version);
            foreach (var at in indexes)
                array[arrayIndex++] = lookup.entriesValue[at];
        }

        public IEnumerator<TElement> GetEnumerator()
        {
            foreach (var at in indexes)
            {
                // Checked before each element, since the caller's code runs between two yields and
                // may change the lookup.
                lookup.CheckVersion(version);
                yield return lookup.entriesValue[at];
            }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        public void Add(TElement item) => throw new NotSupportedException();

        public bool Remove(TElement item) => throw new NotSupportedException();

        public void Clear() => throw new NotSupportedException();
    }
}
