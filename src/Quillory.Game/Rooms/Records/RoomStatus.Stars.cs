namespace Quillory.Game.Rooms;

public sealed partial class RoomStatus
{
    /// <summary>The score of a visit that is worth five stars.</summary>
    private const float FiveStarScore = 300;

    /// <summary>A visit raised a room's star.</summary>
    public static event Action<RoomStatus>? StarRaised
    {
        add => Kept.starRaised += value;
        remove => Kept.starRaised -= value;
    }

    /// <summary>Raises the star a little if the visit was better than it. True when that completes a half star.</summary>
    public bool AddReport(PlayerData player, RestaurantReport report)
    {
        if (star >= report.TotalScore() / FiveStarScore * MostStars)
            return false;

        report.starGet = true;
        var before = star;
        star += StarStep(before);
        Kept.starRaised?.Invoke(this);
        if ((int)star > (int)before)
            CheckStarMission(player);
        return (int)(2 * star) > (int)(2 * before);
    }

    public void CheckStarMission(PlayerData player)
    {
        var island = player.islandData;
        island.ClearMission(player, island.MissionsReached(IslandMissionType.RestaurantStar, CurrentStar()));
    }

    private static float StarStep(float star) =>
        star switch
        {
            < 0.5f => 0.05f,
            < 1 => 0.03f,
            < 2 => 0.02f,
            < 3 => 0.015f,
            < 4 => 0.01f,
            < 5 => 0.005f,
            _ => 0.002f,
        };

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public Action<RoomStatus>? starRaised;
    }
}
