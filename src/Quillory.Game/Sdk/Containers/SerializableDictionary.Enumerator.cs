using System.Collections;

namespace Quillory.Game.Sdk;

public partial class SerializableDictionary<TKey, TValue>
{
    /// <summary>Walks the live slots in slot order, and fails once the dictionary has changed.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<TKey, TValue>>, IDictionaryEnumerator
    {
        internal const int DictEntry = 1;
        internal const int KeyValuePair = 2;

        private readonly SerializableDictionary<TKey, TValue> dictionary;
        private readonly int version;
        private readonly int shape;
        private int index;

        internal Enumerator(SerializableDictionary<TKey, TValue> dictionary, int shape) =>
            (this.dictionary, version, this.shape, index, Current) = (
                dictionary,
                dictionary.Version,
                shape,
                0,
                default
            );

        public KeyValuePair<TKey, TValue> Current { get; private set; }

        readonly object IEnumerator.Current
        {
            get
            {
                CheckStarted();
                return shape == DictEntry ? new DictionaryEntry(Current.Key, Current.Value) : Current;
            }
        }

        readonly DictionaryEntry IDictionaryEnumerator.Entry
        {
            get
            {
                CheckStarted();
                return new DictionaryEntry(Current.Key, Current.Value);
            }
        }

        readonly object IDictionaryEnumerator.Key => ((IDictionaryEnumerator)this).Entry.Key;

        readonly object? IDictionaryEnumerator.Value => ((IDictionaryEnumerator)this).Entry.Value;

        public bool MoveNext()
        {
            dictionary.CheckVersion(version);
            for (; index < dictionary.count; index++)
            {
                if (dictionary.entriesHashCode[index] < 0)
                    continue;
                Current = new(dictionary.entriesKey[index], dictionary.entriesValue[index]);
                index++;
                return true;
            }
            (index, Current) = (dictionary.count + 1, default);
            return false;
        }

        public void Reset()
        {
            dictionary.CheckVersion(version);
            (index, Current) = (0, default);
        }

        public readonly void Dispose() { }

        private readonly void CheckStarted()
        {
            if (index == 0 || index == dictionary.count + 1)
                throw new InvalidOperationException("InvalidOperation_EnumOpCantHappen");
        }
    }
}
