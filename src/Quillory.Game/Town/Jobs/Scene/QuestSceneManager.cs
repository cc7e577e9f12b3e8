/*
 * Takes one job through its screens: choosing a plush, the countdown at work, and the payslip.
 * OnFirstFrame takes the job from ActiveQuestData and enters the stage that its State gives, so a
 * job that ended meanwhile opens straight on the payslip. Later changes also go through
 * ChangeState, called by TapOkButton when the job starts and by CountDown when its time is up. It
 * sets the animation, the taps, the plush list and the figure, and settles a finished job.
 */
namespace Quillory.Game.Town;

/// <summary>One job, over the town: the offer with its résumé, the plush at work, or the payslip.</summary>
public sealed class QuestSceneManager : TownOverlay
{
    private const float TickSeconds = 0.5f;
    private const float ActionSeconds = 5;

    private static readonly Vector2 BesideResume = new(550, 600);
    private static readonly Vector2 OverWorker = new(200, 600);

    private static readonly NuigurumiAction[] WorkActions =
    [
        NuigurumiAction.Run,
        NuigurumiAction.WorkHand,
        NuigurumiAction.Talk,
    ];

    private QuestData job = null!;
    private NuigurumiData? selectedNuigurumi;
    private QuestState currentState;
    /// <summary>
    /// Seconds to the next countdown tick; starting at 0, it makes the first frame at work show the
    /// time at once.
    /// </summary>
    private float timer;
    /// <summary>
    /// The first work animation comes after one second, the later ones five seconds apart.
    /// </summary>
    private float actionTimer = 1;

    /// <summary>Set by the town before it opens this scene.</summary>
    public static QuestData? ActiveQuestData
    {
        get => Kept.ActiveQuestData;
        set => Kept.ActiveQuestData = value;
    }
    public required QuestTapManager tapMng { get; init; }
    public required QuestSheet Sheet { get; init; }
    public required QuestResume Resume { get; init; }
    public required QuestReport Report { get; init; }
    public required Nuigurumi WorkingNuigurumi { get; init; }
    public required Label RestTimeText { get; init; }

    private static NuigurumiWindow PlushList => GeneralSceneManager.instance!.nuigurumiWindow;

    /// <summary>
    /// Makes this plush the candidate that TapOkButton sends to work; null clears both the choice
    /// and the form.
    /// </summary>
    public void DrawResume(NuigurumiData? nData)
    {
        selectedNuigurumi = nData;
        Resume.Show(nData, job.PRTextOfNuigurumi(Player, nData));
    }

    public void TapOkButton()
    {
        // The stage check makes a second tap harmless: the first has already moved on to Working,
        // so the end date is not set anew.
        if (selectedNuigurumi is null || currentState != QuestState.Recruiting)
            return;
        // Must come before ChangeState, which finds the worker by the id that is set here. The
        // save further down then holds the started job.
        job.QuestStartBy(Player, selectedNuigurumi);
        ChangeState(QuestState.Working);
        townSceneMng?.QuestCheck();
        // The butler's figure in town is hidden when the butler is the one who takes the job.
        if (selectedNuigurumi.id == Player.butlerId)
            townSceneMng?.butlerInTown.Node.Active = false;
        Player.Save();
        SoundManager.PlayOkSound(2);
    }

    public void TapHelpButton() => HelpManager.OpenHelp(Player, "Work");

    public void TapResumeNuigurumi() => Introduce(Resume.ResumeNuigurumi, BesideResume);

    public void TapWorkingNuigurumi() => Introduce(WorkingNuigurumi, OverWorker);

    public void TapExitButton()
    {
        tapMng.Enabled = false;
        CloseList();
        SoundManager.PlayPaperSound(2);
        Leave();
    }

    protected override void OnFirstFrame()
    {
        // Without a job there is nothing to draw, so the scene closes itself and job stays null.
        if (ActiveQuestData is null)
        {
            UnloadSelf();
            return;
        }
        job = ActiveQuestData;
        base.OnFirstFrame();
        Sheet.DrawQuest(Player, job);
        ChangeState(job.State(Player));
        SoundManager.PlayPaperSound();
    }

    protected override void OnUpdate()
    {
        // No countdown runs while the scene is leaving, so a job that ends in that moment is not
        // settled here.
        if (currentState != QuestState.Working || IsLeaving)
            return;
        if ((actionTimer -= Time.Delta) <= 0)
        {
            actionTimer = ActionSeconds;
            WorkingNuigurumi.StartAnimation(Chance.Pick(WorkActions));
        }
        if ((timer -= Time.Delta) <= 0)
        {
            // Added rather than set, so that a late frame does not slow the clock: at -0.1 the
            // next tick is due in 0.4 seconds.
            timer += TickSeconds;
            CountDown();
        }
    }

    protected override void OnEnabled() => LocalizeText.LanguageChanged += Relocalize;

    protected override void OnDisabled() => LocalizeText.LanguageChanged -= Relocalize;

    /// <summary>
    /// Forgets the job, so that a later opening does not find this one.
    /// </summary>
    protected override void OnDestroyed() => ActiveQuestData = null;

    private void Relocalize()
    {
        // The language may change before the first frame has set the job.
        if (job is null)
            return;
        Sheet.DrawQuest(Player, job);
        DrawResume(selectedNuigurumi);
        // The payslip has its job only once Settle has drawn it; before that DrawWords would read
        // null.
        if (currentState == QuestState.Finished)
            Report.DrawWords();
    }

    private static void CloseList()
    {
        PlushList.selectedNuigurumiDatas.Clear();
        PlushList.Close();
    }

    private void Introduce(Nuigurumi figure, Vector2 position)
    {
        // ChangeState also makes the worker the selected plush, so this check serves the figure at
        // work as well as the one on the résumé.
        if (selectedNuigurumi is not null)
            NuigurumiRollWindow.OpenM(Game, figure.Node, position, removable: true, hideVector: true);
    }

    private void ChangeState(QuestState state)
    {
        currentState = state;
        animator.SetOnly(state);
        tapMng.Enabled = state == QuestState.Recruiting;
        DrawResume(job.Worker(Player));
        if (state == QuestState.Recruiting)
        {
            PlushList.selectedNuigurumiDatas.Clear();
            PlushList.Appear(finishButtonHide: true);
            return;
        }
        CloseList();
        // The plush may be gone by now, and then an empty one takes its place.
        WorkingNuigurumi.Become(job.Worker(Player) ?? NuigurumiData.Empty());
        if (state == QuestState.Finished)
            Settle();
    }

    private void CountDown()
    {
        var rest = job.EndDate - Player.Now();
        RestTimeText.Text = $"{rest.Hours}:{rest.Minutes}:{rest.Seconds}";
        SoundManager.PlaySound(SoundEffects.Clock);
        // Zero counts as over, just as in QuestData.State. The new stage also ends the ticking,
        // since OnUpdate counts down only while Working.
        if (rest <= TimeSpan.Zero)
            ChangeState(QuestState.Finished);
    }

    private void Settle()
    {
        // Comes first because it fills in the score, pay, rewards and growth that DrawReport
        // shows. The save follows it so that the earnings and the job's removal from the list are
        // kept together.
        job.QuestEnd(Player);
        townSceneMng?.QuestCheck(job.code);
        Player.Save();
        WorkingNuigurumi.StartAnimation(NuigurumiAction.Idle);
        Report.DrawReport(job, WorkingNuigurumi);
    }

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public QuestData? ActiveQuestData;
    }
}
