namespace Quillory.Game.Rooms;

public sealed partial class RoomData
{
    /// <summary>Records where one of the staff belongs. Plush toys that are not the player's are left out.</summary>
    public void AddNuigurumi(PlayerData player, NuigurumiData data, Vector3 grid)
    {
        if (player.nuigurumis.Contains(data))
            nuigurumiIds[data.id] = grid;
    }

    /// <summary>Packs the staff's whole records, for a room that is to travel.</summary>
    public void ConvertNuitugumiIdToData(PlayerData player)
    {
        nuigurumiDatas.Clear();
        foreach (var (id, home) in nuigurumiIds)
        {
            if (player.NuigurumiOfID(id) is { } plush)
                nuigurumiDatas[plush] = home;
        }
        nuigurumiIds.Clear();
    }

    /// <summary>Takes a travelled room back. An id may have passed to another plush since, which the birthday shows.</summary>
    public void ConvertNuitugumiDataToId(PlayerData player)
    {
        nuigurumiIds.Clear();
        foreach (var (traveller, home) in nuigurumiDatas)
        {
            if (player.NuigurumiOfID(traveller.id) is not { } own)
                continue;
            var isSame = own.birthday == traveller.birthday;
            own.roomNo = isSame ? status.roomNo : 0;
            if (isSame)
                nuigurumiIds[own.id] = home;
        }
        nuigurumiDatas.Clear();
    }

    /// <summary>Brings the player's inventory and plush toys into line with the room, which is saved apart from them.</summary>
    public void ObtainConsistency(PlayerData player)
    {
        var placed = furnitures.CountBy(entry => entry.data).ToDictionary();
        foreach (var item in player.furnitures.Keys.Concat(player.wallObjects.Keys).Union(placed.Keys).ToList())
            SettleCount(player, item, placed.GetValueOrDefault(item));
        SettleStaff(player);
    }

    private void SettleCount(PlayerData player, FurnitureData item, int placed)
    {
        var owned = player.ItemStatusOfFurniture(item);
        var unbooked = placed - owned.CountOfRoom(status.roomNo);
        if (unbooked > owned.freeCount)
            player.AddFurniture(item.Copy(), unbooked);
        if (unbooked != 0)
            player.MoveFurnitureToRoom(item, status.roomNo, unbooked);
    }

    private void SettleStaff(PlayerData player)
    {
        foreach (var plush in player.nuigurumis)
        {
            if (plush.roomNo == 0 || plush.roomNo == status.roomNo)
                plush.roomNo = nuigurumiIds.ContainsKey(plush.id) ? status.roomNo : 0;
        }
        foreach (var id in nuigurumiIds.Keys.Where(id => player.NuigurumiOfID(id)?.roomNo != status.roomNo).ToList())
            nuigurumiIds.Remove(id);
    }
}
