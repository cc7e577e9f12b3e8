/*
 * Fills the notice from one job: DrawQuest overwrites the labels, icon and mark that
 * QuestSceneView built and handed in. The two static texts need no sheet, so other views can word
 * hours and pay alike.
 */
namespace Quillory.Game.Town;

/// <summary>The notice that says what a job asks and gives.</summary>
public sealed class QuestSheet : Component
{
    public required Label QuestNameText { get; init; }
    public required Label QuestTimeText { get; init; }
    public required Label QuestMoneyText { get; init; }
    public required Label QuestRequireText { get; init; }
    public required Label QuestBonusText { get; init; }
    public required Label GrowUpText { get; init; }
    public required Image GrowUpIcon { get; init; }
    public required Node RewardCompleteMark { get; init; }

    public static string HoursOf(QuestData job) => Durations.Hours(job.Time());

    public static string HourlyPayOf(QuestData job) =>
        LocalizeText.StringOfCode("Quest_Hourly").Replace("{money}", $"{job.Money():N0}");

    /// <param name="player">Who would take it: the mark says they have every reward already.</param>
    public void DrawQuest(PlayerData player, QuestData job)
    {
        var master = job.master;
        QuestNameText.Text = job.QuestName();
        QuestTimeText.Text = HoursOf(job);
        QuestMoneyText.Text = HourlyPayOf(job);
        QuestRequireText.Text = job.RequireString();
        QuestBonusText.Text = job.BonusString();
        // The enum name is part of the text code, so a new growth needs its own text, and a case
        // in PictureOf unless the dice will do.
        GrowUpText.Text = LocalizeText.StringOfCode($"Quest_Grow_{master.growParameter}");
        GrowUpIcon.Sprite = QuestSceneView.PictureOf(master.growParameter);
        // All is true for an empty array, so without the length check a job with no rewards would
        // carry the mark.
        RewardCompleteMark.Active =
            master.rewards.Length > 0 && master.rewards.All(reward => player.HaveGotItem(reward.itemName));
    }
}
