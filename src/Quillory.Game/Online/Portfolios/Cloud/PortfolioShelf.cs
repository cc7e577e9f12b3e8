using System.Globalization;

namespace Quillory.Game.Online;

/// <summary>The player's saved portfolios as this device keeps them: each a card, its room and its photo.</summary>
public static class PortfolioShelf
{
    /// <summary>Whether a card and its room are both kept here, and agree.</summary>
    public static bool IsCached(string id) =>
        PortfolioIds.IsValid(id)
        && SafeFile.Exists(PortfolioData.CacheRoomFilePath(id))
        && PortfolioData.LoadCache(id) is not null;

    /// <summary>A room text as portfolios carry it; null if it is none.</summary>
    public static RoomData? ReadRoom(string? text) => SaveFile.Receive<RoomData>(text);

    /// <summary>Null if it is missing or damaged, or is not the room that its card was kept with.</summary>
    public static RoomData? ReadCachedRoom(string id) =>
        PortfolioIds.IsValid(id) && PortfolioData.LoadCache(id) is not null
            ? ReadRoom(SafeFile.ReadText(PortfolioData.CacheRoomFilePath(id)))
            : null;

    /// <summary>
    /// Keeps a card with its room and photo under the ID and lists it; nothing is uploaded. The three change as one.
    /// False, with none of them changed, if the disk refused.
    /// </summary>
    public static bool Keep(PlayerData player, PortfolioData card, RoomData room, byte[] photo)
    {
        var id = card.portfolioID;
        var isKept = FileSet.Together(() =>
        {
            _ =
                SafeFile.Write(PortfolioData.CacheThumbnailPath(id), photo)
                && SafeFile.Write(PortfolioData.CacheRoomFilePath(id), SaveFile.Pack(room))
                && card.SaveCache(id);
        });
        if (isKept && !player.portfolioIDs.Contains(id))
            player.portfolioIDs.Add(id);
        return isKept;
    }

    /// <summary>Deletes what this device keeps of a portfolio; the list and the cloud copy still have it.</summary>
    public static void Forget(string id) =>
        FileSet.Together(() =>
        {
            SafeFile.Delete(PortfolioData.CacheFilePath(id));
            SafeFile.Delete(PortfolioData.CacheRoomFilePath(id));
            SafeFile.Delete(PortfolioData.CacheThumbnailPath(id));
        });

    /// <summary>
    /// Saves the room's card into the slot of the ID, here and then in the cloud, and reports once. What it keeps
    /// here stays even if the upload fails.
    /// </summary>
    public static void SaveToCloud(
        PortfolioData card,
        RoomManager room,
        string portfolioID,
        Action? succeed,
        Action? fail
    )
    {
        if (
            !PortfolioIds.IsValid(portfolioID)
            || RoomPhotos.Read(PhotoManager.portfolioThumbnailPath(room.roomNo)) is not { } photo
        )
        {
            Utility.ActionWithMainThread(fail);
            return;
        }
        var saved = CardToUpload(card, room, portfolioID);
        if (!Keep(room.Game.Player, saved, TravellingRoom(room), photo))
        {
            Utility.ActionWithMainThread(fail);
            return;
        }
        PortfolioNetwork.UploadRoomData(
            [],
            portfolioID,
            () =>
                PortfolioNetwork.UploadThumbnailToStorage(
                    photo,
                    portfolioID,
                    url =>
                    {
                        saved.thumbnailURL = url ?? "";
                        PortfolioNetwork.UploadPortfolioDataToDatabase(room.Game, saved, succeed, fail);
                    },
                    fail
                ),
            fail
        );
    }

    public static bool CanAddSlot(PlayerData player) =>
        player.PortfolioSlotCount() < player.AddedPortfolioSlotCountLimit();

    /// <summary>Pays for one more slot and saves. False, with nothing changed, if the clovers do not cover it or no slot is left.</summary>
    public static bool BuySlot(PlayerData player)
    {
        if (!CanAddSlot(player) || player.AddClover(-player.PriceForAddPortfolioSlot()) == 0)
            return false;
        player.AddPortfolioSlotCount(save: true);
        return true;
    }

    private static PortfolioData CardToUpload(PortfolioData card, RoomManager room, string portfolioID)
    {
        var saved = card.Copy();
        saved.portfolioID = portfolioID;
        saved.ownerID = room.Game.Player.playerID;
        saved.uploadDate = room.Game.Player.UtcNow();
        saved.appVer = PlayerData.AppVersionInt();
        if (saved.portfolioTitle.Length == 0)
            saved.portfolioTitle = room.roomStatus.RoomName();
        return saved;
    }

    /// <summary>A copy of the room as it stands that carries its staff whole and none of its reports.</summary>
    private static RoomData TravellingRoom(RoomManager room)
    {
        var record = RecordJson.Clone(room.GetRoomData());
        record.ConvertNuitugumiIdToData(room.Game.Player);
        record.reports = [];
        record.LastSaveDate = room.Game.Player.Now().ToString("MMddHHmm", CultureInfo.InvariantCulture);
        record.appVersion = Device.Version;
        return record;
    }
}
