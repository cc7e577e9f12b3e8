namespace Quillory.Game.Online;

public static partial class PortfolioCopy
{
    /// <summary>Staff who come along keep no cell of their own: the restaurant finds them one when it sets up.</summary>
    private static readonly Vector3 NoHome = new(-1, -1, -1);

    private static void Rebuild(
        RoomManager room,
        PortfolioData portfolioData,
        RoomData portfolioRoomData,
        Action? succeedAction,
        Action? failureAction,
        Action<PortfolioData>? adopted
    )
    {
        var staff = room.PlushToys.Select(plush => plush.data).Where(room.Game.Player.nuigurumis.Contains).ToList();
        LoadingScreen.Open();
        room.shopMng.Pause();
        var isAbandoned = false;
        try
        {
            Adapt(portfolioRoomData, room, staff);
            room.Game.Player.closingRooms.Remove(room.roomNo);
            // The room, the record and the room's card and photo change as one.
            FileSet.Together(() =>
            {
                room.LoadRoomData(
                    portfolioRoomData,
                    animation: false,
                    othersRoom: false,
                    () =>
                    {
                        if (!isAbandoned)
                            Settle(room, succeedAction, failureAction);
                    }
                );
                Adopt(portfolioData, room.roomNo);
                RoomSceneManager.instance?.SaveRoomData();
            });
            adopted?.Invoke(portfolioData);
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            // The portfolio is still whole in the cache: only this try is given up, and the room is not left paused.
            isAbandoned = true;
            Abandon(room, failureAction);
        }
    }

    /// <summary>The portfolio's layout with what the room keeps of its own.</summary>
    private static void Adapt(RoomData record, RoomManager room, List<NuigurumiData> staff)
    {
        record.nuigurumiIds.Clear();
        record.nuigurumiDatas.Clear();
        record.reports = [];
        record.status.roomNo = room.roomNo;
        record.status.star = room.roomStatus.star;
        record.trend = room.trend;
        // The reduction is worked out again against the size that this room has bought.
        var size = record.status.roomSize;
        record.status.maxRoomSize = room.roomStatus.maxRoomSize;
        record.status.roomSize = size;
        foreach (var plush in staff)
            record.nuigurumiIds[plush.id] = NoHome;
    }

    /// <summary>The copied card becomes the room's unsaved card, with the portfolio's photo.</summary>
    private static void Adopt(PortfolioData card, int roomNo)
    {
        var photo = PhotoManager.portfolioThumbnailPath(roomNo);
        if (
            SafeFile.ReadBytes(PortfolioData.CacheThumbnailPath(card.portfolioID)) is not { } kept
            || !RoomPhotos.Write(photo, kept)
        )
            SafeFile.Delete(photo);
        (card.portfolioID, card.ownerID, card.thumbnailURL, card.thumbnailData) = ("", "", "", "");
        card.SaveLocal(PortfolioData.CurrentRoomFileName(roomNo));
    }

    private static void Settle(RoomManager room, Action? succeedAction, Action? failureAction)
    {
        try
        {
            var shop = room.shopMng;
            shop.CanOpen(recalculate: true);
            shop.CalculateStayTime();
            if (RoomSceneManager.instance is { } scene)
            {
                scene.DrawBackGround();
                scene.PlayBGM();
                scene.SaveRoomData();
            }
            RestaurantStatusWindow.Instance?.DrawAll();
            if (shop.CanOpen())
                shop.ShopStateChange(ShopState.Open);
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            Abandon(room, failureAction);
            return;
        }
        LoadingScreen.Close();
        room.shopMng.Resume();
        succeedAction?.Invoke();
    }

    private static void Abandon(RoomManager room, Action? failureAction)
    {
        LoadingScreen.Close();
        room.shopMng.Resume();
        Fail(failureAction, "PortfolioScene_LoadError_Unknown", "Error");
    }
}
