namespace Quillory.Game.State;

public sealed partial class PlayerData
{
    public const int SureOffer = 100;

    /// <summary>Withdraws the offers whose hour is over, and fills the free job slots with new ones.</summary>
    public void QuestCheck(string? excluciveQuestCode = null)
    {
        var now = Now();
        activeQuests.RemoveAll(job =>
            job.State(this) == QuestState.Recruiting ? job.RefreshDate <= now : job.Worker(this) is null
        );
        var slots = IslandLvMaster.StatusOfLv(playerLv).Work;
        if (activeQuests.Count >= slots)
            return;
        var nextHour = NextHour(now);
        var possible = QuestMaster.Table.All.Where(master =>
            master.code != excluciveQuestCode && master.IsOfferedAt(now)
        );
        foreach (var master in InOrderOfDraw([.. possible]).TakeWhile(_ => activeQuests.Count < slots))
        {
            if (!activeQuests.Any(job => job.code == master.code || job.master.place == master.place))
                activeQuests.Add(new QuestData { code = master.code, RefreshDate = nextHour });
        }
        Save();
    }

    /// <summary>When an offer made now is withdrawn: on the next full hour, to the fraction of the second.</summary>
    public static DateTime NextHour(DateTime now) => now.AddMinutes(59 - now.Minute).AddSeconds(60 - now.Second);

    /// <summary>The sure jobs first, and then the others by their weights.</summary>
    private static IEnumerable<QuestMaster> InOrderOfDraw(List<QuestMaster> possible) =>
        Chance
            .Shuffled(possible.Where(master => master.occurRate == SureOffer))
            .Concat(Chance.Shuffled(possible.SelectMany(master => Enumerable.Repeat(master, master.occurRate))))
            .Distinct();
}
