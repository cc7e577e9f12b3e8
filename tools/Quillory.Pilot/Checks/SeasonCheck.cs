/*
 * Checks the calendar of seasons, and the tags that seasons, dishes, furniture and clothes carry.
 * Seasons tests the dates, their order and how the year closes; Tags looks up each tag in
 * TagMaster and reports a missing one against the file that uses it.
 */
namespace Quillory.Pilot;

public static class SeasonCheck
{
    /// <summary>
    /// A year without a leap day, so a season on 29 February fails.
    /// </summary>
    private const int CommonYear = 2023;

    /// <summary>The four seasons, and the repeat of the first at the year's end.</summary>
    private const int FewestSeasons = 5;

    [Check("seasons")]
    public static void Seasons(CheckReport report)
    {
        const string file = SeasonTrendMaster.File;
        var seasons = SeasonTrendMaster.Master().seasons;
        report.Count("seasons", seasons.Length, FewestSeasons);
        report.Require(seasons[0] is { month: 1, day: 1 }, file, "the first must start on 1 January");
        // SequenceEqual minds the order, so the same tags in another order fail.
        report.Require(
            seasons[^1].month == 12 && seasons[^1].allTags.SequenceEqual(seasons[0].allTags),
            file,
            "the last must repeat the first"
        );
        // Each season is paired with the next, so five give four pairs. Two seasons with equal
        // codes fail too.
        foreach (var (earlier, later) in seasons.Zip(seasons.Skip(1)))
            report.Require(earlier.code < later.code, file, $"{later.month}/{later.day} is out of order");
        foreach (var season in seasons)
            report.Require(IsDate(season.month, season.day), file, $"{season.month}/{season.day} is not a date");
    }

    /// <summary>A misspelt tag would never match a season, and would show no name.</summary>
    [Check("tags")]
    public static void Tags(CheckReport report)
    {
        Require(SeasonTrendMaster.File, SeasonTrendMaster.Master().seasons.SelectMany(season => season.allTags));
        foreach (var dish in FoodMaster.Table.All)
            Require(FoodMaster.Table.FileOf(dish), dish.tag);
        foreach (var item in FurnitureMaster.Table.All)
            Require(FurnitureMaster.Table.FileOf(item), item.tags);
        foreach (var item in ClothesMaster.Table.All)
            Require(ClothesMaster.Table.FileOf(item), item.tags);

        void Require(string file, IEnumerable<string> tags)
        {
            foreach (var tag in tags)
                report.Require(TagMaster.Exists(tag), file, $"the tag \"{tag}\" has no name in text/tags.json");
        }
    }

    /// <summary>
    /// The month is tested first because DaysInMonth throws for one outside 1 to 12.
    /// </summary>
    private static bool IsDate(int month, int day) =>
        month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(CommonYear, month);
}
