namespace Quillory.Game.Town;

public sealed partial class TownSceneManager
{
    /// <summary>Where job markers stand; each is named after a job's place.</summary>
    public required IReadOnlyList<Node> QuestPoints { get; init; }

    private IEnumerable<QuestObject> Markers => QuestPoints.SelectMany(point => point.GetAllInChildren<QuestObject>());

    /// <summary>Refreshes the offers, leaving one job out, and gives each its marker.</summary>
    public void QuestCheck(string? excluciveQuestCode = null)
    {
        Player.QuestCheck(excluciveQuestCode);
        foreach (var point in QuestPoints)
            point.DestroyChildren();
        foreach (var (index, job) in Player.activeQuests.Index())
        {
            if (QuestPoints.FirstOrDefault(point => point.Name == job.master.place) is { } point)
                QuestObjectView.Build(Game, $"Quest{index}", point).SetQuest(job);
        }
    }

    public void HideQuestObjects()
    {
        foreach (var marker in Markers)
            marker.Hide();
    }

    public void AppearQuestObjects()
    {
        foreach (var marker in Markers)
            marker.Appear();
    }

    private void TapQuest(QuestObject marker)
    {
        // Markers show beside an open job's sheet. A second sheet could book a plush on an offer that the first one's
        // settling withdraws, and the plush would be away for good.
        if (QuestSceneManager.ActiveQuestData is not null)
            return;
        if (!TimeChecker.Adjusted)
        {
            SoundManager.PlayAlertSound(1);
            Dialog.Error("TimeAdjustAlert_Quest");
            return;
        }
        SoundManager.PlayOkSound(1);
        QuestSceneManager.ActiveQuestData = marker.Quest;
        OpenOverlay("QuestScene");
    }
}
