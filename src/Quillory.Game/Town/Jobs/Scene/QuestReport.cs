/*
 * Fills the payslip from a job that QuestEnd has already settled, and sells a second round of its
 * growth. DrawReport comes first, since it keeps the job and the figure that the other methods
 * read; it writes texts, rewards and arrows, then triggers the Announce animation.
 * NuigurumiReaction then acts out the score and tells of the growth. A tap on the double button
 * opens a question, and its OK runs GrowDoubleUp, which charges, grows, clears the offer and
 * saves.
 */
using static Quillory.Game.Toolkit.LocalizeText;

namespace Quillory.Game.Town;

/// <summary>The payslip of a settled job, and the offer to double its growth for clovers.</summary>
public sealed class QuestReport : Component
{
    public const string Announce = "Announce";

    private const int CloversPerPoint = 2;
    /// <summary>
    /// Least scores for each mood: from 70 the plush dances, from 41 to 69 it talks, from 21 to 40
    /// it sits down sad, and below that it plays the damaged animation and sleeps.
    /// </summary>
    private const int ProudScore = 70;
    private const int FairScore = 41;
    private const int PoorScore = 21;

    private QuestData job = null!;
    private Nuigurumi worker = null!;
    /// <summary>
    /// The points a second round would really add below the ability limit; 0 hides the button and
    /// stops a purchase.
    /// </summary>
    private int doubleUpValue;

    public required GameContext Game { get; init; }
    public required Animator Animator { get; init; }

    private PlayerData Player => Game.Player;
    public required Label ReportNameText { get; init; }
    public required Label ReportPrizeText { get; init; }
    public required Label ReportHouryMoneyText { get; init; }
    public required Label ReportTimeText { get; init; }
    public required Label ReportMoneyBonusText { get; init; }
    public required PriceTag ReportMoneyText { get; init; }
    public required Node rewardArea { get; init; }
    public required Node NoRewardText { get; init; }
    public required Node GrowUpBalloon { get; init; }
    public required Image GrowUpIcon { get; init; }
    public required Node GrowUpVectorsArea { get; init; }
    public required Button GrowUpDoubleButton { get; init; }

    private Label GrowUpDoubleCloverText => GrowUpDoubleButton.Caption;

    /// <summary>
    /// Charges for points gained, not points offered: if the job gave 3 but the ability is 2 short
    /// of its limit, the price is 2 × 2 = 4 clovers.
    /// </summary>
    private int DoubleUpPrice => CloversPerPoint * doubleUpValue;

    public void DrawReport(QuestData settled, Nuigurumi figure)
    {
        (job, worker) = (settled, figure);
        ReportNameText.Text = figure.data.nuigurumiName;
        // A score of 75 gives a factor of 1.2, shown as +20%; without a bonus the field stays
        // blank.
        ReportMoneyBonusText.Text = job.moneyCoef > 1 ? $"+{(job.moneyCoef - 1) * 100:F0}%" : "";
        ReportMoneyText.Show(job.Pay);
        ReportPrizeText.Text = QuestScore.Grade(job.score);
        rewardArea.With(job.rewardItems.Select(item => ItemIcons.Of(Game.Player, item, 1)));
        NoRewardText.Active = job.rewardItems.Count == 0;
        // Must come before DrawWords, whose button caption shows the price that DrawGrowth works
        // out.
        DrawGrowth();
        DrawWords();
        SoundManager.PlaySound(SoundEffects.DrumRoll);
        Animator.SetTrigger(Announce);
    }

    /// <summary>The grade has been stamped.</summary>
    public void NuigurumiReaction()
    {
        if (job.score >= ProudScore)
            React(NuigurumiAction.Dance, Nuigurumi.FaceState.Idle);
        else if (job.score >= FairScore)
            React(NuigurumiAction.Talk, Nuigurumi.FaceState.Sleepy);
        else if (job.score >= PoorScore)
            React(NuigurumiAction.SitDown, Nuigurumi.FaceState.Sad);
        else
        {
            worker.DamagedAnimation();
            worker.StartAnimation(Nuigurumi.FaceState.Sleep);
        }
        // QuestEnd sets the growth to 0 when the plush was already at its limit, and then there is
        // nothing to tell.
        if (job.growValue != 0)
            TellOfGrowth();
    }

    /// <summary>The payslip's words, again in the current language.</summary>
    public void DrawWords()
    {
        ReportHouryMoneyText.Text = QuestSheet.HourlyPayOf(job);
        ReportTimeText.Text = $"× {QuestSheet.HoursOf(job)}";
        GrowUpDoubleCloverText.Text = $"{DoubleUpPrice}  {StringOfCode("Quest_DoubleGrowUp_OK")}";
    }

    /// <summary>
    /// Only asks; no clovers are taken until the player confirms and GrowDoubleUp runs.
    /// </summary>
    public void TapDoubleButton()
    {
        SoundManager.PlayOkSound(1);
        Dialog.Ask(
            AboutWorker("Quest_DoubleGrowUp_")
                .Replace("{clover}", $"{DoubleUpPrice:N0}")
                .Replace("{ownClover}", $"{Player.clover:N0}"),
            StringOfCode("Quest_DoubleGrowUp_Title"),
            new(StringOfCode("Quest_DoubleGrowUp_OK"), Dialog.OkColor, GrowDoubleUp),
            new(StringOfCode("Quest_DoubleGrowUp_NG"), Dialog.NgColor, null)
        );
    }

    private void React(NuigurumiAction action, Nuigurumi.FaceState face)
    {
        if (action == NuigurumiAction.Dance)
            worker.StartAnimation(NuigurumiAction.MiniJump);
        worker.StartAnimation(action);
        worker.StartAnimation(face);
    }

    private void DrawGrowth()
    {
        GrowUpBalloon.Active = job.growValue != 0;
        GrowUpIcon.Sprite = QuestSceneView.PictureOf(job.growParameter);
        QuestSceneView.AddArrows(GrowUpVectorsArea, job.growValue);
        // The job's own growth is already in these traits, so this counts just what still fits on
        // top of it.
        doubleUpValue = job.GrowthLeftFor(worker.data.parsonality);
        GrowUpDoubleButton.Node.Active = doubleUpValue > 0;
    }

    private void GrowDoubleUp()
    {
        // A confirmed purchase leaves 0 here, so the same growth cannot be bought twice.
        if (doubleUpValue == 0)
            return;
        // A result of 0 is taken as too few clovers, and the method ends before anything has
        // grown.
        if (Player.AddClover(-DoubleUpPrice) == 0)
        {
            Alert.Refuse("Alert_CloverShortage");
            return;
        }
        // The full growth is passed on, and NuigurumiGrow cuts it at the limit, which matches the
        // points that were charged.
        QuestData.NuigurumiGrow(worker.data, job.growParameter, job.growValue);
        // Drawn before the next line clears growValue, which would leave no arrows to add. The
        // kind of growth is kept, because TellOfGrowth picks its text by it.
        QuestSceneView.AddArrows(GrowUpVectorsArea, job.growValue);
        (doubleUpValue, job.growValue, GrowUpDoubleButton.Node.Active) = (0, 0, false);
        TellOfGrowth();
        Player.Save();
    }

    private void TellOfGrowth() => Alert.Open(AboutWorker("Capture_CloverBonus_"), color: Dialog.OkColor);

    /// <summary>
    /// The kind of growth ends the text's code: for Speed, the question is
    /// "Quest_DoubleGrowUp_Speed".
    /// </summary>
    private string AboutWorker(string codePrefix) =>
        StringOfCode($"{codePrefix}{job.growParameter}").Replace("{name}", Markup.Literal(worker.data.nuigurumiName));
}
