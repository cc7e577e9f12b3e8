namespace Quillory.Game.Restaurant;

/// <summary>What guests fancy through the year. The last entry repeats the first, for the days before the new year.</summary>
public sealed partial class SeasonTrendMaster
{
    public const string File = "masters/seasons.json";

    private static readonly Lazy<SeasonTrendMaster> Loaded = new(() =>
        new() { seasons = DataFile.Read<Season[]>(File) }
    );

    /// <summary>In the order of their first days.</summary>
    public Season[] seasons { get; init; } = [];

    public static SeasonTrendMaster Master() => Loaded.Value;

    public static Season CurrentSeason(PlayerData player) =>
        TimeChecker.Adjusted ? Master().SeasonOn(player.Now()) : Season.None;

    /// <summary>The season to come, passing over one that would be no news if asked to.</summary>
    public static Season NextSeason(PlayerData player, bool skipSameOrNullStrongTag) =>
        Master().SeasonAfter(player.Now(), skipSameOrNullStrongTag);

    public Season SeasonOn(DateTime date) => seasons.LastOrDefault(season => season.HasBegunBy(date), seasons[0]);

    public Season SeasonAfter(DateTime date, bool skipSameOrNullStrongTag)
    {
        var last = seasons.Length - 1;
        var next = Math.Max(Array.FindIndex(seasons, 1, season => !season.HasBegunBy(date)), 0);
        if (skipSameOrNullStrongTag && next < last && IsNoNews(next))
            next++;
        return seasons[next < last ? next : 0];
    }

    private bool IsNoNews(int index) =>
        seasons[index].strongTags is not [var tag, ..]
        || (index > 0 && seasons[index - 1].strongTags.FirstOrDefault() == tag);
}
