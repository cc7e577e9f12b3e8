using System.Globalization;
using System.Text.Json.Serialization;

namespace Quillory.Game.Sdk;

/// <summary>Two items in stored fields, which nothing changes after construction.</summary>
public sealed class SerializableTuple<T1, T2> : IEquatable<SerializableTuple<T1, T2>>
{
    [JsonInclude]
    private T1 item1 = default!;

    [JsonInclude]
    private T2 item2 = default!;

    /// <summary>All items at their defaults.</summary>
    public SerializableTuple() { }

    public SerializableTuple(T1 item1, T2 item2) => (this.item1, this.item2) = (item1, item2);

    public T1 Item1 => item1;

    public T2 Item2 => item2;

    /// <summary>Item by item with each type's own equality, up to the first difference.</summary>
    public bool Equals(SerializableTuple<T1, T2>? other) =>
        other is not null
        && EqualityComparer<T1>.Default.Equals(item1, other.item1)
        && EqualityComparer<T2>.Default.Equals(item2, other.item2);

    public override bool Equals(object? obj) => Equals(obj as SerializableTuple<T1, T2>);

    public override int GetHashCode() => TupleHash.Combine(TupleHash.Of(item1), TupleHash.Of(item2));

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "({0}, {1})", item1, item2);
}
