using System.Text.Json.Serialization;

namespace Quillory.Game.Town;

/// <summary>The player's island: its islanders and its cleared missions, whose points are the player's level.</summary>
public sealed partial class IslandData : IJsonOnDeserialized
{
    [JsonInclude, JsonPropertyName("count")]
    private int islanderCount;

    public int visitCount;
    public List<string> clearCodes = [];

    private int? _development;

    /// <summary>The number of islanders. The town walkers can outnumber it, so taking one back stops at 0.</summary>
    public int count
    {
        get => Math.Max(islanderCount, 0);
        set => islanderCount = Math.Max(value, 0);
    }

    public int development => _development ??= CalculateDevelopment(clearCodes);

    public static int CalculateDevelopment(IEnumerable<string> codes) =>
        codes.Sum(code => IslandMissionMaster.MasterOfCode(code)?.development ?? 0);

    public void RecalcurateDevelopment() => _development = null;

    /// <summary>Adds to the list the missions that registering the plush would clear.</summary>
    public List<IslandMissionMaster> CheckClearMissionsByNuigurumi(
        List<IslandMissionMaster>? clearMissions,
        NuigurumiData nData
    )
    {
        clearMissions ??= [];
        clearMissions.AddRange([.. OpenMissions(mission => mission.IsClearedBy(nData, count)).Except(clearMissions)]);
        return clearMissions;
    }

    /// <summary>Short labels of what registering the plush would clear.</summary>
    public List<string> ClearMissionsStringsByNuigurumi(NuigurumiData nData) =>
        [
            .. CheckClearMissionsByNuigurumi(null, nData)
                .Select(mission => mission.IconString())
                .Where(label => label.Length > 0),
        ];

    /// <summary>The missions of a type, not yet cleared, that a number of stars or visits reaches.</summary>
    public List<IslandMissionMaster> MissionsReached(IslandMissionType type, float reached) =>
        [.. OpenMissions(mission => mission.type == type && mission.value <= reached)];

    void IJsonOnDeserialized.OnDeserialized() => RecalcurateDevelopment();

    private IEnumerable<IslandMissionMaster> OpenMissions(Func<IslandMissionMaster, bool> isCleared) =>
        IslandMissionMaster.Table.All.Where(mission => !clearCodes.Contains(mission.code)).Where(isCleared);
}
