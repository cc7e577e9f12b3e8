namespace Quillory.Game.Rooms;

public partial class RoomManager
{
    /// <summary>What lies this low has fallen out of the room.</summary>
    private const float BelowTheRoom = -1;

    /// <summary>
    /// A record of the furniture alone, as the undo history keeps it. It shares each piece's colours: recolouring is
    /// no edit of its own, and an undo should not take it back.
    /// </summary>
    public RoomData GetLayout()
    {
        var layout = new RoomData(roomStatus);
        foreach (var piece in Pieces())
        {
            if (!FurnitureData.isNullOrEmpty(piece.furnitureData) && piece.grid.y > BelowTheRoom)
                layout.AddFurniture(piece.furnitureData, piece.grid, piece.yRotation);
        }
        return layout;
    }

    /// <summary>A record of the room as it stands. It shares the room's status, trend and reports.</summary>
    public RoomData GetRoomData()
    {
        var present = NuigurumiLayer
            .Children.Where(node => !node.IsDoomed && node.Get<Nuigurumi>() is not null)
            .ToList();
        roomStatus.interiorCount = InteriorCount();
        roomStatus.nuigurumiCount = present.Count;

        var record = GetLayout();
        foreach (var node in present)
        {
            if (node.Get<NuigurumiAI_Guest>() is null && node.Get<NuigurumiAI_Shopper>() is { } shopper)
                record.AddNuigurumi(Player, shopper.nData, shopper.defaultPosition.vector);
        }
        (record.trend, record.reports) = (trend, reports);
        return record;
    }

    /// <summary>Writes the room's file, unless the room is somebody else's.</summary>
    public void SaveRoomData(bool forced)
    {
        if (!IsOwnRoom)
            return;
        GetRoomData().Save(Game.Player, "", setAppVersion: true, forced);
        (furnitureChanged, saved) = (false, true);
    }
}
