namespace Quillory.Game.Rooms;

public sealed partial class RoomData
{
    /// <summary>Records where one of the staff belongs. Plush toys that are not the player's are left out.</summary>
    public void AddNuigurumi(NuigurumiData data, Vector3 grid)
    {
        if (Player.nuigurumis.Contains(data))
            nuigurumiIds[data.id] = grid;
    }

    /// <summary>Packs the staff's whole records, for a room that is to travel.</summary>
    public void ConvertNuitugumiIdToData()
    {
        nuigurumiDatas.Clear();
        foreach (var (id, home) in nuigurumiIds)
        {
            if (Player.NuigurumiOfID(id) is { } plush)
                nuigurumiDatas[plush] = home;
        }
        nuigurumiIds.Clear();
    }

    /// <summary>Takes a travelled room back. An id may have passed to another plush since, which the birthday shows.</summary>
    public void ConvertNuitugumiDataToId()
    {
        nuigurumiIds.Clear();
        foreach (var (traveller, home) in nuigurumiDatas)
        {
            if (Player.NuigurumiOfID(traveller.id) is not { } own)
                continue;
            var isSame = own.birthday == traveller.birthday;
            own.roomNo = isSame ? status.roomNo : 0;
            if (isSame)
                nuigurumiIds[own.id] = home;
        }
        nuigurumiDatas.Clear();
    }

    /// <summary>Brings the player's inventory and plush toys into line with the room, which is saved apart from them.</summary>
    public void ObtainConsistency()
    {
        var placed = furnitures.CountBy(entry => entry.data).ToDictionary();
        foreach (var item in Player.furnitures.Keys.Concat(Player.wallObjects.Keys).Union(placed.Keys).ToList())
            SettleCount(item, placed.GetValueOrDefault(item));
        SettleStaff();
    }

    private void SettleCount(FurnitureData item, int placed)
    {
        var owned = Player.ItemStatusOfFurniture(item);
        var unbooked = placed - owned.CountOfRoom(status.roomNo);
        if (unbooked > owned.freeCount)
            Player.AddFurniture(item.Copy(), unbooked);
        if (unbooked != 0)
            Player.MoveFurnitureToRoom(item, status.roomNo, unbooked);
    }

    private void SettleStaff()
    {
        foreach (var plush in Player.nuigurumis)
        {
            if (plush.roomNo == 0 || plush.roomNo == status.roomNo)
                plush.roomNo = nuigurumiIds.ContainsKey(plush.id) ? status.roomNo : 0;
        }
        foreach (var id in nuigurumiIds.Keys.Where(id => Player.NuigurumiOfID(id)?.roomNo != status.roomNo).ToList())
            nuigurumiIds.Remove(id);
    }
}
