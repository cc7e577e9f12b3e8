/*
 * Holds four values that compare, hash and print as one. They are set by the constructor or by the
 * JSON serialiser, which reaches the private fields through their attribute. Equality and hash
 * both use each type's default comparer, which keeps them in step for use as a key.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Quillory.Game.Sdk;

/// <summary>Four items in stored fields, which nothing changes after construction.</summary>
public sealed class SerializableTuple<T1, T2, T3, T4> : IEquatable<SerializableTuple<T1, T2, T3, T4>>
{
    [JsonInclude]
    private T1 item1 = default!;

    [JsonInclude]
    private T2 item2 = default!;

    [JsonInclude]
    private T3 item3 = default!;

    [JsonInclude]
    private T4 item4 = default!;

    /// <summary>All items at their defaults.</summary>
    public SerializableTuple() { }

    public SerializableTuple(T1 item1, T2 item2, T3 item3, T4 item4) =>
        (this.item1, this.item2, this.item3, this.item4) = (item1, item2, item3, item4);

    public T1 Item1 => item1;

    public T2 Item2 => item2;

    public T3 Item3 => item3;

    public T4 Item4 => item4;

    /// <summary>Item by item with each type's own equality, up to the first difference.</summary>
    public bool Equals(SerializableTuple<T1, T2, T3, T4>? other) =>
        other is not null
        && EqualityComparer<T1>.Default.Equals(item1, other.item1)
        && EqualityComparer<T2>.Default.Equals(item2, other.item2)
        && EqualityComparer<T3>.Default.Equals(item3, other.item3)
        && EqualityComparer<T4>.Default.Equals(item4, other.item4);

    /// <summary>
    /// Null or another type becomes null in the cast, and the typed overload answers false.
    /// </summary>
    public override bool Equals(object? obj) => Equals(obj as SerializableTuple<T1, T2, T3, T4>);

    /// <summary>
    /// A null item counts as 0. For the ints 1, 2, 3, 4 the pairs give 33 ^ 2 = 35 and 99 ^ 4 =
    /// 103, then 1155 ^ 103 = 1252.
    /// </summary>
    public override int GetHashCode() =>
        TupleHash.Combine(
            TupleHash.Combine(TupleHash.Of(item1), TupleHash.Of(item2)),
            TupleHash.Combine(TupleHash.Of(item3), TupleHash.Of(item4))
        );

    /// <summary>
    /// A null item prints as nothing between its commas.
    /// </summary>
    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "({0}, {1}, {2}, {3})", item1, item2, item3, item4);
}
