/*
 * Builds the job overlay in code and wires it up. Build lays out the notice, résumé, payslip,
 * countdown and worker with the private helpers and passes their labels and buttons to a
 * QuestSceneManager. The clicks are connected last, since their handlers are methods of that
 * manager. The papers come and go through one shared Animator, keyed by QuestState names, while
 * the payslip has a second one for its announcement.
 */
using static Quillory.Game.Town.QuestMaster;

namespace Quillory.Game.Town;

/// <summary>Papers pinned over the town: the notice on top, and below it the résumé or the payslip.</summary>
public static class QuestSceneView
{
    private const float Width = 690;
    /// <summary>
    /// The notice starts here and is 284 high, so it ends at 454 and leaves 16 above PaperTop. A
    /// taller notice needs PaperTop moved down too.
    /// </summary>
    private const float SheetTop = 170;
    private const float PaperTop = 470;
    private const float FloorHeight = 110;
    /// <summary>
    /// Seconds from the Announce trigger until the stamp starts to come down.
    /// </summary>
    private const float StampAt = 1.2f;

    public static void Build(GameContext game)
    {
        var root = Kit.Canvas("QuestScene", CanvasOrder.LowOverlay).With(new Animator()).Out(out Animator animator);
        var papers = Kit.Box("Papers").Fill();
        root.With(Kit.Dim().Fades(by: animator), papers);
        var sheet = Sheet(out var help, out var exit);
        var resume = Resume(animator);
        var report = Report(game);
        var worker = Worker(out var workerSpot);
        // The résumé and the payslip share PaperTop and both follow Finished, so that one makes
        // way for the other. The report gets no Top here because its node fills the screen and
        // places the payslip itself.
        papers.With(
            sheet.Node.Top(SheetTop),
            resume.Node.Top(PaperTop).SlidesAway($"{QuestState.Finished}", Edge.Right, by: animator),
            report.Node.Fades($"{QuestState.Finished}", by: animator),
            Countdown(out var restTime).BottomRight(50, 190).Pops($"{QuestState.Working}", by: animator),
            workerSpot.BottomLeft(50, FloorHeight).SlidesAway($"{QuestState.Recruiting}", by: animator)
        );

        // Declared ahead of its value because the tap manager is made inside the initializer of
        // the very scene manager that it calls back. The lambda reads the variable when a plush is
        // dropped, by which time it is set.
        QuestSceneManager? scene = null;
        scene = root.Add(
            new QuestSceneManager
            {
                Game = game,
                animator = animator,
                tapMng = root.Add(
                    new QuestTapManager
                    {
                        Game = game,
                        priority = 10,
                        Chosen = plush => scene!.DrawResume(plush),
                    }
                ),
                Sheet = sheet,
                Resume = resume,
                Report = report,
                WorkingNuigurumi = worker,
                RestTimeText = restTime,
            }
        );
        // Unloading hangs on the papers being hidden, so that their closing animation is seen to
        // its end.
        papers.Pops(onHidden: _ => scene.UnloadSelf(), by: animator);
        help.Clicked += scene.TapHelpButton;
        exit.Clicked += scene.TapExitButton;
        resume.OkButton.Clicked += scene.TapOkButton;
        workerSpot.OnClick(scene.TapWorkingNuigurumi);
        // Looked up by the name that Resume gives the well, so the two strings must change
        // together.
        resume.Node.Find("Photo")!.OnClick(scene.TapResumeNuigurumi);
    }

    /// <summary>
    /// A growth without a case of its own gets the dice. The result can be null, as the lookup may
    /// find no sprite.
    /// </summary>
    public static Sprite? PictureOf(Quest_Grow growth) =>
        Sprites.Find(
            growth switch
            {
                Quest_Grow.All => Icons.Sparkle,
                Quest_Grow.CookSkill => Icons.Cook,
                Quest_Grow.Intelligence => PlushIcons.Intelligence,
                Quest_Grow.Speed => Icons.Walk,
                _ => Icons.Dice,
            }
        );

    /// <summary>
    /// Adds to what the area already holds, so a caller that draws again must clear it first. Zero
    /// adds nothing, and Enumerable.Range throws on a negative count.
    /// </summary>
    public static void AddArrows(Node area, int count) =>
        area.With(Enumerable.Range(0, count).Select(_ => Kit.Icon("Job_Growth", 30)));

    private static QuestSheet Sheet(out Button help, out Button exit)
    {
        // The three entries start at 120 and follow 48 apart. A fourth would start at 264 and,
        // being 40 high, end at 304, past the sheet's 284. The growth icon is the one kept from
        // the facts, because DrawQuest changes it with the job.
        var node = Kit.Patch("Sheet", Width, 284)
            .With(
                Kit.TitleRibbon(out var name, cloth: Theme.Gold, maxWidth: 500),
                Kit.Row("Terms", gap: 36)
                    .Top(48)
                    .With(Fact(out _, out var hours, Icons.Clock), Fact(out _, out var pay, Icons.Coin)),
                Kit.Divider(Width - 70).Top(104),
                Entry("Quest_RequireLabel", Fact(out _, out var require, Icons.Search)).TopLeft(34, 120),
                Entry("Quest_GrowLabel", Fact(out var growIcon, out var grow, Icons.Dice)).TopLeft(34, 168),
                Entry("Quest_BonusLabel", Fact(out _, out var bonus, Icons.Gift)).TopLeft(34, 216),
                Kit.Badge(out _, "Quest_RewardComplete", Theme.Mint).BottomRight(20, -12).Out(out var complete),
                Kit.RoundButton(out help, "HelpButton", Icons.Help, Theme.Cream, size: 68).TopLeft(-12, -22),
                Kit.CloseCross(out exit, "ExitButton")
            );
        return node.Add(
            new QuestSheet
            {
                QuestNameText = name,
                QuestTimeText = hours,
                QuestMoneyText = pay,
                QuestRequireText = require,
                QuestBonusText = bonus,
                GrowUpText = grow,
                GrowUpIcon = growIcon,
                RewardCompleteMark = complete,
            }
        );
    }

    /// <summary>
    /// The cap on the text keeps an entry on the paper: 34 of margin, 140 of heading, 40 of icon, 8
    /// of gap and 420 of text come to 642 of 690, before the entry row's own gap.
    /// </summary>
    private static Node Fact(out Image image, out Label text, string icon) =>
        Kit.Row("Fact", gap: 8).With(Kit.Icon(out image, icon, 40), Kit.Label(out text, 26).AtMost(420));

    /// <summary>
    /// The heading has a fixed width, so that the facts of the entries line up whatever the
    /// language.
    /// </summary>
    private static Node Entry(string headingCode, Node fact) =>
        Kit.Row("Entry").With(Kit.Text(headingCode, Theme.SmallText, Theme.FadedInk).Boxed(140, 40, Align.Left), fact);

    private static QuestResume Resume(Animator animator)
    {
        var feet = Kit.Box("Feet").Bottom(10);
        // The empty message lies over the name, address and pitch (36 to 166 down, against 24 to
        // 178), so it should be active only while those are blank. The Fitting copies its state to
        // the blank plush icon, and code that switches the message need not touch the icon.
        var node = Kit.Patch("Resume", Width, 290, Color.White)
            .With(
                Kit.Well("Photo", 190, 234, Theme.Pale(Theme.Blue, 0.4f))
                    .Left(28)
                    .Masked()
                    .With(Kit.Icon(Icons.Plush, 90).Out(out var blank), feet),
                Kit.Label(out var name, 30).Literal().Boxed(420, 40, Align.Left).TopLeft(240, 24),
                Kit.Text("Quest_Address", Theme.SmallText, Theme.FadedInk).TopLeft(240, 64).Out(out var address),
                Kit.Label(out var pitch, 25).Boxed(420, 80, Align.Left).TopLeft(240, 98),
                Kit.Text("Quest_ResumeEmpty", color: Theme.FadedInk)
                    .Boxed(420, 130)
                    .TopLeft(240, 36)
                    .Out(out var empty),
                Kit.Button(out var ok, "OkButton", "Quest_Send", Icons.Work, width: 300)
                    .BottomRight(28, 22)
                    .Pops($"{QuestState.Recruiting}", by: animator)
            )
            .With(new Fitting(() => blank.Active = empty.Active));
        return node.Add(
            new QuestResume
            {
                ResumeNuigurumi = NuigurumiView.OnCanvas(feet, NuigurumiData.Empty(), height: 156),
                NuigurumiNameText = name,
                NuigurumiPRText = pitch,
                NuigurumiAddressText = address,
                ResumeEmptyMsg = empty,
                OkButton = ok,
            }
        );
    }

    /// <summary>
    /// Returns the plush for the scene manager to drive, and gives out the box around it, which
    /// Build places and makes clickable.
    /// </summary>
    private static Nuigurumi Worker(out Node spot)
    {
        var feet = Kit.Box("Feet").Bottom(20);
        spot = Kit.Box("Worker", 280, 300)
            .With(new TapArea())
            .With(Kit.Picture("Frame_Rug").Bottom(-20).Scaled(0.85f), feet);
        return NuigurumiView.OnCanvas(feet, NuigurumiData.Empty(), height: 230);
    }

    private static Node Countdown(out Label restTime) =>
        Kit.Balloon("Countdown", 320, 170, Edge.Left)
            .With(
                Kit.Row("Heading").Top(24).With(Kit.Icon(Icons.Clock, 40), Kit.Text("Quest_RestTime")),
                Kit.Label(out restTime, Theme.HugeText).Named("RestTime").Bottom(26)
            );

    /// <summary>
    /// Builds the payslip, the growth balloon and the doubling button under one node, so that a
    /// single fade covers them.
    /// </summary>
    private static QuestReport Report(GameContext game)
    {
        // Kept in a variable because Stamping animates this node once the report exists.
        var stamp = Kit.Picture("Job_Stamp")
            .TopRight(30, 26)
            .With(Kit.Label(out var grade, 64, Theme.RedInk).Named("Grade").Inside(24));
        // The rewards row and the no-reward text share the foot of the payslip: the row covers 20
        // to 150 from the bottom and the text sits at 68, so one of them should be active at a
        // time.
        var node = Kit.Box("Report")
            .Fill()
            .With(
                Kit.Patch("Payslip", Width, 370, Color.White)
                    .Top(PaperTop)
                    .With(
                        Kit.Row("Heading")
                            .TopLeft(34, 26)
                            .With(
                                Kit.Text("Quest_ReportTitle", Theme.SmallText, Theme.FadedInk),
                                Kit.Label(out var name, 30).Literal().AtMost(330)
                            ),
                        Kit.Row("Sum")
                            .TopLeft(34, 80)
                            .With(
                                Kit.Label(out var hourly),
                                Kit.Label(out var hours),
                                Kit.Label(out var bonus, color: Theme.GreenInk)
                            ),
                        Kit.Row("Total")
                            .TopLeft(34, 128)
                            .With(Kit.Text("Quest_ReportPay"), Kit.Price(out var pay, size: 40)),
                        Kit.Divider(Width - 70).Top(200),
                        Kit.Row("Rewards", width: Width - 70, height: 130).Bottom(20).Out(out var rewards),
                        Kit.Text("Quest_NoReward", color: Theme.FadedInk).Bottom(68).Out(out var noReward),
                        stamp
                    ),
                Kit.Balloon("Growth", 340, 150, Edge.Left)
                    .BottomRight(40, 250)
                    .Out(out var growth)
                    .With(
                        Kit.Icon(out var growIcon, size: 72).Left(24),
                        Kit.Grid("Arrows", 6, 30, 30, gap: 4).Right(24).Out(out var arrows)
                    ),
                Kit.Button(out var twice, "DoubleButton", icon: Icons.Clover, cloth: Theme.Gold, width: 340)
                    .BottomRight(40, 150)
            );
        var report = node.Add(
            new QuestReport
            {
                Game = game,
                Animator = node.Add<Animator>(),
                ReportNameText = name,
                ReportPrizeText = grade,
                ReportHouryMoneyText = hourly,
                ReportTimeText = hours,
                ReportMoneyBonusText = bonus,
                ReportMoneyText = pay,
                rewardArea = rewards,
                NoRewardText = noReward,
                GrowUpBalloon = growth,
                GrowUpIcon = growIcon,
                GrowUpVectorsArea = arrows,
                GrowUpDoubleButton = twice,
            }
        );
        twice.Clicked += report.TapDoubleButton;
        // The plush reacts after the stamping clip has run out, so the grade is seen first.
        report.Animator.OnTrigger(QuestReport.Announce, Stamping(stamp).Then(report.NuigurumiReaction));
        return report;
    }

    /// <summary>The grade comes down after the drum roll.</summary>
    private static Clip Stamping(Node stamp)
    {
        // Starts transparent, so the grade stays unseen until the stamp falls.
        var ink = stamp.Add(new UiGroup { Alpha = 0 });
        // One eased value drives both fade and size: at 0 the stamp is clear and twice its size,
        // at 0.5 half opaque at 1.5, and at 1 solid at its natural size. The sound follows at the
        // end, as the stamp lands.
        return new Clip(StampAt + Ease.Seconds)
            .Tween(StampAt, StampAt + Ease.Seconds, t => (ink.Alpha, stamp.LocalScale) = (t, new(2 - t)), Ease.In)
            .Then(() => SoundManager.PlaySound(SoundEffects.Stamp));
    }
}
