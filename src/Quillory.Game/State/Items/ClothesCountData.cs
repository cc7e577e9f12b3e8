namespace Quillory.Game.State;

/// <summary>An entry of the clothes inventory as it is saved.</summary>
public sealed class ClothesCountData(KeyValuePair<ClothesData, ItemStatus> entry)
{
    public ClothesData data = entry.Key;
    public ItemStatus status = entry.Value;

    private ClothesCountData()
        : this(new(default, ItemStatus.zero)) { }
}
