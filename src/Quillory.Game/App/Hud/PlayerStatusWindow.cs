/*
 * Keeps the player's balances on screen and lets other screens move the bar out of their way.
 * Changes announced by PlayerData redraw everything, while a timer in OnUpdate redraws only money
 * and food between those events. The hide and appear buttons, StepAside and ComeBack all work
 * through TemporaryHidden, which sets one animator flag, so the last call wins. Taps on the bar
 * open the settings, the help or a report of the current rates.
 */
using System.Globalization;
using static Quillory.Game.Toolkit.LocalizeText;

namespace Quillory.Game.App;

/// <summary>The HUD: name, level, money, food with its rank, and clovers.</summary>
public sealed class PlayerStatusWindow : Component
{
    /// <summary>The run that this belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    /// <summary>Money and food move with the clock, so they are redrawn this often.</summary>
    private const float RedrawSeconds = 3;

    /// <summary>
    /// Seconds since money and food were last drawn, by whichever caller.
    /// </summary>
    private float timer;

    public static PlayerStatusWindow? Instance
    {
        // Kept with the current context's screens, not in a static field. It can be null, so
        // callers use a null-conditional call.
        get => GameContext.Current.Screens.Of<PlayerStatusWindow>();
        private set => GameContext.Current.Screens.Keep(value);
    }

    public required Animator _animator { get; init; }
    public required Label PlayerNameText { get; init; }
    public required Label MoneyText { get; init; }
    public required Label FoodText { get; init; }
    public required Label CloverText { get; init; }
    public required Label LvText { get; init; }
    public required Stars FoodRankStars { get; init; }
    public required Button SettingButton { get; init; }
    public required Button HideButton { get; init; }
    public required Button AppearButton { get; init; }

    /// <param name="food">The stock as a screen beside the HUD has just read it, so that both show one reading.</param>
    public void DrawMoneyAndFood(int? food = null)
    {
        food ??= Player.CurrentFood();
        MoneyText.Text = $"{Player.CurrentMoney():N0}";
        FoodText.Text = $"{food:N0}";
        // With no food left the stars drop to the lowest rank, whatever rank the player holds.
        DrawFoodRankStars(food > 0 ? Player.foodRank : PlayerData.LowestFoodRank);
        // Restarting the count here means that a redraw from an event also puts off the timed one.
        timer = 0;
    }

    /// <summary>
    /// The timer does not redraw these; they change only through DrawAll or a direct call.
    /// </summary>
    public void DrawTexts() => (CloverText.Text, LvText.Text) = ($"{Player.clover:N0}", $"{Player.playerLv}");

    public void DrawName() => PlayerNameText.Text = Player.playerName;

    /// <summary>
    /// Reads the flag, not the slide, so it is already true while the bar is still moving out.
    /// </summary>
    public bool Hidden() => !_animator.GetBool(Motion.Appear);

    public void TemporaryHidden(bool hidden) => _animator.SetBool(Motion.Appear, !hidden);

    /// <summary>Slides the HUD out for a screen that needs the room; says whether it was showing.</summary>
    public static bool StepAside()
    {
        // With no HUD the comparison is null == false, which is false, so ComeBack later does
        // nothing. A second StepAside also returns false, which leaves the bar hidden until the
        // first caller restores it.
        var shown = Instance?.Hidden() == false;
        Instance?.TemporaryHidden(true);
        return shown;
    }

    /// <summary>Undoes <see cref="StepAside"/>: the HUD comes back only if it was showing then.</summary>
    public static void ComeBack(bool wasShown)
    {
        if (wasShown)
            Instance?.TemporaryHidden(false);
    }

    public void TapHideButton() => Switch(hidden: true);

    public void TapAppearButton() => Switch(hidden: false);

    public void TapSettingButton()
    {
        SoundManager.PlayOkSound(1);
        GeneralSceneManager.instance?.settingWindow.Open();
    }

    public void TapHelp()
    {
        if (HelpManager.Instance == null)
            HelpManager.OpenHelp(Player, "PlayerStatus");
    }

    public void TapMoneyFoodButton()
    {
        CustomVibrate.ClickVibrate();
        // The rates are reported only once the clock has been adjusted; until then the dialog says
        // why they are missing.
        Dialog.Open(TimeChecker.Adjusted ? RatesReport() : StringOfCode("PlayerStatus_MoneyFood_TimeNotAdjusted"));
    }

    protected override void OnCreated()
    {
        Instance = this;
        // These events are static and would keep a destroyed HUD alive and called, so each handler
        // added here must be removed in OnDestroyed.
        PlayerData.BalancesChanged += DrawAll;
        PlayerData.BasketNearlyFull += WarnOfFullBasket;
        TemporaryHidden(false);
    }

    protected override void OnDestroyed()
    {
        PlayerData.BalancesChanged -= DrawAll;
        PlayerData.BasketNearlyFull -= WarnOfFullBasket;
    }

    protected override void OnEnabled() => DrawAll();

    protected override void OnUpdate()
    {
        timer += Time.Delta;
        if (timer <= RedrawSeconds)
            return;
        // This also sets the timer back to zero; without that, every later frame would redraw.
        DrawMoneyAndFood();
    }

    private string RatesReport()
    {
        var hasFood = Player.CurrentFood() > 0;
        var withFood =
            Player.foodRank > PlayerData.LowestFoodRank ? "PlayerStatus_MoneyFood1" : "PlayerStatus_MoneyFood0";
        // The date is worked out only when there is food and DeltaFood is above zero; otherwise
        // dashes stand in its place.
        var lackDate = hasFood && Player.DeltaFood() > 0 ? LackDate(Player.FoodLackDate()) : "---";
        // Rank and bonus are shown from zero: a foodRank of 2.5 reads as 1.5, and a bonus factor
        // of 1.25 reads as 25.
        return StringOfCode(hasFood ? withFood : "PlayerStatus_MoneyFood2")
            .Replace("{deltaMoney}", $"{Player.DeltaMoney():N0}")
            .Replace("{deltaFood}", $"{Player.DeltaFood():N0}")
            .Replace("{foodRank}", $"{Player.foodRank - 1:F1}")
            .Replace("{foodRankCoef}", $"{(Player.FoodRankBonus() - 1) * 100:F0}")
            .Replace("{lackDate}", lackDate);
    }

    /// <summary>
    /// The invariant culture keeps the colon, which a custom format would otherwise replace with
    /// the culture's own time separator.
    /// </summary>
    private static string LackDate(DateTime when) =>
        $"{Dates.Day(when)} {when.ToString("HH:mm", CultureInfo.InvariantCulture)}";

    private void DrawFoodRankStars(float rank) => FoodRankStars.Value = rank;

    /// <summary>A full basket still takes the plush, so this only warns.</summary>
    private static void WarnOfFullBasket(int placesLeft)
    {
        // Zero or fewer places left gives the stronger alert in the refusal color; any other
        // number gives the milder one.
        if (placesLeft <= 0)
            Alert.Open(LocalizeText.StringOfCode("Alert_NuigurumiCountLimit"), color: Dialog.NgColor);
        else
            Alert.Open(LocalizeText.StringOfCode("Alert_NuigurumiCountLimitNear"));
    }

    private void DrawAll()
    {
        DrawTexts();
        DrawName();
        DrawMoneyAndFood();
    }

    /// <summary>
    /// Only the buttons come through here, so StepAside and ComeBack move the bar without a sound.
    /// </summary>
    private void Switch(bool hidden)
    {
        SoundManager.PlaySwitchSound(1);
        TemporaryHidden(hidden);
    }
}
