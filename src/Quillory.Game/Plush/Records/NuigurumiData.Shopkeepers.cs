namespace Quillory.Game.Plush;

public sealed partial class NuigurumiData
{
    /// <summary>
    /// Who minds a facility: the player's plush that has a job there, else its own keeper. The places are 0 fashion,
    /// 1 to 3 interior (ground floor, basement, upstairs), 4 office, 5 market, 6 magic, 7 TV and 8 the town's bear.
    /// </summary>
    public static NuigurumiData ShopperData(PlayerData player, int index)
    {
        var key = $"Working:Shopper{index}";
        if (SaveSystem.GetInt(key) is > 0 and var workerId)
        {
            if (player.NuigurumiOfID(workerId) is { } worker)
                return worker;
            SaveSystem.SetInt(key, 0);
        }
        return ShopkeeperMaster.All.ElementAtOrDefault(index)?.Make() ?? RandomData(player, 1);
    }
}
