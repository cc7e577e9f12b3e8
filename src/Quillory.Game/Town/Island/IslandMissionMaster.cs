/*
 * Describes the island's missions and decides which of them a plush or the number of islanders
 * clears. IslandData picks the missions not yet cleared, asks IsClearedBy about each, stores the
 * codes of those achieved and adds up their development as the player's level. Star and visit
 * missions are matched in IslandData.MissionsReached instead. The remaining methods group codes
 * into lists and make texts for display.
 */
namespace Quillory.Game.Town;

/// <summary>Something to achieve once, for development points.</summary>
public sealed class IslandMissionMaster
{
    public static readonly MasterTable<IslandMissionMaster> Table = new(
        "MasterData/MissionMaster/IM_",
        "masters/missions",
        master => master.code
    );

    /// <summary>
    /// IslandData keeps cleared missions by this code alone. If a code changes, players who cleared
    /// the mission lose its points and find it open again.
    /// </summary>
    public string code { get; init; } = "";

    /// <summary>May hold {color}, {material} or {value}, by its type.</summary>
    public string description { get; init; } = "";
    public string description_en { get; init; } = "";
    public IslandMissionType type { get; init; }
    /// <summary>
    /// Its meaning depends on the type: a colour number, a PartsMaterial, or a number to reach or
    /// match.
    /// </summary>
    public int value { get; init; }
    /// <summary>
    /// A mission that sets no points of its own counts for 1.
    /// </summary>
    public int development { get; init; } = 1;

    /// <summary>
    /// Null for an unknown code, which CalculateDevelopment counts as 0 points.
    /// </summary>
    public static IslandMissionMaster? MasterOfCode(string? code) => Table.Find(code);

    /// <summary>The codes of the list that the type belongs to: stars, visits, or all that islanders clear.</summary>
    public static List<string> CodeListOf(IslandMissionType type) =>
        [.. Table.All.Where(mission => ListOf(mission.type) == ListOf(type)).Select(mission => mission.code)];

    /// <summary>
    /// IslanderCount stands for its whole list here, so colour and material missions are included.
    /// </summary>
    public static List<string> CodeListAboutIslander() => CodeListOf(IslandMissionType.IslanderCount);

    public static List<string> CodeListAboutRestaurant() => CodeListOf(IslandMissionType.RestaurantStar);

    public static List<string> CodeListAboutStation() => CodeListOf(IslandMissionType.Station);

    /// <summary>The mission that the island's islander number reaches on this count, if any.</summary>
    public static IEnumerable<IslandMissionMaster> IslanderCountReachedAt(int count) =>
        Table.All.Where(mission => mission.type == IslandMissionType.IslanderCount && mission.value == count);

    public string LocalizedDescription()
    {
        // Each type fills one placeholder. A ColorCount mission with value 3 turns {value} into
        // "3", while a material or colour number is first turned into its name.
        var (placeholder, filling) = type switch
        {
            IslandMissionType.Material => ("{material}", PartsMaster.LocalizedMaterialName((PartsMaterial)value)),
            IslandMissionType.AllColor => ("{color}", ROColor.ColorName(value)),
            _ => ("{value}", $"{value}"),
        };
        return LocalizeText.NoBreak(
            LocalizeText
                .Choose((Language.Chinese, description), (Language.English, description_en))
                .Replace(placeholder, filling)
        );
    }

    /// <summary>A label short enough for a plush's icon; empty where there is none.</summary>
    public string IconString() =>
        type switch
        {
            IslandMissionType.AllColor => $"{ROColor.ColorName(value)} 100%",
            IslandMissionType.ColorCount when value >= 2 => value
                + LocalizeText.Choose((Language.Chinese, " 色"), (Language.English, " Colors")),
            IslandMissionType.Material => PartsMaster.LocalizedMaterialName((PartsMaterial)value),
            _ => "",
        };

    /// <summary>
    /// ColorCount must match exactly, so a plush of three colours does not clear the mission for
    /// two, whereas IslanderCount is also cleared by going past its value. Empty parts are passed
    /// over in the material test. While plush toys are being registered the count already includes
    /// the whole batch: 9 islanders and 2 arrivals are checked as 11, which clears a mission for
    /// 10. Stars and visits are never cleared here.
    /// </summary>
    internal bool IsClearedBy(NuigurumiData plush, int islanderCount) =>
        type switch
        {
            IslandMissionType.AllColor => plush.MajorityColor() == value && plush.ColorCount() == 1,
            IslandMissionType.ColorCount => plush.ColorCount() == value,
            IslandMissionType.Material => plush.MainParts.All(part =>
                PartsData.isNullOrEmpty(part) || (int)part.master.material == value
            ),
            IslandMissionType.IslanderCount => islanderCount >= value,
            _ => false,
        };

    /// <summary>
    /// Stars and visits each form a list of their own; every other type, a newly added one too,
    /// falls into the islander list.
    /// </summary>
    private static IslandMissionType ListOf(IslandMissionType type) =>
        type is IslandMissionType.RestaurantStar or IslandMissionType.Station ? type : IslandMissionType.IslanderCount;
}
