namespace Quillory.Pilot;

/// <summary>What a script can read of the publisher's SDK.</summary>
public static class SdkReadings
{
    /// <summary>The starts that found the network, as the SDK counts them.</summary>
    [Reading("starts")]
    public static object Starts(Session session, string argument) => XPlayerPrefs.GetInt(KorvoRec.StartsKey);

    /// <summary>The records of the analytics file, one a line.</summary>
    [Reading("analytics")]
    public static object Analytics(Session session, string argument) =>
        File.Exists(DataFolder.PathOf(AnalyticsClient.FileName))
            ? File.ReadAllLines(DataFolder.PathOf(AnalyticsClient.FileName))
                .Count(line => line.Contains(argument, StringComparison.Ordinal))
            : 0;

    /// <summary>How many of the player's own plush toys act in the scene of the TV's show that is on now.</summary>
    [Reading("show-cast")]
    public static object ShowCast(Session session, string argument)
    {
        if (Stage.Find<AdvertShow>() is not { } show)
            return 0;
        var own = PlayerData.Instance.nuigurumis.Select(plush => plush.id).ToHashSet();
        return show
            .Scenes.Where(scene => scene.Scene.Active)
            .Sum(scene => scene.Scene.GetAllInChildren<Nuigurumi>().Count(plush => own.Contains(plush.data.id)));
    }
}
