namespace Quillory.Game.Rooms;

public partial class RoomManager
{
    /// <summary>Takes in a leaving guest's report: the demand learns from it, the star may rise, and the rates follow.</summary>
    public void AddReport(RestaurantReport report)
    {
        reports.Add(report);
        reports.RemoveRange(0, Math.Max(reports.Count - RoomData.KeptReports, 0));
        trend.AddReport(report);
        roomStatus.AddReport(Game.Player, report);
        if (report.starGet)
            trend.SetStar(roomStatus.CurrentStar());

        var haveRatesChanged = roomStatus.CalculateDelta(trend);
        RestaurantStatusWindow.Instance?.DrawRoomStatus();
        FileSet.Together(() =>
        {
            SaveRoomData(forced: false);
            if (haveRatesChanged)
                PassRatesToPlayer();
        });
        shopMng.SetGuestInterval();
        if (!Player.HaveSeenTutorial(Tutorial.Report))
            RoomScene?.ReportTutorial();
    }

    private void PassRatesToPlayer()
    {
        var player = Player;

        // What has been earned so far was earned at the old rates.
        player.ResetCheckDate();
        player.roomStatuses[roomStatus.roomNo - 1].DataUpdate(player, roomStatus);
        player.RecalculateDelta(forceResetNotification: true);
        player.Save();
    }
}
