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
}
