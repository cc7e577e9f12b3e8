/*
 * Builds the scene for visiting another player's room: the room scene with a three-button bar, a
 * review window and a report window. Build makes the bar and windows first, gathers their controls
 * in an OthersRoomVisitParts for the manager, and calls Wire last, because the handlers need the
 * finished scene. The taps carry no rules of their own: they pass to whichever manager is current
 * when the tap comes. The button arrays run parallel to Feelings and Reports, so a button's index
 * is what turns it back into its review value.
 */
namespace Quillory.Game.Online;

/// <summary>
/// The room scene with a visitor's bar: back to the train, a review and a report. The windows that the bar opens are
/// the scene's own, and stay until it ends.
/// </summary>
public static class OthersRoomSceneView
{
    /// <summary>
    /// Two columns of feelings take 296 + 14 + 296 = 606, which leaves 84 of this width for the
    /// margins. A wider FeelingWidth or grid gap has to fit in that.
    /// </summary>
    private const float WindowWidth = 690;
    private const float FeelingWidth = 296;
    private const float FeelingHeight = 76;
    private const float CloverSize = 40;

    /// <summary>
    /// Goes both to the stack of each window and to the spacer under its title, so the two stay in
    /// step.
    /// </summary>
    private const float Padding = 30;
    /// <summary>
    /// The note's text is held to 40 less than this, so 560.
    /// </summary>
    private const float SpentWidth = 600;
    private const float SpentHeight = 56;

    /// <summary>The note stands over the room's own row of tools, which sits on the bar.</summary>
    private const float SpentGap = 116;

    /// <summary>The feelings that a visitor may choose, in the order of their values.</summary>
    private static readonly RoomReview.RoomReviewValue[] Feelings =
    [
        .. Enum.GetValues<RoomReview.RoomReviewValue>()
            .Where(value => value is > RoomReview.RoomReviewValue.None and < RoomReview.RoomReviewValue.NG_Cheat),
    ];

    /// <summary>Only these reports do anything, so only these are offered.</summary>
    private static readonly RoomReview.RoomReviewValue[] Reports =
    [
        RoomReview.RoomReviewValue.NG_RudeWord,
        RoomReview.RoomReviewValue.NG_Cheat,
    ];

    /// <summary>
    /// Taken by index modulo the length, so feelings beyond the seventh start over: index 7 gives 7
    /// % 7 = 0, Pink again. Adding a feeling therefore needs no new cloth.
    /// </summary>
    private static readonly Color[] FeelingCloths =
    [
        Theme.Pink,
        Theme.Blue,
        Theme.Lilac,
        Theme.Mint,
        Theme.Gold,
        Theme.Stone,
        Theme.Wood,
    ];

    /// <summary>Whichever manager drives the scene now, which a scene built on this one may have put in its place.</summary>
    private static OthersRoomSceneManager? Visitor => RoomSceneManager.instance as OthersRoomSceneManager;

    /// <summary>
    /// The order matters: the note needs the report button that the bar hands out, the visit parts
    /// need the controls of both windows, and the scene needs the bar and the parts.
    /// </summary>
    public static OthersRoomSceneManager Build(GameContext game)
    {
        var bar = Kit.ButtonBar(
            "Bar",
            RoomSceneView
                .Big("ExitButton", Icons.Train, Theme.Blue, "OthersRoom_Train")
                .LeavesScene()
                .Out(out Button exit),
            RoomSceneView
                .Big("ReviewOpenButton", Icons.Heart, Theme.Pink, "OthersRoom_Review")
                .With(Kit.Icon(Icons.Clover, CloverSize).TopRight(-4, -4).Named("CloverMark").Out(out var clover))
                .Out(out Button openReview),
            RoomSceneView.Big("NgReportButton", Icons.Warning, Theme.Stone, "OthersRoom_Report").Out(out Button report)
        );
        // Added after the bar is made, since the note watches the report button, which exists only
        // once the bar's arguments have been evaluated.
        bar.With(SpentNote(report));
        var review = ReviewWindow(out var like, out var feelings, out var counts);
        var ngReport = NgReportWindow(out var reportKinds);
        // Gathers the controls that the manager drives. The exit button, the bar's review button
        // and the report kinds are left out, as Wire alone deals with them.
        var visit = new OthersRoomVisitParts
        {
            ReviewButton = like,
            NgReportButton = report,
            FeelingButtons = feelings,
            CloverMark = clover,
            ReviewWindowAnimator = review.Animator,
            NgReportWindowAnimator = ngReport.Animator,
            ReviewCountTexts = counts,
        };
        // The manager is chosen inside the callback, so IsVisitPending is read when the room scene
        // asks for its manager. Both kinds get the same game, pieces and visit parts, and so the
        // same bar and windows serve either one.
        var scene = RoomSceneView.Build(
            game,
            OthersRoomSceneManager.OthersRoomSceneName,
            bar,
            pieces =>
                PortfolioRoomManager.IsVisitPending
                    ? new PortfolioRoomManager
                    {
                        Game = game,
                        Pieces = pieces,
                        Visit = visit,
                    }
                    : new OthersRoomSceneManager
                    {
                        Game = game,
                        Pieces = pieces,
                        Visit = visit,
                    }
        );
        // Comes last because it hooks the buttons through the scene's own ReviewButton and
        // FeelingButtons.
        Wire(scene, exit, openReview, review, ngReport, report, reportKinds);
        return scene;
    }

    /// <summary>
    /// Most handlers look up Visitor at the time of the tap instead of capturing the scene, so a
    /// manager that has taken over receives them. If the current manager is of another kind, the
    /// cast gives null and the tap does nothing.
    /// </summary>
    private static void Wire(
        OthersRoomSceneManager scene,
        Button exit,
        Button openReview,
        WindowFrame review,
        WindowFrame ngReport,
        Button report,
        Button[] reportKinds
    )
    {
        exit.Clicked += () => Visitor?.TapExitButton();
        // The bar's button opens the window; what is chosen in it is the manager's business.
        openReview.Clicked += () =>
        {
            SoundManager.PlayOkSound(vibrate: 1);
            review.Appear();
        };
        // The bar's button copies the state of the "like" button inside the window. Whoever
        // disables the "like" thereby greys the way into the window too, without knowing of the
        // bar.
        openReview.Node.With(new Fitting(() => openReview.Interactable = scene.ReviewButton.Interactable));
        // A feeling puts the window away by itself; a plain "like" leaves it to the layout.
        scene.ReviewButton.Clicked += () =>
        {
            Visitor?.TapReviewButton();
            // Done here after the manager has had the tap, so the window goes away whatever the
            // manager decided, and even when there is none.
            review.Animator.SetBool(Motion.Appear, false);
        };
        // The i-th button was made from Feelings[i], so the index finds its value again. Each turn
        // of the loop has its own i, so every handler keeps the right one.
        foreach (var (i, feeling) in scene.FeelingButtons.Index())
            feeling.Clicked += () => Visitor?.TapFeelingButton((int)Feelings[i]);
        review.OnClose(() => Visitor?.TapReviewCloseButton());
        // Unlike the review button, this opens nothing here: the manager has the report window's
        // animator and decides about showing it.
        report.Clicked += () => Visitor?.TapNgReportButton();
        // Same pairing as for the feelings: button 0 stands for NG_RudeWord and button 1 for
        // NG_Cheat, by their places in Reports.
        foreach (var (i, kind) in reportKinds.Index())
            kind.Clicked += () => Visitor?.TapNgReportTypeButton((int)Reports[i]);
        ngReport.OnClose(() => Visitor?.TapNgReportCloseButton());
    }

    /// <summary>Says over the bar why the review and the report are grey, once this island has had its one.</summary>
    private static Node SpentNote(Button report)
    {
        // The offset comes to -56 - 116 = -172, which lifts the note clear of the bar and the tool
        // row. It ignores taps so that it does not block what lies under it.
        var note = Kit.Pill("ReviewSpent", SpentWidth, SpentHeight, Theme.Cream)
            .With(Kit.Text("OthersRoom_ReviewSpent", Theme.SmallText, Theme.FadedInk).AtMost(SpentWidth - 40))
            .Top(-SpentHeight - SpentGap)
            .Floating()
            .IgnoresTaps();
        // The Fitting sits on the box and not on the note, so it is not carried by the very node
        // that it switches off. The note shows only while the report button is present but
        // disabled; a disabled review button alone does not bring it up.
        return Kit.Box("ReviewSpentSpot")
            .Fill()
            .Floating()
            .With(note)
            .With(new Fitting(() => note.Active = report.Node.Active && !report.Interactable));
    }

    private static WindowFrame ReviewWindow(out Button like, out Button[] feelings, out Label[] counts)
    {
        var window = Kit.Window("ReviewWindow", "OthersRoom_ReviewTitle", WindowWidth, height: 0);
        var grid = Kit.Grid("Feelings", columns: 2, FeelingWidth, FeelingHeight, gap: 14);
        // The lambda below fills this by index. An out parameter such as counts cannot be used in
        // a lambda, hence the local array.
        var labels = new Label[Feelings.Length];
        // The collection expression runs the whole selection at once, so the labels are all filled
        // before they are handed out as counts.
        feelings =
        [
            .. Feelings.Select(
                (value, i) =>
                {
                    // The enum member's name becomes part of the node's name, the text key and the
                    // icon key. Renaming a member changes all three.
                    var node = Kit.Button(
                        out var button,
                        $"Feeling_{value}",
                        $"RoomReviewValue_{value}",
                        $"Feeling_{value}",
                        cloth: FeelingCloths[i % FeelingCloths.Length],
                        width: FeelingWidth,
                        height: FeelingHeight
                    );
                    node.With(Kit.Badge(out labels[i], cloth: Theme.Cream)).Under(grid);
                    return button;
                }
            ),
        ];
        counts = labels;
        window
            .Body.Stacks(gap: 18, Padding)
            .With(
                Kit.UnderTitle(Padding),
                Kit.Button(out like, "LikeButton", "OthersRoom_Like", Icons.Heart, Theme.Pink, width: 420, height: 92),
                Kit.Text("OthersRoom_FeelingsHint", Theme.SmallText + 2).Wraps(WindowWidth - 80),
                grid
            );
        return window.Dormant();
    }

    private static WindowFrame NgReportWindow(out Button[] kinds)
    {
        var window = Kit.Window("NgReportWindow", "OthersRoom_ReportTitle", WindowWidth, height: 0);
        // Storing the buttons in an array matters: a lazy selection would make new ones each time
        // it was walked, and the buttons in the window would not be those that Wire hooks up.
        kinds =
        [
            .. Reports.Select(value =>
            {
                Kit.Button(
                    out var button,
                    $"Report_{value}",
                    $"RoomReviewValue_{value}",
                    Icons.Warning,
                    Theme.Stone,
                    420
                );
                return button;
            }),
        ];
        window
            .Body.Stacks(gap: 18, Padding)
            .With(
                Kit.UnderTitle(Padding),
                Kit.Text("OthersRoom_ReportHint", Theme.SmallText + 2).Wraps(WindowWidth - 80)
            )
            .With(kinds.Select(kind => kind.Node));
        return window.Dormant();
    }
}
