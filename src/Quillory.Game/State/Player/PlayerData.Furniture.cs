namespace Quillory.Game.State;

// A code's prefix says where it is kept: "f_" and "w_" are counted, and a paper, "tx_", is only owned or not.
public sealed partial class PlayerData
{
    public OrderedDictionary<FurnitureData, ItemStatus> furnitures { get; } = [];

    public OrderedDictionary<FurnitureData, ItemStatus> wallObjects { get; } = [];

    /// <summary>Adds free copies, or takes some away. False if there are too few, or the paper is owned already.</summary>
    public bool AddFurniture(FurnitureData data, int count = 1)
    {
        if (InventoryOf(data) is { } inventory)
        {
            return inventory.TryGetValue(data, out var status)
                ? status.AddFree(count)
                : count >= 0 && inventory.TryAdd(data, new ItemStatus(count));
        }
        if (!data.code.StartsWith("tx_", StringComparison.Ordinal) || textures.Contains(data))
            return false;
        textures.Add(data);
        return true;
    }

    /// <summary>Moves all of the copies or none. Papers need no moving.</summary>
    public bool MoveFurnitureToRoom(FurnitureData data, int roomNo, int count = 1)
    {
        if (InventoryOf(data) is not { } inventory)
            return true;
        if (!inventory.TryGetValue(data, out var status))
            return false;
        return count >= 0
            ? status.AddFree(-count) && status.AddToRoom(roomNo, count)
            : status.AddToRoom(roomNo, count) && status.AddFree(-count);
    }

    public bool MoveFurnitureFromRoom(FurnitureData data, int roomNo, int count = 1) =>
        MoveFurnitureToRoom(data, roomNo, -count);

    /// <summary>The live record of a counted item that is owned; otherwise a throw-away one.</summary>
    public ItemStatus ItemStatusOfFurniture(FurnitureData data) =>
        InventoryOf(data)?.GetValueOrDefault(data) ?? new ItemStatus(textures.Contains(data) ? 1 : 0);

    public bool OwnFurniture(FurnitureData fData) => InventoryOf(fData)?.ContainsKey(fData) ?? textures.Contains(fData);

    /// <summary>Gives an owned item the colours of this one.</summary>
    public void FurnitureDataChange(FurnitureData data)
    {
        if (InventoryOf(data) is { } inventory)
            Recolor(inventory, data);
        else if (textures.IndexOf(data) is >= 0 and var index)
            textures[index] = data;
    }

    private OrderedDictionary<FurnitureData, ItemStatus>? InventoryOf(FurnitureData data) =>
        data.code switch
        {
            ['f', '_', ..] => furnitures,
            ['w', '_', ..] => wallObjects,
            _ => null,
        };
}
