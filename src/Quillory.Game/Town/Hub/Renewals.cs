/*
 * Answers, facility by facility, whether there is something new to point out to the player. The
 * shops leave it to their terms, the game center compares restock phases, the station a saved
 * date, and the TV station two reward times.
 */
using static Quillory.Game.Toolkit.ConstParameter;

namespace Quillory.Game.Town;

/// <summary>Which facilities have something new since the player's last visit.</summary>
public static class Renewals
{
    /// <summary>
    /// Being a float, it keeps an interval shorter than a day from being cut to 0 when hours are
    /// divided into days.
    /// </summary>
    private const float HoursADay = 24;

    public static bool FashionShop(PlayerData player) => ShopTerms.Fashion.IsDue(player);

    public static bool InteriorShop(PlayerData player) => ShopTerms.Interior.IsDue(player);

    public static bool GameCenter(PlayerData player) =>
        HasRestocked(player, GameCenterPhase, GameCenterRenewInterval, GameCenterRenewOffset);

    /// <summary>
    /// A saved text that is not a number counts as nothing new.
    /// </summary>
    public static bool Station(PlayerData player) =>
        long.TryParse(SaveSystem.GetString(StationRenewDateBin), out var date)
        && BinaryDate.ToDate(date) <= player.Now();

    /// <summary>One ready reward counts only for a player who takes both together.</summary>
    public static bool TvStation(PlayerData player)
    {
        var (clovers, money) = (player.lastCMDateInt, player.lastCMDateInt_M);
        var readyFrom = player.DateInt(-MovieRewardInterval / HoursADay);
        // Both ready or both not ready settles it at once; only a split goes on to the gap between
        // the two.
        if (clovers <= readyFrom == money <= readyFrom)
            return clovers <= readyFrom;
        var apart = PlayerData.DateTimeFromInt(clovers) - PlayerData.DateTimeFromInt(money);
        return Math.Abs(apart.TotalHours) < MovieRewardInterval;
    }

    private static bool HasRestocked(PlayerData player, string phaseKey, int interval, int offset) =>
        TimeChecker.Adjusted && SaveSystem.GetInt(phaseKey) < player.TimePhase(interval, offset);
}
