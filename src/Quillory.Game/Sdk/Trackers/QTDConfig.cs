namespace Quillory.Game.Sdk;

/// <summary>The analytics service's ids for this game, from "TDConf.json" in the package.</summary>
public sealed class QTDConfig
{
    public QConfigFile Config { get; set; } = new();

    /// <summary>A text without braces is no configuration; a malformed one throws, as the reader does.</summary>
    public static QConfigFile Load(string json) =>
        json.Contains('{', StringComparison.Ordinal) && json.Contains('}', StringComparison.Ordinal)
            ? FrameworkUtils.JsonDeserialize<QConfigFile>(json) ?? new()
            : new();

    public void ReadConfig(string json) => Config = Load(json);

    public sealed class QConfigFile
    {
        public string? AnalyticsAppID { get; set; }
        public string? AnalyticsChannelID { get; set; }
    }
}
