/*
 * Two separate checks of a player's progress on the island. Levels reads the level table, first
 * its fixed points and then each row against the one before it. Missions tests the set of missions
 * as a whole, then its numbered series, and then hands each mission to CheckMission.
 */
namespace Quillory.Pilot;

public static class IslandCheck
{
    /// <summary>The twelve of each of the two kinds that come in series, and the eight first steps.</summary>
    private const int FewestMissions = 12 + 12 + 8;

    [Check("levels")]
    public static void Levels(CheckReport report)
    {
        const string file = IslandLvMaster.File;
        var rows = IslandLvMaster.Master().statuses;
        // One more than the highest level, because level 0 has a row too.
        report.Count("levels", rows.Count, IslandLvMaster.HighestLv + 1);
        // Demands the order as well as the numbers: the tests below take the first row for level 0
        // and neighbouring rows for neighbouring levels.
        report.Require(
            rows.Select(row => row.lv).SequenceEqual(Enumerable.Range(0, IslandLvMaster.HighestLv + 1)),
            file,
            "the rows must run from 0 to 100"
        );
        report.Require(
            rows[0] is { Ufo: 1, Work: 0, Music: 0, FoodRank: 1, FoodLimit: 500 },
            file,
            "level 0 is not a new player's"
        );
        // The first row with two or more hearts must be that of level 5, so levels 0 to 4 must
        // stay below two. If no row has them, null is compared with 5 and the check fails.
        report.Require(
            rows.FirstOrDefault(row => row.Ufo >= 2)?.lv == 5,
            file,
            "the crane's second heart must come at level 5"
        );
        report.Require(
            rows[^1] is { Ufo: 15, FoodRank: 4 },
            file,
            "the last level must have 15 hearts and food of rank 4"
        );
        // Pairs each row with the next one: 0 with 1, 1 with 2, and so on.
        foreach (var (below, row) in rows.Zip(rows.Skip(1)))
        {
            report.Require(row.FoodLimit > below.FoodLimit, file, $"the food limit does not rise at level {row.lv}");
            // Reflection takes in each public property, so a new column is checked without a
            // change here. It must be an int, or the cast throws. Unlike the food limit, a column
            // may stay level.
            foreach (var column in typeof(IslandLvStatus).GetProperties())
                report.Require(
                    (int)column.GetValue(row)! >= (int)column.GetValue(below)!,
                    file,
                    $"{column.Name} falls at level {row.lv}"
                );
        }
    }

    [Check("missions")]
    public static void Missions(CheckReport report)
    {
        const string folder = "masters/missions";
        var missions = IslandMissionMaster.Table.All;
        report.Count("missions", missions.Count, FewestMissions);
        // The development of the missions other than Station ones must add up to the highest
        // level, so that a player who makes no visits can still get there.
        var withoutVisits = missions
            .Where(mission => mission.type != IslandMissionType.Station)
            .Sum(mission => mission.development);
        report.Require(
            withoutVisits >= IslandLvMaster.HighestLv,
            folder,
            $"without visits they reach only level {withoutVisits}"
        );

        // The colour series start at 1 and the material series at 0, so the last material is m
        // followed by the number of materials less one.
        RequireSeries("ac", IslandMissionType.AllColor, 1, ROColor.Count);
        RequireSeries("cc", IslandMissionType.ColorCount, 1, ROColor.Count);
        RequireSeries("m", IslandMissionType.Material, 0, Enum.GetValues<PartsMaterial>().Length);
        foreach (var mission in missions)
            CheckMission(report, mission);

        void RequireSeries(string prefix, IslandMissionType type, int first, int count)
        {
            foreach (var value in Enumerable.Range(first, count))
            {
                var mission = IslandMissionMaster.MasterOfCode(prefix + value);
                // A missing mission gives null for its type, which fails the first comparison
                // before its value is read. For example, cc3 must be a ColorCount mission with the
                // value 3.
                report.Require(
                    mission?.type == type && mission.value == value,
                    folder,
                    $"{prefix}{value} must be {type} {value}"
                );
            }
        }
    }

    private static void CheckMission(CheckReport report, IslandMissionMaster mission)
    {
        var file = IslandMissionMaster.Table.FileOf(mission);
        // The one placeholder that the descriptions may hold. Once it is taken out, a brace that
        // is left gives away another: "{color}" in a ColorCount mission fails, while a text with
        // no placeholder passes.
        var placeholder = mission.type switch
        {
            IslandMissionType.AllColor => "{color}",
            IslandMissionType.Material => "{material}",
            _ => "{value}",
        };
        report.Require(mission.type != IslandMissionType.Rarity, file, $"nothing can clear {mission.code}");
        report.Require(mission.development > 0, file, $"{mission.code} gives no development");
        foreach (var text in (string[])[mission.description, mission.description_en])
            report.Require(
                text.Length > 0 && !text.Replace(placeholder, "").Contains('{'),
                file,
                $"{mission.code} needs descriptions with no placeholder but {placeholder}"
            );
    }
}
