namespace Quillory.Game.State;

/// <summary>An entry of the furniture or wall-object inventory as it is saved.</summary>
public sealed class FurnitureCountData(KeyValuePair<FurnitureData, ItemStatus> entry)
{
    public FurnitureData data = entry.Key;
    public ItemStatus status = entry.Value;

    private FurnitureCountData()
        : this(new(default, ItemStatus.zero)) { }
}
