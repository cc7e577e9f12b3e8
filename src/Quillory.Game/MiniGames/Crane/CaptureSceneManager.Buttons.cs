/*
 * Handles the screen's taps and draws the prices, times and buttons that depend on the machine's
 * state. The coin, level, customising and exit taps do nothing unless IsIdle holds, so none of
 * them can cut into a game, a result or a level change. A paid coin sets ufoTimer and enters
 * WaitLeft, from where the steering, MoveClaw and CountDown carry the game on. SetUfoData turns
 * the player's upgrade levels into the factors that the claw and the plushes read.
 */
using System.Globalization;

namespace Quillory.Game.MiniGames;

// The screen's buttons: the coin, the levels, the view, customising, help and the way out.
public sealed partial class CaptureSceneManager
{
    public const string LastCaptureLvKey = "lastCaptureLv";
    /// <summary>
    /// Kept in Preferences, unlike the last level, which goes to SaveSystem: 1 is on, 0 is off, and
    /// a missing value counts as on.
    /// </summary>
    public const string EdgeKey = "CaptureSceneEdge";

    public const int Lv1Price = 500;
    public const int Lv2Price = 1500;
    public const int Lv3Price = 5000;

    /// <summary>Customising opens at the next player level.</summary>
    public const int LastLevelWithoutCustom = 4;

    private const float SpeedPerLevel = 0.2f;
    private const float SlowPerLevel = 0.25f;
    private const float WidthPerLevel = 0.2f;

    private static readonly string[] ExitTalks = ["ExitShop0", "ExitShop1", "ExitShop2"];

    /// <summary>Applies the player's customisation: speed, slowing, the light's width and the level buttons.</summary>
    public void SetUfoData()
    {
        var ufo = Player.ufoData;
        // Multiplies the claw's movement in each moving phase: speedLv 3 gives 1 + 0.2 × 3 = 1.6.
        ufoSpeed = 1 + SpeedPerLevel * ufo.speedLv;
        // A factor on a plush's pace, so smaller is slower: slowLv 2 gives 1 - 0.25 × 2 = 0.5, and
        // slowLv 4 would give 0, a standstill.
        ufoSlow = 1 - SlowPerLevel * ufo.slowLv;
        var width = 1 + WidthPerLevel * ufo.widthLv;
        // StartCapture takes its radius from this scale, so a wider light also grabs wider.
        CaptureLight.LocalScale = new(width, 1, width);
        LvBar.Active = LvSelectMark.Active = ufo.stageUnlock > 0;
        if (!IsUnlocked(Player, currentLv))
            TapLvButton(1);
    }

    /// <summary>Level 2 opens with the first stage unlock, level 3 with the second.</summary>
    /// <param name="player">Whose machine's stages have been opened.</param>
    public static bool IsUnlocked(PlayerData player, int lv) => lv <= player.ufoData.stageUnlock + 1;

    public int CurrentPrice() => PriceOf(currentLv);

    /// <summary>
    /// Any level other than 2 or 3 costs the level 1 price.
    /// </summary>
    public static int PriceOf(int lv) =>
        lv switch
        {
            2 => Lv2Price,
            3 => Lv3Price,
            _ => Lv1Price,
        };

    public void DrawCoinText() => CoinText.Text = CurrentPrice().ToString("N0", CultureInfo.InvariantCulture);

    public void TapCoinInsertButton()
    {
        if (currentPhase != CapturePhase.None || !IsIdle)
            return;
        if (!roomMng.Nuigurumis.Any() && !roomMng.Blocks.Any())
        {
            Alert.Open(LocalizeText.StringOfCode("Capture_Alert_NuigurumiNotExist"), sound: true);
            return;
        }
        if (Player.nuigurumis.Count >= Player.BasketLimit())
        {
            Alert.Open(LocalizeText.StringOfCode("Capture_Alert_NuigurumiCapcity"), sound: true);
            return;
        }
        // Payment comes after the other checks, so an empty machine or a full basket costs
        // nothing.
        if (!Player.AddMoney(-CurrentPrice(), save: true))
        {
            Alert.Open(LocalizeText.StringOfCode("Alert_MoneyShortage"));
            return;
        }
        // Must be set before the phase changes, because PhaseChange draws the timer at once.
        ufoTimer = GameSeconds;
        PhaseChange(CapturePhase.WaitLeft);
        CustomVibrate.ButtonVibrate();
    }

    public void TapLvButton(int lv)
    {
        if (lv == currentLv || !IsIdle)
            return;
        // Saved while currentLv still names the level being left.
        if (isRoomBuilt)
            roomMng.SaveCaptureRoom(null, phaseUpdate: false);
        currentLv = lv;
        SaveSystem.SetInt(LastCaptureLvKey, lv);
        // Makes IsIdle false, which blocks further taps until it is cleared.
        isChangingLevel = true;
        animator.SetTrigger(LvUpTrigger);
        SoundManager.PlaySound(OkSound);
        CustomVibrate.ClickVibrate();
    }

    public void TapUfoCustomButton()
    {
        if (!IsIdle)
            return;
        UfoCustomWindowView.Build(Game, this).Open();
        SoundManager.PlayOkSound();
        CustomVibrate.ButtonVibrate();
    }

    public void TapHelpButton() => HelpManager.OpenHelp(Player, isResult ? "CaptureResult" : "Capture");

    public void TapExitButton()
    {
        if (!IsIdle)
            return;
        if (isRoomBuilt)
            roomMng.SaveCaptureRoom(null, phaseUpdate: false);
        // Follows the room's save, so that what goes to disk includes it.
        SaveSystem.SaveToDisk();
        SoundManager.PlayAutodoorSound();
        CustomVibrate.ButtonVibrate();
        Transition.LoadScene(Player, "TownScene", ExitTalks);
    }

    /// <summary>The outline, and the colour filter with it, as the player left them.</summary>
    public void LoadEdgeDetection()
    {
        if (mainCamera.Node.Get<OutlineEffect>() is not { } edge)
            return;
        ShowEdges(edge, Preferences.GetInt(EdgeKey, 1) > 0);
    }

    public void TapViewChangeButton()
    {
        if (mainCamera.Node.Get<OutlineEffect>() is not { } edge)
            return;
        ShowEdges(edge, !edge.Enabled);
        SoundManager.PlaySwitchSound();
        CustomVibrate.ClickVibrate();
        // ShowEdges has already flipped Enabled, so this stores the new state.
        Preferences.SetInt(EdgeKey, edge.Enabled ? 1 : 0);
        Preferences.Save();
    }

    /// <summary>Before a game, when the machine fills again; during one, the seconds left.</summary>
    public void DrawTimerText()
    {
        if (currentPhase == CapturePhase.None)
        {
            TimeHeaderText.Text = LocalizeText.StringOfCode("Capture_NextRenewal");
            // The saved phase is the current filling, so the next one, phase + 1, gives the time
            // shown.
            var phase = SaveSystem.GetInt(ConstParameter.GameCenterPhase);
            TimeText.Text = PlayerData
                .TimeFromPhase(phase + 1, ConstParameter.GameCenterRenewInterval, ConstParameter.GameCenterRenewOffset)
                .ToString("HH:mm", CultureInfo.InvariantCulture);
            return;
        }
        TimeHeaderText.Text = LocalizeText.StringOfCode("Capture_TimeLimit");
        // Rounds up, so 0.2 seconds left still shows 1; CountDown can take the timer below zero,
        // which shows as 0.
        TimeText.Text = Durations.Seconds(Maths.Ceiling(Math.Max(ufoTimer, 0)).ToString(CultureInfo.InvariantCulture));
    }

    private void ShowEdges(OutlineEffect edge, bool on)
    {
        edge.Enabled = on;
        if (mainCamera.Node.Get<ImageFilter>() is { } post)
            post.Enabled = on;
    }

    /// <summary>The level, exit, customising and renewal buttons are offered only while the claw is idle.</summary>
    private void DrawButtons()
    {
        var idle = IsIdle;
        // The index starts at 0 and levels at 1: with stageUnlock 1, the first two buttons open.
        foreach (var (index, button) in LvButtons.Index())
            button.Interactable = idle && IsUnlocked(Player, index + 1);
        ExitButton.Interactable = ufoCustomButton.Interactable = MovieRenewButton.Interactable = idle;
        CoinButton.Interactable = idle;
    }
}
