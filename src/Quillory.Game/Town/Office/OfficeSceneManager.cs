/*
 * Controls the office screen as a small set of modes: the greeting, the counter for registering
 * islanders, and the mission report. The buttons lead to ChangeMode, which tidies up the mode
 * being left before it shows the next; the dictionary opens as a window of its own and leaves the
 * mode alone. At the counter, the tap manager fills the IslanderLayer queue, and RegisterIslanders
 * turns that queue into islanders and saves the player. The plush list belongs to
 * GeneralSceneManager and is shared, so this screen has to open, empty and close it properly.
 */
using System.Globalization;
using static Quillory.Game.Toolkit.LocalizeText;

namespace Quillory.Game.Town;

/// <summary>The town office: plush toys become islanders at its counter, and it keeps the mission board and the dictionary.</summary>
public sealed class OfficeSceneManager : Component
{
    /// <summary>The run that this screen belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    public const int Clerk = 4;

    private OfficeMode currentMode;

    public enum OfficeMode
    {
        None,
        RegisterIslander,
        Report,
    }

    public required Animator Animator { get; init; }
    public required Nuigurumi Shopper { get; init; }
    public required KeeperBalloon Balloon { get; init; }
    public required IslanderLine IslanderLayer { get; init; }
    public required OfficeSceneTapManager tapMng { get; init; }
    public required Button IslanderRegisterButton { get; init; }
    public required Label IslanderCountText { get; init; }
    public required Label DevelopmentText { get; init; }
    public required Label DateText { get; init; }
    public required MissionBoard report { get; init; }
    public required ItemDictionaryManager ItemDictionary { get; init; }

    private static NuigurumiWindow PlushList => GeneralSceneManager.instance!.nuigurumiWindow;

    public void TapIslanderButton()
    {
        SoundManager.PlayOkSound(1);
        ChangeMode(OfficeMode.RegisterIslander);
    }

    public void TapReportButton()
    {
        SoundManager.PlayOkSound(1);
        SoundManager.PlayPaperSound();
        ChangeMode(OfficeMode.Report);
    }

    public void TapDictionaryButton()
    {
        SoundManager.PlayOkSound(1);
        SoundManager.PlayPaperSound();
        ItemDictionary.Open();
    }

    public void TapBackButton()
    {
        SoundManager.PlayNgSound(1);
        ChangeMode(OfficeMode.None);
    }

    /// <summary>
    /// Nobody is registered until the player confirms. The number in the question is taken from the
    /// queue when the dialog opens; the refusing button has no action, so the queue stays as it is.
    /// </summary>
    public void TapRegisterButton()
    {
        SoundManager.PlayOkSound(1);
        Dialog.Ask(
            StringOfCode("Office_IslanderDialog").Replace("{n}", $"{IslanderLayer.Count}"),
            StringOfCode("Office_IslanderDialog_Title"),
            new(StringOfCode("Office_IslanderDialog_OK"), Dialog.OkColor, RegisterIslanders),
            new(StringOfCode("Office_IslanderDialog_NG"), Dialog.NgColor, null)
        );
    }

    public void TapHelpButton() => Balloon.OpenHelp(Shopper, "TownOffice");

    public void TapExitButton()
    {
        SoundManager.PlayAutodoorSound(2);
        ShopSceneManager.Exit(Player);
    }

    protected override void OnFirstFrame()
    {
        DrawIslandData();
        DrawDate();
        // The usual greeting is passed as a callback, so that the welcome decides when the screen
        // enters its first mode.
        Balloon.Welcome(Shopper, Tutorial.TownOffice, StoryManager.UsualPosition, () => ChangeMode(OfficeMode.None));
    }

    /// <summary>
    /// The date's format depends on the language, so it is redrawn on a change. The event outlives
    /// this component, which is why OnDisabled must remove the handler again.
    /// </summary>
    protected override void OnEnabled() => LocalizeText.LanguageChanged += DrawDate;

    protected override void OnDisabled() => LocalizeText.LanguageChanged -= DrawDate;

    /// <summary>
    /// Checked at every frame, so the queue needn't report its changes. Registering needs at least
    /// one plush in the queue and the list's filter window closed.
    /// </summary>
    protected override void OnUpdate() =>
        IslanderRegisterButton.Interactable = IslanderLayer.Count > 0 && !PlushList.filterWindowOpen;

    private void ChangeMode(OfficeMode mode)
    {
        // Leaving the counter empties the queue and closes the list, so plush that were queued but
        // not registered simply remain the player's. This must run before currentMode is
        // overwritten.
        if (currentMode == OfficeMode.RegisterIslander)
        {
            IslanderLayer.ClearLine();
            PlushList.Close();
        }
        currentMode = mode;
        Animator.SetOnly(mode);
        // Dragging plush between list and queue works only at the counter.
        tapMng.Enabled = mode == OfficeMode.RegisterIslander;
        if (mode == OfficeMode.None)
            AppearTopBalloon("Office_Greeting");
        else if (mode == OfficeMode.RegisterIslander)
            OpenCounter();
        else
        {
            CloseBalloon();
            report.DrawReport(Player.islandData);
        }
    }

    /// <summary>
    /// Clears the queue before the list appears, because ClearLine also empties the shared list's
    /// selection, and plush left in it would show as chosen.
    /// </summary>
    private void OpenCounter()
    {
        AppearTopBalloon("Office_IslanderGreeting");
        IslanderLayer.ClearLine();
        PlushList.Appear(finishButtonHide: true);
        Alert.Open(StringOfCode("Office_IslanderAlert"));
    }

    private void RegisterIslanders()
    {
        SoundManager.PlayOkSound(2);
        // SendOff returns the records and empties the queue at once, while the plush figures still
        // say goodbye and walk off. A second call would therefore return an empty list.
        Player.islandData.RegisterNuigurumi(Player, IslanderLayer.SendOff());
        Player.Save();
        // The list stays open after registering, so it is redrawn along with the counts; the mode
        // doesn't change, and the player can queue more plush.
        PlushList.DrawNuigurumis();
        DrawIslandData();
        AppearTopBalloon("Office_IslanderWelcome");
    }

    private void AppearTopBalloon(string code) => Balloon.SayLine(Shopper, code);

    private void CloseBalloon() => Balloon.Hide();

    private void DrawIslandData() =>
        (IslanderCountText.Text, DevelopmentText.Text) = (
            $"{Player.islandData.count}",
            $"{Player.islandData.development}"
        );

    /// <summary>
    /// The language picks the pattern, and the invariant culture keeps month names in English
    /// whatever the device's settings: 5 March gives "Mar 5" or "3 月 5 日".
    /// </summary>
    private void DrawDate() =>
        DateText.Text = Player
            .Now()
            .ToString(
                Choose((Language.Chinese, "M 月 d 日"), (Language.English, "MMM d")),
                CultureInfo.InvariantCulture
            );
}
