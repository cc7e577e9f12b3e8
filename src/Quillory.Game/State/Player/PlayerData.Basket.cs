namespace Quillory.Game.State;

public sealed partial class PlayerData
{
    private const int NearlyFullPlaces = 5;

    /// <summary>A plush joined a basket that is full or nearly so. It tells the places left, none or fewer when full.</summary>
    public static event Action<int>? BasketNearlyFull
    {
        add => Kept.basketNearlyFull += value;
        remove => Kept.basketNearlyFull -= value;
    }

    /// <summary>Gives the plush an id and counts its clothes as owned. A full basket warns but never refuses.</summary>
    public bool AddNuigurumi(NuigurumiData data, bool save = false)
    {
        if (nuigurumis.Contains(data))
            return false;
        WarnOfFullBasket();
        data.id = nuigurumis.Select(plush => plush.id).Append(0).Max() + 1;
        nuigurumis.Add(data);
        foreach (var worn in data.wearingClothes.ToArray())
        {
            if (worn.master is { price: >= 0 })
                AddClothes(worn, 1, data);
            else
                data.RemoveClothes(worn);
        }
        if (save)
            Save();
        return true;
    }

    /// <summary>The plush leaves, and its clothes become free copies.</summary>
    public bool RemoveNuigurumi(NuigurumiData data)
    {
        if (!nuigurumis.Remove(data))
            return false;
        foreach (var worn in data.wearingClothes)
            ItemStatusOfClothes(worn).RemoveFromNuigurumi(data.id);
        return true;
    }

    public NuigurumiData? NuigurumiDataOfId(int id) => nuigurumis.Find(plush => plush.id == id);

    /// <summary>Only an owned plush that works nowhere else can move in.</summary>
    public bool MoveNuigurumiToRoom(NuigurumiData data, int roomNo)
    {
        if (data.roomNo != 0 || !nuigurumis.Contains(data))
            return false;
        data.roomNo = roomNo;
        return true;
    }

    public bool MoveNuigurumiFromRoom(NuigurumiData data)
    {
        if (!nuigurumis.Contains(data))
            return false;
        data.roomNo = 0;
        return true;
    }

    private void WarnOfFullBasket()
    {
        var placesLeft = BasketLimit() - nuigurumis.Count;
        if (placesLeft <= NearlyFullPlaces)
            Kept.basketNearlyFull?.Invoke(placesLeft);
    }
}
