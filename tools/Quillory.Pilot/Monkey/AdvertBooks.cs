namespace Quillory.Pilot;

/// <summary>
/// Follows the clovers while the TV station is open: each gain there is one advert's reward, booked with the minute
/// that it was paid, an hour or more after the last one.
/// </summary>
public sealed class AdvertBooks
{
    private int clovers;
    private int lastPaid;
    private int? pay;

    public void Update()
    {
        var station = Stage.Find<TvStationSceneManager>();
        var nowPays = station is null ? (int?)null : PlayerData.WithSponsor(station.rewardClover);
        if (
            (nowPays ?? pay) is { } reward
            && Problem(Player.clover - clovers, lastPaid, Player.lastCMDateInt, reward) is { } problem
        )
            throw new PilotException(problem);
        (clovers, lastPaid, pay) = (Player.clover, Player.lastCMDateInt, nowPays);
    }

    /// <summary>The first thing wrong with a gain of clovers at the station, or null.</summary>
    /// <param name="lastPaid">The date number of the last advert that paid clovers, before the gain and after it.</param>
    public static string? Problem(int gain, int lastPaid, int nowPaid, int reward)
    {
        if (gain <= 0)
            return null;
        if (nowPaid == lastPaid)
            return $"The TV station paid {gain} clovers, and booked no advert for them.";
        var wait = PlayerData.DateTimeFromInt(nowPaid) - PlayerData.DateTimeFromInt(lastPaid);
        if (lastPaid != 0 && wait < TimeSpan.FromHours(TvStationSceneManager.cmInterval))
            return $"The TV station paid for an advert {wait.TotalMinutes:0} minutes after the last one.";
        return gain == reward ? null : $"The TV station paid {gain} clovers for one advert, which pays {reward}.";
    }
}
