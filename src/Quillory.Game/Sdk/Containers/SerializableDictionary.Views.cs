using System.Collections;

namespace Quillory.Game.Sdk;

public partial class SerializableDictionary<TKey, TValue>
{
    /// <summary>The keys, live: they change with the dictionary and cannot be changed through it.</summary>
    public sealed class KeyCollection(SerializableDictionary<TKey, TValue> dictionary)
        : SlotCollection<TKey>(dictionary, "NotSupported_KeyCollectionSet")
    {
        public override bool Contains(TKey item) => Dictionary.ContainsKey(item);

        private protected override TKey At(int slot) => Dictionary.entriesKey[slot];
    }

    /// <summary>The values, live: they change with the dictionary and cannot be changed through it.</summary>
    public sealed class ValueCollection(SerializableDictionary<TKey, TValue> dictionary)
        : SlotCollection<TValue>(dictionary, "NotSupported_ValueCollectionSet")
    {
        public override bool Contains(TValue item) => Dictionary.ContainsValue(item);

        private protected override TValue At(int slot) => Dictionary.entriesValue[slot];
    }

    /// <summary>What the key and value views share: one item of each live slot, in slot order.</summary>
    public abstract class SlotCollection<T>(SerializableDictionary<TKey, TValue> dictionary, string refusal)
        : ICollection<T>,
            ICollection
    {
        public int Count => Dictionary.Count;

        public bool IsReadOnly => true;

        bool ICollection.IsSynchronized => false;

        object ICollection.SyncRoot => ((ICollection)Dictionary).SyncRoot;

        private protected SerializableDictionary<TKey, TValue> Dictionary { get; } = dictionary;

        public abstract bool Contains(T item);

        public void CopyTo(T[] array, int arrayIndex)
        {
            Dictionary.CheckRoom(array, arrayIndex);
            foreach (var item in this)
                array[arrayIndex++] = item;
        }

        void ICollection.CopyTo(Array array, int index)
        {
            Dictionary.CheckPlainArray(array, index);
            if (array is T[] items)
                CopyTo(items, index);
            else if (array is object?[] objects)
            {
                foreach (var item in this)
                    objects[index++] = item;
            }
            else
                throw new ArgumentException("Argument_InvalidArrayType", nameof(array));
        }

        public IEnumerator<T> GetEnumerator()
        {
            var version = Dictionary.Version;
            for (var slot = 0; ; slot++)
            {
                Dictionary.CheckVersion(version);
                if (slot >= Dictionary.count)
                    yield break;
                if (Dictionary.entriesHashCode[slot] >= 0)
                    yield return At(slot);
            }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        public void Add(T item) => throw new NotSupportedException(refusal);

        public bool Remove(T item) => throw new NotSupportedException(refusal);

        public void Clear() => throw new NotSupportedException(refusal);

        private protected abstract T At(int slot);
    }
}
