/*
 * Checks the serialisable dictionary, lookup and tuple, the capacities they draw from HashHelpers,
 * and their way through JSON. The dictionary keeps its entries in slots linked by buckets, so
 * freed slots, key order and growth can be seen from outside and are pinned down here.
 * ContainerShelf carries one container of each sort through RecordJson, which stores those slots
 * as they are, hashes included.
 */
using System.Collections;

namespace Quillory.Tests;

public sealed class ContainerTests
{
    [Fact]
    public void ADictionaryGrowsThroughThePrimesAndReusesFreedSlotsInPlace()
    {
        var dictionary = new SerializableDictionary<string, int>();
        var capacities = new List<int> { dictionary.Capacity };
        foreach (var key in "abcdefgh")
        {
            dictionary.Add($"{key}", key);
            capacities.Add(dictionary.Capacity);
        }
        // The list starts with the empty dictionary. A full table grows to the first capacity that
        // holds twice its size: the fourth key turns 3 into 7 (at least 6), and the eighth turns 7
        // into 17 (at least 14).
        Assert.Equal([3, 3, 3, 3, 7, 7, 7, 7, 17], capacities);

        Assert.True(dictionary.Remove("b"));
        // The new key takes the slot that "b" left, so it comes second in the key order and the
        // table need not grow.
        dictionary["z"] = 25;
        Assert.Equal("a z c d e f g h", string.Join(' ', dictionary.Keys));
        Assert.Equal(8, dictionary.Count);
        Assert.Equal(17, dictionary.Capacity);
    }

    [Fact]
    public void DuplicatesChangesDuringAWalkAndWrongTypesAreRefused()
    {
        var dictionary = new SerializableDictionary<string, int> { ["a"] = 1 };
        // The indexer overwrites an existing key, whereas Add refuses it.
        dictionary["a"] = 2;
        Assert.Equal(2, dictionary["a"]);
        Assert.Equal(
            "Argument_AddingDuplicate",
            Assert.Throws<ArgumentException>(() => dictionary.Add("a", 3)).Message
        );
        Assert.Throws<KeyNotFoundException>(() => dictionary["b"]);

        // The enumerator notes the dictionary's version when it is made, so the key added next
        // makes its first MoveNext throw.
        var walk = dictionary.GetEnumerator();
        dictionary["b"] = 4;
        var changed = Assert.Throws<InvalidOperationException>(() => walk.MoveNext());
        Assert.Equal("InvalidOperation_EnumFailedVersion", changed.Message);

        IDictionary plain = dictionary;
        // Through the untyped interface, reading with a key of the wrong type finds nothing, while
        // writing a wrong key or value throws and names the argument.
        Assert.Null(plain[7]);
        Assert.Equal("key", Assert.Throws<ArgumentException>(() => plain[7] = 1).ParamName);
        Assert.Equal("value", Assert.Throws<ArgumentException>(() => plain["c"] = "one").ParamName);
        // Two entries do not fit into two places when copying starts at index 1.
        Assert.Throws<ArgumentException>(() => dictionary.CopyTo(new KeyValuePair<string, int>[2], 1));
    }

    [Fact]
    public void ALookupKeepsEveryElementOfAKeyInTheOrderAdded()
    {
        var lookup = new SerializableLookup<string, int>
        {
            { "a", 1 },
            { "b", 2 },
            { "a", 3 },
        };

        // Count is the number of elements, not of keys, and TryGetValue gives the element added
        // last under the key.
        Assert.Equal(3, lookup.Count);
        Assert.Equal(["a", "b"], lookup.Select(grouping => grouping.Key));
        Assert.True(lookup.TryGetValue("a", out var last));
        Assert.Equal(3, last);
        var copy = new int[4];
        lookup["a"].CopyTo(copy, 2);
        Assert.Equal([0, 0, 1, 3], copy);
        Assert.Empty(lookup["c"]);

        // The grouping is a view of the lookup, not a copy: an addition, even under another key,
        // makes walking it throw.
        var elements = lookup["a"];
        lookup.Add("c", 4);
        Assert.Throws<InvalidOperationException>(() => elements.First());
    }

    [Fact]
    public void TuplesCompareByItemsAndMixTheirHashesPairwise()
    {
        var four = new SerializableTuple<int, int, int, int>(1, 2, 3, 4);
        Assert.Equal(new SerializableTuple<int, int, int, int>(1, 2, 3, 4), four);
        // Each pair is mixed as first * 33 ^ second, and the two results are mixed the same way.
        // Here 1 and 2 give 35, 3 and 4 give 103, and 35 * 33 ^ 103 is 1252.
        Assert.Equal((1 * 33 ^ 2) * 33 ^ (3 * 33 ^ 4), four.GetHashCode());
        Assert.Equal("(a, )", new SerializableTuple<string, string?>("a", null).ToString());
    }

    [Fact]
    public void TheCapacitiesFollowTheTableAndItsEnd()
    {
        var table = new List<int>();
        // Asking for one more than the last answer each time walks the table without skipping an
        // entry.
        for (var capacity = 0; table.Count < 23; capacity = table[^1] + 1)
            table.Add(HashHelpers.GetPrime(capacity));
        Assert.Equal(
            [3, 7, 11, 17, 23, 29, 37, 47, 59, 71, 89, 107, 131, 163, 197, 239, 293, 353, 431, 521, 631, 761, 919],
            table
        );
        Assert.Equal(int.MaxValue, HashHelpers.GetPrime(int.MaxValue));
        Assert.Throws<ArgumentException>(() => HashHelpers.GetPrime(-1));
    }

    [Fact]
    public void ContainersComeBackFromTheirJsonAsTheyWere()
    {
        var shelf = new ContainerShelf { best = new("pear", 9) };
        foreach (var fruit in new[] { "apple", "pear", "plum", "fig" })
            shelf.prices[fruit] = fruit.Length;
        // Leaves a freed slot in the middle of the saved arrays, which the restored dictionary
        // must skip when it lists its keys.
        shelf.prices.Remove("pear");
        shelf.scores.Add("apple", 1);
        shelf.scores.Add("apple", 2);
        var json = RecordJson.ToJson(shelf);

        var restored = RecordJson.FromJson<ContainerShelf>(json)!;

        Assert.Equal(json, RecordJson.ToJson(restored));
        Assert.Equal(["apple", "plum", "fig"], restored.prices.Keys);
        Assert.Equal([1, 2], restored.scores["apple"]);
        Assert.Equal(shelf.best, restored.best);
    }

    [Fact]
    public void TextKeysSavedByAnotherProcessAreFound()
    {
        // Written with the keys' stored hashes as any process computes them.
        const string Saved = """
            {"prices":{"buckets":[1,-1,0],"count":2,"entriesHashCode":[280767167,917352555,0],"entriesNext":[-1,-1,0],
            "entriesKey":["apple","plum",""],"entriesValue":[5,4,0],"freeCount":0,"freeList":-1},
            "scores":{},"best":{"item1":"","item2":0}}
            """;

        // A key's hash modulo the three buckets picks the bucket. 280767167 leaves 2, where entry
        // 0 is "apple"; 917352555 leaves 0, where entry 1 is "plum". .NET's own string hashes
        // differ from process to process, so keys hashed with them would not be found here.
        var shelf = RecordJson.FromJson<ContainerShelf>(Saved)!;

        Assert.Equal((5, 4), (shelf.prices["apple"], shelf.prices["plum"]));
        // Two buckets for three entry slots do not match, and the whole record is then read as
        // null.
        Assert.Null(RecordJson.FromJson<ContainerShelf>(Saved.Replace("[1,-1,0]", "[1,-1]", StringComparison.Ordinal)));
    }
}
