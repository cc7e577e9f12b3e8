namespace Quillory.Game.State;

public sealed partial class PlayerData
{
    public OrderedDictionary<ClothesData, ItemStatus> clothes { get; } = [];

    /// <summary>Adds copies, and counts one of them as worn if a plush is given.</summary>
    public bool AddClothes(ClothesData data, int count = 1, NuigurumiData? wearingNuigurumi = null)
    {
        if (clothes.TryGetValue(data, out var status))
            status.AddFree(count);
        else
            clothes.Add(data, new ItemStatus(count));
        if (wearingNuigurumi is not null)
            MoveClothesToNuigurumi(data, wearingNuigurumi);
        return true;
    }

    /// <summary>False if no copy is free.</summary>
    public bool MoveClothesToNuigurumi(ClothesData data, NuigurumiData nuigurumiData) =>
        ItemStatusOfClothes(data).LendToNuigurumi(nuigurumiData.id);

    /// <summary>What a plush takes off is always kept, even if the inventory did not know of it.</summary>
    public bool MoveClothesFromNuigurumi(ClothesData data, NuigurumiData nuigurumiData) =>
        ItemStatusOfClothes(data).RemoveFromNuigurumi(nuigurumiData.id) || AddClothes(data);

    /// <summary>The live record of an item that is owned; otherwise a throw-away one.</summary>
    public ItemStatus ItemStatusOfClothes(ClothesData data) => clothes.GetValueOrDefault(data) ?? ItemStatus.zero;

    public bool OwnClothes(ClothesData cData) => clothes.ContainsKey(cData);

    /// <summary>Gives an owned item the colours of this one.</summary>
    public void ClothesDataChange(ClothesData cData) => Recolor(clothes, cData);
}
