/*
 * Builds the clipboard of the guest survey as a tree of nodes and hands back the
 * RestaurantReportSurvey that fills it in. The helpers each make one part of the sheet and pass
 * out the labels, ticks and pictures that the survey later writes to. One animator joins it all:
 * the survey sets its Appear flag and its triggers, and the dim, the sliding clipboard and the
 * page turns run by it. An arrow or a swipe leads to AddPage, which picks the report and sets a
 * trigger, and the clip started by that trigger calls DrawAll halfway through.
 */
namespace Quillory.Game.Restaurant;

public static class RestaurantReportSurveyView
{
    private const float PaperWidth = 660;
    private const float PaperHeight = 1000;
    private const float Inner = 604;
    /// <summary>
    /// (660 - 604) / 2 = 28 on either side, so the headings begin where a centred block of Inner
    /// width does.
    /// </summary>
    private const float Padding = (PaperWidth - Inner) / 2;
    /// <summary>
    /// The survey hides the plates beyond a report's dishes. A fourth dish would still be named in
    /// the list, but get no plate.
    /// </summary>
    private const int MostDishes = 3;
    /// <summary>
    /// Both halves of a turn together: 0.17 s to swing away and 0.17 s to come back.
    /// </summary>
    private const float TurnSeconds = 0.34f;

    private static readonly Color Pen = Color.Hex(0x3F6C9E);

    public static RestaurantReportSurvey Build()
    {
        // Made first, as the clipboard, the root, the survey and the dim all take this same
        // instance.
        var animator = new Animator();
        var paper = Kit.Patch("Paper", PaperWidth, PaperHeight, Color.White, radius: 16)
            .With(
                Kit.Text("Survey_Title", Theme.LargeText).TopLeft(Padding, 48),
                Kit.Row("Guest", gap: 10)
                    .TopLeft(Padding, 100)
                    .With(
                        Kit.Icon(Icons.Guest, 46),
                        Kit.Label(out var name, Theme.LargeText, Pen).Named("GuestName").Literal().AtMost(380)
                    ),
                Order(out var dishes, out var pictures).Top(158),
                Kit.Column("Scales", gap: 2)
                    .Top(282)
                    .With(
                        Faces(),
                        Scale(out var taste, "Taste"),
                        Scale(out var amount, "Amount"),
                        Scale(out var price, "Price"),
                        Scale(out var wait, "Wait"),
                        Scale(out var environment, "Environment")
                    ),
                Comments(out var food, "Survey_AboutFood", Icons.Dish, Theme.Gold, height: 208).Top(588),
                Comments(out var shop, "Survey_AboutShop", Icons.Home, Theme.Mint, height: 172).Top(804),
                Kit.Picture("Survey_Stamp").Named("StarStamp").Tilted(-14).TopRight(14, 40).Out(out var stamp)
            );
        // The board is 704 wide, which leaves 22 on either side of the sheet, and 1150 - 40 - 1000
        // = 110 below it for the pager. The pad is a second, blank sheet that stays put when the
        // paper swings away, since only the paper is given to the page turns.
        var clipboard = Kit.Box("Clipboard", PaperWidth + 44, PaperHeight + 150)
            .Centre(0, -22)
            .With(
                Kit.Patch("Board", cloth: Theme.Wood, radius: 34).Fill(),
                Kit.Patch("Pad", PaperWidth, PaperHeight, Theme.Cream, radius: 16).Top(46),
                paper.Top(40),
                Kit.Picture("Survey_Clip").Top(-26),
                // One click too many on an arrow must not count as a tap on the sheet.
                Kit.Pager(out var pager).BlocksTouches().Bottom(18),
                Kit.CloseCross(out var close, "SurveyCloseButton")
            )
            .Slides(by: animator);
        // Starts hidden; the survey's Open switches it on.
        var root = Kit.Canvas("Survey", CanvasOrder.Window).Hidden().With(animator);
        var survey = root.Add(
            new RestaurantReportSurvey
            {
                animator = animator,
                NameText = name,
                FoodNameText = dishes,
                Pictures = pictures,
                FoodCommentText = food,
                ShopCommentText = shop,
                TasteCheck = taste,
                AmountCheck = amount,
                PriceCheck = price,
                WaitCheck = wait,
                EnvironmentCheck = environment,
                StarStamp = stamp,
                Pager = pager,
            }
        );
        // Added only now because the callback needs the survey. SetActiveFalse copies the Appear
        // flag, so a survey that was opened again while the dim faded stays on.
        root.With(Kit.Dim().Fades(onHidden: _ => survey.SetActiveFalse(), by: animator), clipboard);
        // Needs the finished survey, whose animator gets the states and whose methods the clips
        // call.
        AddPageTurns(survey, paper);
        pager.Turned += survey.TapPageButton;
        close.Clicked += survey.Close;
        return survey;
    }

    private static Node Order(out Label dishes, out List<DishPicture> pictures)
    {
        // Plates of 104 that overlap by 34 take 3 * 104 - 2 * 34 = 244 in all. With 8 kept free on
        // the right they begin at 604 - 8 - 244 = 352, just where the box of the names ends (16 +
        // 336).
        var plates = Kit.Row("Plates", gap: -34).Right(8, 4);
        // Kept in the order of the row, because the survey shows dish i on picture i.
        pictures = [];
        for (var i = 0; i < MostDishes; i++)
        {
            plates.With(DishPicture.Build(out var picture, 104));
            pictures.Add(picture);
        }
        return Kit.Well("Order", Inner, 116, Theme.Pale(Theme.Pink, 0.82f))
            .With(
                Kit.Label(out dishes, Theme.SmallText + 2).Named("Dishes").Boxed(336, 104, Align.Left).Left(16),
                plates
            );
    }

    /// <summary>
    /// The faces stand at 0, 212 and 424, which is where the survey puts a tick for the marks 0,
    /// 0.5 and 1.
    /// </summary>
    private static Node Faces() =>
        OnScale(
            Kit.Box("Faces", Inner, 46),
            Kit.Icon("Survey_Sad", 42).Centre(),
            Kit.Icon("Survey_Fair", 42).Centre(RestaurantReportSurvey.ScaleWidth / 2),
            Kit.Icon("Survey_Glad", 42).Centre(RestaurantReportSurvey.ScaleWidth)
        );

    /// <summary>
    /// OnScale sets the zero point at 604 - 424 - 24 = 156 from the left, clear of the 130 that the
    /// name takes, with 24 to spare past the high end.
    /// </summary>
    private static Node Scale(out UiRect check, string name)
    {
        // Starts at the low end. The survey then changes only the X of its offset: a mark of 0.75
        // moves it to 0.75 * 424 = 318.
        check = Kit.Icon("Survey_Check", 52).Named($"{name}Check").Centre(0, 3).Rect();
        var row = Kit.Box(name, Inner, 48).With(Kit.Text($"Survey_{name}", 26).Boxed(130, 40, Align.Left).Left());
        return OnScale(row, Kit.Picture("Survey_Scale").Centre(RestaurantReportSurvey.ScaleWidth / 2), check.Node);
    }

    /// <summary>Places things in a row by their distance from the low end of its scale.</summary>
    private static Node OnScale(Node row, params Node[] things) =>
        row.With(Kit.Box("Origin").Left(Inner - RestaurantReportSurvey.ScaleWidth - 24).With(things));

    private static Node Comments(out Label text, string code, string icon, Color cloth, float height)
    {
        // A lambda cannot capture an out parameter, so the label is a local that the Fitting below
        // can read, and is copied to the parameter afterwards.
        var lines = Kit.Label(out var label, Theme.SmallText + 2, Pen).Named($"{code}Text");
        // Seen only while the label is empty, which is what the survey writes for a list of
        // comments that is null or has no lines.
        var blank = Kit.Text("Survey_NoComment", Theme.SmallText + 2, Theme.FadedInk).Centre(y: -12);
        text = label;
        return Kit.Well("Comments", Inner, height, Theme.Pale(cloth, 0.78f))
            .With(
                Kit.Row("Heading", gap: 6).TopLeft(12, 6).With(Kit.Icon(icon, 32), Kit.Text(code, Theme.SmallText)),
                lines.Inside(align: Align.TopLeft).Fill(12, 42, 12, 6),
                blank
            )
            .With(new Fitting(() => blank.Active = label.Text.Length == 0));
    }

    /// <summary>
    /// Gives the animator one state for each way of turning, named like its trigger. Swipes are off
    /// during a turn but the arrows are not, hence the triggers are taken from any state.
    /// </summary>
    private static void AddPageTurns(RestaurantReportSurvey survey, Node paper)
    {
        const string Next = RestaurantReportSurvey.NextTrigger;
        const string Back = RestaurantReportSurvey.BackTrigger;
        var group = paper.Add<UiGroup>();
        survey
            .animator.Machine()
            .State("Rest")
            .State(Next, Turn(side: -1))
            .State(Back, Turn(side: 1))
            .OnTrigger(StateMachine.Any, Next, Next)
            .OnTrigger(StateMachine.Any, Back, Back);

        // The sheet swings off the clip to one side, and comes back from the other with the new report on it.
        Clip Turn(float side) =>
            new Clip(TurnSeconds)
                .At(0, () => survey.SwipeEnable(false))
                .Tween(0, TurnSeconds / 2, t => Swing(side * t), Ease.In)
                .At(TurnSeconds / 2, survey.DrawAll)
                .Tween(TurnSeconds / 2, TurnSeconds, t => Swing(side * (t - 1)))
                .Then(() => survey.SwipeEnable(true));

        // Takes 0 for the sheet at rest and -1 or 1 for fully away, when it is transparent and the
        // new report can be drawn unseen. For Next, away runs from 0 to -1, jumps to 1 and returns
        // to 0; at -0.5 the sheet is tilted by -4.5, shifted by -30 and half faded.
        void Swing(float away)
        {
            paper.Tilted(9 * away).Rect().Shift = new(60 * away, 0);
            group.Alpha = 1 - MathF.Abs(away);
        }
    }
}
