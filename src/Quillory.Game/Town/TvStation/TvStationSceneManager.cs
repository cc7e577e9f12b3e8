using System.Globalization;

namespace Quillory.Game.Town;

/// <summary>
/// The TV station: its host pays clovers or money, each at most once an hour, for watching a rewarded video, and the
/// screen tells of the season's trend and of how restaurants are rated.
/// </summary>
public sealed class TvStationSceneManager : TownOverlay
{
    public const int Host = 7;
    public const string ModeParameter = "TvMode";
    public const string TalkTrigger = "Talk";
    public const string ExitTrigger = "Exit";
    public const string BalloonHideTrigger = "BalloonHide";

    /// <summary>Hours between two rewards of one kind.</summary>
    public static readonly int cmInterval = ConstParameter.MovieRewardInterval;

    private const float HoursADay = 24;
    private const float TalkSeconds = 2;
    private const float BackTalkSeconds = 1;
    private const int CloversPerLevels = 10;
    private const int BaseClovers = 5;
    private const int MoneyPerLevel = 1000;
    private const int BaseMoney = 20_000;
    private const string UnknownTimer = "??:??";

    /// <summary>The host, the adverts, the ratings and the trend.</summary>
    private static readonly int[] Pages = [0, 1, 2, 3];

    public required Nuigurumi Shopper { get; init; }
    public required Label BalloonText { get; init; }
    public required Node HostBalloon { get; init; }
    public required Label TvBalloonText { get; init; }
    public required Button CloverButton { get; init; }
    public required Button MoneyButton { get; init; }
    public required Label CloverAmountText { get; init; }
    public required Label MoneyAmountText { get; init; }
    public required Label CMTimerText { get; init; }
    public required Label CMTimerText_Money { get; init; }
    public required TvStationMovieManager movieMng { get; init; }

    public int rewardClover { get; private set; }

    /// <summary>What the host and the screen last said were made from, to say them again in another language.</summary>
    private Func<string> hostLine = () => "";

    private Func<string> pageText = () => "";

    public int rewardMoney { get; private set; }

    public void TapCloverButton()
    {
        movieMng.succeedAction = PayClovers;
        movieMng.MovieStart();
    }

    public void TapMoneyButton()
    {
        movieMng.succeedAction = PayMoney;
        movieMng.MovieStart();
    }

    /// <summary>The cards are written afresh each time, in the language and with the time left of the moment.</summary>
    public void TapCMButton()
    {
        DrawCMInfo();
        ShowPage(1, () => LocalizeText.StringOfCode("TvStation_CM"));
    }

    public void TapMichelinButton() => ShowPage(2, () => LocalizeText.StringOfCode("TvStation_Michelin"));

    /// <summary>The season's trend needs a clock that can be trusted.</summary>
    public void TapTrendButton()
    {
        if (!TimeChecker.Adjusted)
        {
            Alert.Open(LocalizeText.StringOfCode("TvStation_TrendNG_TimeNotAdjusted"), sound: true);
            return;
        }
        var season = SeasonTrendMaster.CurrentSeason(Player);
        ShowPage(3, () => TrendText(season));
    }

    private static string TrendText(SeasonTrendMaster.Season season)
    {
        var (tags, taste) = (season.LocalizedTags("\n"), season.LocalizedTaste("\n"));
        return taste.Length == 0
            ? LocalizeText.StringOfCode("TvStation_Trend2").Replace("{trendTags}", tags)
            : LocalizeText.StringOfCode("TvStation_Trend").Replace("{trendTags}", tags).Replace("{trendTaste}", taste);
    }

    /// <summary>The flag that is up while the screen shows a page, for the panels that belong to it.</summary>
    public static string ModeFlag(int mode) => $"{ModeParameter}{mode}";

    public void TapCloseButton()
    {
        SetMode(0);
        animator.SetTrigger(TalkTrigger);
        Shopper.Talk(BackTalkSeconds);
        SoundManager.PlaySwitchSound(vibrate: 1);
    }

    public void TapHelpButton() =>
        HelpManager.OpenHelp(Player, "TvStation", finishAction: StepAway(), talker: Shopper.data);

    public void TapExitButton()
    {
        if (IsLeaving || movieMng.MovieStarted)
            return;
        ShopperTalkWord(() => Shopper.data.TalkWordsByStringCode(Player, "TvStation_Exit"));
        SetMode(0);
        animator.SetTrigger(ExitTrigger);
        SoundManager.PlayAutodoorSound(vibrate: 2);
        townSceneMng?.StartBGM();
        Leave();
    }

    public void ShopperGreeting() =>
        ShopperTalkWord(() =>
            Shopper
                .data.TalkWordsByStringCode(Player, "TvStation_Greeting")
                .Replace("{player}", Markup.Literal(Player.playerName))
        );

    private void ShopperTalkWord(Func<string> line)
    {
        hostLine = line;
        BalloonText.Text = Markup.Colored(line());
        animator.SetTrigger(TalkTrigger);
        Shopper.Talk(TalkSeconds);
    }

    /// <summary>Both buttons, each against the date of its own last reward.</summary>
    public void DrawCMInfo()
    {
        (rewardClover, rewardMoney) = RewardsAt(Player.playerLv);
        // The card offers what a watched advert pays: the reward as the sponsor doubles it.
        CloverAmountText.Text = $"{PlayerData.WithSponsor(rewardClover)}";
        MoneyAmountText.Text = Coins(rewardMoney);
        DrawButton(CloverButton, CMTimerText, Player.lastCMDateInt);
        DrawButton(MoneyButton, CMTimerText_Money, Player.lastCMDateInt_M);
    }

    /// <summary>What one advert pays at a level: a clover more every ten levels, and a thousand coins more each level.</summary>
    public static (int Clovers, int Money) RewardsAt(int level) =>
        (level / CloversPerLevels + BaseClovers, level * MoneyPerLevel + BaseMoney);

    /// <summary>Ready an hour after the last reward, to the minute.</summary>
    /// <param name="player">Whose clock says when an hour has passed.</param>
    public static bool IsReady(PlayerData player, int lastPaid) =>
        TimeChecker.Adjusted && player.DateInt(-cmInterval / HoursADay) >= lastPaid;

    protected override void OnCreated() => Shopper.Become(NuigurumiData.ShopperData(Player, Host));

    protected override void OnEnabled() => LocalizeText.LanguageChanged += Relocalize;

    protected override void OnDisabled() => LocalizeText.LanguageChanged -= Relocalize;

    /// <summary>A language chosen in the settings over the station reaches the host's words, the screen and the cards.</summary>
    private void Relocalize()
    {
        BalloonText.Text = Markup.Colored(hostLine());
        TvBalloonText.Text = Markup.Colored(pageText());
        DrawCMInfo();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        SetMode(0);
        BGMManager.Instance?.PlayBGMAfterFadeOut(Tracks.MainTheme, 0.5f);
        DrawCMInfo();
        if (Player.HaveSeenTutorial(Tutorial.TvStation))
            ShopperGreeting();
        else
            StoryManager.TellOnce(Player, Tutorial.TvStation, Shopper.data, StepAway() + ShopperGreeting);
        GameAdManager.ReportCustomEvent(GameAdManager.EVENT_ID_RewardedVideoEntryAdScenario, null);
    }

    /// <summary>
    /// The host leaves its place, balloon and all, while it tells the tour or the help in person, rather than be
    /// seen twice; it comes back with what brings it back.
    /// </summary>
    private Action StepAway()
    {
        Shopper.Node.Active = false;
        HostBalloon.Active = false;
        return () =>
        {
            Shopper.Node.Active = true;
            HostBalloon.Active = true;
        };
    }

    private void SetMode(int mode)
    {
        animator.SetInteger(ModeParameter, mode);
        foreach (var page in Pages)
            animator.SetBool(ModeFlag(page), page == mode);
    }

    private void ShowPage(int mode, Func<string> text)
    {
        SetMode(mode);
        pageText = text;
        TvBalloonText.Text = Markup.Colored(text());
        SoundManager.PlaySwitchSound(vibrate: 1);
    }

    private void DrawButton(Button button, Label timer, int lastPaid)
    {
        button.Interactable = IsReady(Player, lastPaid);
        timer.Text = button.Interactable
            ? LocalizeText.StringOfCode("TvStation_CMAvailable")
            : LocalizeText.StringOfCode("TvStation_CMDisable").Replace("{timer}", TimeLeft(lastPaid));
    }

    private string TimeLeft(int lastPaid)
    {
        if (!TimeChecker.Adjusted)
            return UnknownTimer;
        var left = PlayerData.DateTimeFromInt(lastPaid).AddHours(cmInterval) - Player.Now();
        return Durations.OnClock(Durations.MinutesLeft(left));
    }

    /// <summary>The same thousands separators on the card and in the dialog that pays it.</summary>
    private static string Coins(int amount) => amount.ToString("N0", CultureInfo.InvariantCulture);

    private void PayClovers() =>
        Reward(() =>
        {
            var added = Player.AddClover(rewardClover);
            Player.lastCMDateInt = Player.DateInt();
            return LocalizeText.StringOfCode("TvStation_MovieSuceed_Clover").Replace("{clover}", $"{added}");
        });

    private void PayMoney() =>
        Reward(() =>
        {
            Player.AddMoney(rewardMoney);
            Player.lastCMDateInt_M = Player.DateInt();
            return LocalizeText.StringOfCode("TvStation_MovieSuceed_Money").Replace("{money}", Coins(rewardMoney));
        });

    /// <summary>A reward and the stamp that shuts its button for the hour are saved as one, so a kill never pays twice.</summary>
    private void Reward(Func<string> pay)
    {
        var message = "";
        FileSet.Together(() =>
        {
            message = pay();
            if (Player.notifications.Contains((int)MyNotificationType.TvStationAd))
                NotificationManager.ResetNotifications(Player);
            Player.Save();
        });
        AfterReward(message);
    }

    private void AfterReward(string message)
    {
        Dialog.Open(message, LocalizeText.StringOfCode("TvStation_MovieSuceed_Title"));
        DrawCMInfo();
        townSceneMng?.TvStation.HideRenewMark();
    }
}
