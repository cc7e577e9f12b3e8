namespace Quillory.Game.Restaurant;

/// <summary>The guests' reports on a clipboard, opened at the newest. A swipe turns the page and a tap puts it away.</summary>
public sealed class RestaurantReportSurvey : SingleTapManager
{
    public const string NextTrigger = "Next";
    public const string BackTrigger = "Back";
    public const float ScaleWidth = 424;

    private const string NoDishes = "???";
    private const string Bullet = "• ";
    private const float SwipeLength = 60;
    private const int AboveRoomHandlers = 20;

    private RestaurantReport report = new();
    private List<RestaurantReport> reports = [];

    public required Animator animator { get; init; }
    public required Label NameText { get; init; }
    public required Label FoodNameText { get; init; }
    public required IReadOnlyList<DishPicture> Pictures { get; init; }
    public required Label FoodCommentText { get; init; }
    public required Label ShopCommentText { get; init; }
    public required UiRect TasteCheck { get; init; }
    public required UiRect AmountCheck { get; init; }
    public required UiRect PriceCheck { get; init; }
    public required UiRect WaitCheck { get; init; }
    public required UiRect EnvironmentCheck { get; init; }
    public required Node StarStamp { get; init; }

    /// <summary>Older reports lie to the left.</summary>
    public required Pager Pager { get; init; }

    public void Open(RestaurantReport report, List<RestaurantReport>? reportsList)
    {
        Node.Active = true;
        // A copy, as guests go on handing in reports that push the oldest out.
        (this.report, reports) = (report, [.. reportsList ?? [report]]);
        DrawAll();
        DrawPage(reports.Count - 1);
        SwipeEnable(true);
        animator.SetBool(Motion.Appear, true);
    }

    public void Close()
    {
        animator.SetBool(Motion.Appear, false);
        SoundManager.PlayPaperSound();
    }

    public void SetActiveFalse() => Node.Active = animator.GetBool(Motion.Appear);

    public void DrawAll()
    {
        DrawInfoText();
        DrawChecks();
        DrawComments();
        SoundManager.PlayPaperSound();
    }

    public void DrawInfoText()
    {
        var dishes = report.foodReports.ConvertAll(food => food.foodData);
        NameText.Text = report.guestName;
        FoodNameText.Text = string.Join('\n', dishes.Select(dish => dish.localizedName()).DefaultIfEmpty(NoDishes));
        StarStamp.Active = report.starGet;
        foreach (var (index, picture) in Pictures.Index())
        {
            picture.Node.Active = index < dishes.Count;
            if (picture.Node.Active)
                picture.Show(dishes[index]);
        }
    }

    public void DrawChecks()
    {
        var marks = SurveyMarks.Of(report);
        Tick(TasteCheck, marks.Taste);
        Tick(AmountCheck, marks.Amount);
        Tick(PriceCheck, marks.Price);
        Tick(WaitCheck, marks.Wait);
        Tick(EnvironmentCheck, marks.Environment);

        static void Tick(UiRect check, float mark) => check.Offset = check.Offset with { X = mark * ScaleWidth };
    }

    public void DrawComments()
    {
        // In a visited room these come from another player's file.
        FoodCommentText.IsLiteral = ShopCommentText.IsLiteral = !RoomSceneManager.IsOwnRoomOpen;
        (FoodCommentText.Text, ShopCommentText.Text) = (Listed(report.foodComments), Listed(report.shopComments));

        static string Listed(List<string>? comments) =>
            string.Join('\n', (comments ?? []).Select(line => Bullet + line));
    }

    /// <summary>Counted from the oldest, so that the number falls as the arrow that points to older ones is pressed.</summary>
    public void DrawPage(int index) => Pager.Show(index, reports.Count - 1);

    /// <summary>Upwards is newer. The sheet is redrawn by the turning page.</summary>
    public bool AddPage(int add)
    {
        var current = reports.IndexOf(report);
        var index = Maths.Clamp(current + add, 0, reports.Count - 1);
        if (current < 0 || index == current)
            return false;
        report = reports[index];
        animator.SetTrigger(index > current ? NextTrigger : BackTrigger);
        CustomVibrate.ClickVibrate();
        DrawPage(index);
        return true;
    }

    public void TapPageButton(int add) => AddPage(add);

    public void SwipeEnable(bool enable) => swipeDetectionLength = enable ? SwipeLength : -SwipeLength;

    protected override void OnCreated() => priority = AboveRoomHandlers;

    protected override void SwipeLeft() => AddPage(1);

    protected override void SwipeRight() => AddPage(-1);

    // Judged by how far the finger went, so that a swipe, one made while a page turns or one taken back, is no tap.
    protected override void EndTap()
    {
        if (!HasGoneFartherThan(SwipeLength) && animator.GetBool(Motion.Appear))
            Close();
    }
}
