/*
 * Puts up or takes down the mark on each of five facilities, as Renewals reports.
 */
namespace Quillory.Game.Town;

public sealed partial class TownSceneManager
{
    /// <summary>Marks the facilities that have something new.</summary>
    public void CheckRenewal()
    {
        ShowMark(FashionShop, Renewals.FashionShop(Player));
        ShowMark(InteriorShop, Renewals.InteriorShop(Player));
        ShowMark(GameCenter, Renewals.GameCenter(Player));
        // Until the clock has been adjusted, the station and the TV station keep the mark they
        // had, as both answers rest on the current time.
        if (!TimeChecker.Adjusted)
            return;
        ShowMark(Station, Renewals.Station(Player));
        ShowMark(TvStation, Renewals.TvStation(Player));
    }

    private static void ShowMark(TownSceneBuilding building, bool isDue)
    {
        if (isDue)
            building.AppearRenewMark();
        else
            building.HideRenewMark();
    }
}
