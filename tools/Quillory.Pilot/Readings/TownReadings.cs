namespace Quillory.Pilot;

/// <summary>What a script can read of the town and of its jobs.</summary>
public static class TownReadings
{
    private static TownSceneManager Town => TownPlaces.Town;

    /// <summary>How many plush toys are away on jobs.</summary>
    [Reading("working")]
    public static object Working(Session session, string argument) =>
        PlayerData.Instance.nuigurumis.Count(plush => plush.roomNo < 0);

    /// <summary>The points that all the player's plush toys have gained by working.</summary>
    [Reading("growth")]
    public static object Growth(Session session, string argument) =>
        PlayerData.Instance.nuigurumis.Sum(plush => plush.parsonality.effort);

    /// <summary>The building type on a plot.</summary>
    [Reading("type")]
    public static object BuildingType(Session session, string plot) =>
        PlayerData.Instance.BuildingType(Utility.Int(plot));

    [Reading("view")]
    public static object View(Session session, string part) =>
        part switch
        {
            "x" => Maths.Round(Town.Pose.Position.X),
            "z" => Maths.Round(Town.Pose.Position.Z),
            "pitch" => Maths.Round(Town.Pose.Angles.X),
            "yaw" => Maths.Round(Town.Pose.Angles.Y),
            "zoom" => Maths.Round(Town.Pose.FieldOfView),
            _ => throw new PilotException("The view has x, z, pitch, yaw and zoom."),
        };
}
