namespace Quillory.Tests;

/// <summary>A record that keeps one of each serialisable container.</summary>
internal sealed class ContainerShelf
{
    public SerializableDictionary<string, int> prices = new();
    public SerializableLookup<string, int> scores = new();
    public SerializableTuple<string, int> best = new();
}
