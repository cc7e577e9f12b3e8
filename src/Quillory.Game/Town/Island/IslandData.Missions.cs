namespace Quillory.Game.Town;

public sealed partial class IslandData
{
    public void RegisterNuigurumi(PlayerData player, NuigurumiData nData) => RegisterNuigurumi(player, [nData]);

    /// <summary>
    /// Hands plush toys over to the island, clears what they achieve, and saves the island's lists and the record as
    /// one, so that a kill never leaves a plush both in the basket and on the island.
    /// </summary>
    public void RegisterNuigurumi(PlayerData player, IReadOnlyCollection<NuigurumiData> nDatas) =>
        FileSet.Together(() =>
        {
            Register(player, nDatas);
            player.Save();
        });

    private void Register(PlayerData player, IReadOnlyCollection<NuigurumiData> nDatas)
    {
        count += nDatas.Count;
        List<IslandMissionMaster> cleared = [];
        foreach (var plush in nDatas)
            CheckClearMissionsByNuigurumi(cleared, plush);

        foreach (var plush in nDatas.ToList())
        {
            // In this order, because its clothes are given back by its id, which an islander loses.
            player.RemoveNuigurumi(plush);
            SaveNuigurumiData(plush);
        }

        // Last, because it saves: the file must not hold the missions and the plush toys that paid for them.
        ClearMission(player, cleared);
    }

    /// <summary>Counts a visit to another player's restaurant, and saves.</summary>
    public void VisitOtherRestaurant(PlayerData player)
    {
        visitCount++;
        var reached = MissionsReached(IslandMissionType.Station, visitCount);
        if (reached.Count == 0)
            player.Save();
        ClearMission(player, reached);
    }

    /// <summary>Clears the missions, announces the new level and saves. Does nothing for an empty list.</summary>
    public void ClearMission(PlayerData player, IReadOnlyCollection<IslandMissionMaster> missions)
    {
        if (missions.Count == 0)
            return;
        var before = development;
        var cleared = missions.Distinct().Where(mission => !clearCodes.Contains(mission.code)).ToList();
        clearCodes.AddRange(cleared.Select(mission => mission.code));
        RecalcurateDevelopment();

        Dialog.Open(LevelUpText(cleared, before), LocalizeText.StringOfCode("IslandLvUpDialogTitle"));
        if (Dialog.Instances is [.., var dialog])
            LevelUpView.Celebrate(dialog);
        PlayerData.RedrawStatus();
        player.Save();
    }

    private string LevelUpText(List<IslandMissionMaster> cleared, int levelBefore) =>
        string.Join('\n', cleared.Select(mission => mission.LocalizedDescription()))
        + LocalizeText.StringOfCode("IslandLvUpDialog").Replace("{lv}", $"{development}")
        + string.Join('\n', IslandLvMaster.LvUpBenefitStrings(levelBefore, development));
}
