using System.Text.Json.Serialization;

namespace Quillory.Game.MiniGames;

/// <summary>The crane upgrades that the player has spent hearts on.</summary>
public struct UfoData
{
    /// <summary>The hearts are to come back at the next renewal.</summary>
    public bool reset;

    [JsonPropertyName("sp")]
    public int speedLv;

    [JsonPropertyName("wd")]
    public int widthLv;

    [JsonPropertyName("sl")]
    public int slowLv;

    [JsonPropertyName("ul")]
    public int stageUnlock;

    [JsonPropertyName("ra")]
    public int rarityUp;

    [JsonPropertyName("bl")]
    public int blockBonus;

    [JsonPropertyName("cp")]
    public int countPlus;

    public readonly int Sum() => speedLv + widthLv + slowLv + stageUnlock + rarityUp + blockBonus + countPlus;
}
