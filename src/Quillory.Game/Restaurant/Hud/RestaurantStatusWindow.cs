/*
 * Shows the room's name, stars and hourly rates, and answers the board's buttons. OnCreated
 * registers the window as Instance and subscribes to RoomStatus.StarRaised, and the first frame
 * then calls Appear, which finds the window through Instance, redraws it and restores the detail
 * strip to the saved choice. Taps open the room detail, the menu or the newest survey. Motion is
 * left to the animator, through the flags and triggers named here.
 */
namespace Quillory.Game.Restaurant;

/// <summary>The restaurant's name, stars and rates at the top of a room, with the way to its menu and surveys.</summary>
public sealed partial class RestaurantStatusWindow : Component
{
    /// <summary>The run that this belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    public const string DetailFlag = "DetailAppear";
    public const string ChangeWindowFlag = "ChangeWindowAppear";
    public const string StateChangeTrigger = "StateChange";
    public const string StarGetTrigger = "StarGet";
    public const string ReportGetTrigger = "ReportGet";

    // The butler talks over the book, so that the dish to drag stays in view below.
    private const int TalkAboveTheDishes = 0;

    /// <summary>
    /// Holds "hidden" rather than "shown" and is read with false as its default, so a player who
    /// has never touched the strip finds it open.
    /// </summary>
    private const string DetailHideKey = "RestaurantDetailHide";

    public static RestaurantStatusWindow? Instance
    {
        get => GameContext.Current.Screens.Of<RestaurantStatusWindow>();
        private set => GameContext.Current.Screens.Keep(value);
    }

    public required RoomManager roomMng { get; init; }
    public required Animator animator { get; init; }
    public required Label NameText { get; init; }
    public required StarRating Rating { get; init; }
    public required Label MoneyText { get; init; }
    public required Label FoodText { get; init; }
    public required Button FoodMenuButton { get; init; }
    public required Button ReportButton { get; init; }
    public required RestaurantStatusDetail detail { get; init; }
    public required RestaurantReportSurvey survey { get; init; }

    private RoomStatus Status => roomMng.roomStatus;

    public static void Appear()
    {
        if (Instance is not { } hud)
            return;
        hud.animator.SetBool(Motion.Appear, true);
        hud.DrawAll();
        if (SaveSystem.GetBool(DetailHideKey, false))
            hud.DetailClose();
        else
            hud.DetailOpen();
    }

    /// <summary>
    /// Closes the strip without RememberDetail, so the player's saved choice survives and the next
    /// Appear restores it.
    /// </summary>
    public static void Disappear()
    {
        Instance?.animator.SetBool(Motion.Appear, false);
        Instance?.DetailClose();
    }

    public void DrawAll()
    {
        DrawName();
        DrawStar();
        DrawRoomStatus();
    }

    public void DrawName() => NameText.Text = Status.RoomName();

    public void DrawStar() => Rating.Show(Status.CurrentStar());

    /// <summary>
    /// PerHour tests the truncated amount: 1250.7 money reads "+1,250", while 0.9 or a negative
    /// amount reads "0" with no sign.
    /// </summary>
    public void DrawRoomStatus() =>
        (MoneyText.Text, FoodText.Text) = (PerHour('+', Status.deltaMoney), PerHour('-', Status.deltaFood));

    /// <summary>A sign only before an amount that there is: a new room earns 0 and uses 0.</summary>
    private static string PerHour(char sign, float perHour) =>
        RoomFigures.WholeRate(perHour) > 0 ? $"{sign}{RoomFigures.Rate(perHour)}" : "0";

    public void DetailOpen() => animator.SetBool(DetailFlag, true);

    /// <summary>
    /// The state chooser goes with the strip, because the button that calls for it sits on the
    /// strip.
    /// </summary>
    public void DetailClose()
    {
        animator.SetBool(DetailFlag, false);
        CloseStateChangeWindow();
    }

    public void TapDetailOpenButton()
    {
        DetailOpen();
        RememberDetail(isHidden: false);
    }

    public void TapDetailCloseButton()
    {
        DetailClose();
        RememberDetail(isHidden: true);
    }

    public void TapSettingButton()
    {
        CloseStateChangeWindow();
        detail.Appear(roomMng);
        SoundManager.PlayOkSound(vibrate: 1);
    }

    public void TapFoodMenuButton()
    {
        SoundManager.PlayOkSound(vibrate: 1);
        CloseStateChangeWindow();
        // The menu must be open first: DishesUntilOneIsWritten below counts the blocks already
        // loaded and waits for one more.
        var menu = FoodMenu.Open(Game, Status.menuData, editable: RoomSceneManager.IsOwnRoomOpen, roomMng);
        if (RoomSceneManager.IsOwnRoomOpen && !Player.HaveSeenTutorial(Tutorial.Menu))
            StoryManager.Open(
                Player,
                ["Tutorial_FirstMenu2"],
                positions: [TalkAboveTheDishes],
                leftToPlayer: [menu.DishesUntilOneIsWritten()]
            );
    }

    public void TapReportButton()
    {
        // Matches only a list with at least one report and takes the last as the newest; null or
        // empty leads to the alert.
        if (roomMng.reports is not [.., var newest])
        {
            Alert.Open(LocalizeText.StringOfCode("Survey_NoneYet"));
            return;
        }
        SoundManager.PlayOkSound(vibrate: 1);
        survey.Open(newest, roomMng.reports);
    }

    public void StarGetAnimation()
    {
        animator.SetTrigger(StarGetTrigger);
        SoundManager.PlayOkSound();
    }

    public void ReportGetAnimation()
    {
        animator.SetTrigger(ReportGetTrigger);
        SoundManager.PlayPaperSound();
    }

    protected override void OnCreated()
    {
        Instance = this;
        RoomStatus.StarRaised += DrawStarOf;
    }

    protected override void OnFirstFrame() => Appear();

    protected override void OnEnabled() => LocalizeText.LanguageChanged += DrawName;

    protected override void OnDisabled() => LocalizeText.LanguageChanged -= DrawName;

    protected override void OnDestroyed()
    {
        RoomStatus.StarRaised -= DrawStarOf;
        // A window that has since registered in this one's place must not be wiped out by the
        // older one's end.
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    /// <summary>
    /// The event is static and can carry another room's status, so only the status shown here
    /// causes a redraw.
    /// </summary>
    private void DrawStarOf(RoomStatus status)
    {
        if (ReferenceEquals(status, Status))
            DrawStar();
    }

    /// <summary>
    /// Called only from the two taps, so opening by Appear or closing by Disappear never overwrites
    /// the choice. It goes to disk at once.
    /// </summary>
    private static void RememberDetail(bool isHidden)
    {
        SaveSystem.SetBool(DetailHideKey, isHidden);
        SaveSystem.SaveToDisk();
        SoundManager.PlaySwitchSound(vibrate: 1);
    }
}
