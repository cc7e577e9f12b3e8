/*
 * Drives the settings window over a new game whose player is called Momo. The constructor builds
 * the status scene, opens the window and steps once, so the tests start from an open window held
 * in the window field. Tests of names and typed commands go through Enter, while those of
 * reminders set the toggles or Player.notifications and have the window draw them again. The
 * furniture theory needs no window and calls CheckDate directly.
 */
namespace Quillory.Tests;

public sealed class SettingsTests : GameTest
{
    private readonly PlayerSettingWindow window;

    public SettingsTests()
    {
        StartNewGame();
        Player.SetPlayerName("Momo");
        PlayerStatusSceneView.Build(Game);
        window = GeneralSceneManager.instance!.settingWindow;
        window.Open();
        Step();
    }

    /// <summary>
    /// The accepted name has 20 characters, yet the refused one has 11, ten of them Chinese, so a
    /// plain count cannot be the rule: with two for each Chinese character it comes to 21.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("twenty letters long!", true)]
    [InlineData("十个汉字再加一个字母x", false)]
    public void OnlyANameThatFitsCanBeConfirmed(string typed, bool isAccepted)
    {
        window.OpenNameInputField();
        window.NameInputField.Text = typed;

        Assert.Equal(isAccepted, window.NamingOkButton.Interactable);
    }

    [Fact]
    public void SettingsOpenedAsTheCurtainFallsStayWithTheSceneThatWasLeft()
    {
        // Kept across the load, so that there is still a settings window to look at once Bare has
        // replaced the scene.
        GeneralSceneManager.instance!.Node.KeepAcrossLoads();
        Stage.Register("Bare", () => { });
        Transition.LoadScene(Player, "Bare", "GoOut0");
        Play(5);

        Assert.Equal("Bare", Stage.Main.Name);
        // Holds both when no button is found and when the one found cannot be used.
        Assert.False(window.Node.GetInChildren<Button>() is { IsUsable: true });
    }

    [Fact]
    public void CommandsActWithoutRenaming()
    {
        Enter("under18");
        Enter("fogoff");
        Enter(ConstParameter.DEBUG_NAME);

        Assert.Equal("Momo", Player.playerName);
        Assert.True(Player.under18);
        Assert.True(SaveSystem.GetBool("fogoff"));
        Assert.True(GeneralSceneManager.instance!.DebugButton.Active);
    }

    [Fact]
    public void RudeWordsAreMaskedInANewName()
    {
        var word = AssetIndex.ReadText("Didarozswords.txt")!.Split('、')[0];

        Enter(word);

        // One asterisk stands for each character, so the masked name is as long as the word.
        Assert.Equal(new string('*', word.Length), Player.playerName);
    }

    [Fact]
    public void TheMasterSwitchEmptiesTheRemindersAndLocksTheRest()
    {
        var toggles = window.NotificationToggles;
        foreach (var (kind, toggle) in toggles.Index())
            toggle.IsOn = kind is 0 or 7;
        Assert.Equal([0, 7], Player.notifications);

        // Toggle 7 is still on here, so the empty list and the lock must come from toggle 0.
        toggles[0].IsOn = false;

        Assert.Empty(Player.notifications);
        Assert.False(toggles[7].Interactable);
        Assert.Equal(LocalizeText.StringOfCode("Notification_None"), RichText.Plain(window.NotificationText.Text));
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Chinese)]
    public void EveryReminderChosenReadsWholeAtTheSizeOfTheSettingsOtherSmallTexts(Language language)
    {
        LocalizeText.settingLanguage = language;
        Player.notifications = [.. Enumerable.Range(0, window.NotificationToggles.Count)];
        window.LoadNotification();
        Step();

        var summary = window.NotificationText;
        Assert.Equal(Theme.SmallText, summary.ShownSize);
        foreach (var kind in PlayerSettingWindow.ListedNotifications)
        {
            // Each line is searched by itself, so a name broken over two lines fails. No-break
            // spaces become plain ones to match the text of the lines.
            var name = LocalizeText.StringOfCode($"Notification{kind}").Replace(LocalizeText.NoBreakSpace, ' ');
            Assert.Contains(summary.Lines, line => line.Contains(name, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void TheLanguageButtonsStayUnderThePointerWhenTheRemindersTakeFewerLines()
    {
        Player.notifications = [.. Enumerable.Range(0, window.NotificationToggles.Count)];
        window.LoadNotification();
        Play(1);
        var row = window.Node.Find("LanguageRow")!.Rect();
        var (before, lines) = (row.OnScreen, window.NotificationText.LineCount);

        Player.ShowLanguage(Language.Chinese);
        window.DrawNotification();
        Play(1);

        // Without a change in the number of lines, the unmoved row below would prove nothing.
        Assert.NotEqual(lines, window.NotificationText.LineCount);
        Assert.Equal(before.Y, row.OnScreen.Y, precision: 1);
    }

    [Fact]
    public void TheRemindersWindowLeavesTheSettingsRibbonAndCloseButtonInSight()
    {
        window.OpenNotificationWindow();
        Play(1);

        var panel = window.NotificationPanel.Node.Find("Ribbon")!.Rect().OnScreen;
        foreach (var part in new[] { "Ribbon", "CloseButton" })
            Assert.True(window.Node.Find(part)!.Rect().OnScreen.Intersect(panel).IsEmpty, part);
    }

    [Theory]
    [InlineData(300, false, 0, 2)]
    [InlineData(299, false, 299, 1)]
    [InlineData(300, true, 300, 1)]
    public void AnUnlockNeedsItsPriceAndNoPendingTransfer(int clovers, bool isTransferring, int left, int pages)
    {
        (Player.clover, Player.transferring) = (clovers, isTransferring);

        window.sponsorOptionWindow.TapUnlockButton(CloverUnlock.MenuPage);
        // Button 0 is tapped only if a dialog is open, so the refused cases run whether or not one
        // appears.
        if (Dialog.Instances is [.., var dialog])
            dialog.TapButton(0);

        Assert.Equal((left, pages), (Player.clover, CloverUnlock.MenuPage.Limit(Player)));
    }

    /// <summary>
    /// In 2021 February ends on the 28th, so day 30 becomes 28; day 0 of April becomes 30, and
    /// month 13 becomes January. The year stays 2021 although today is given in 2027.
    /// </summary>
    [Theory]
    [InlineData(2, 30, 2, 28)]
    [InlineData(4, 0, 4, 30)]
    [InlineData(13, 5, 1, 5)]
    public void TheFurnitureCheckAlwaysHasARealDate(int month, int day, int checkedMonth, int checkedDay) =>
        Assert.Equal(
            new DateTime(2021, checkedMonth, checkedDay),
            FurnitureCheckScene.CheckDate(month, day, today: new(2027, 1, 31))
        );

    /// <summary>
    /// Opens the field anew for each text, so that several can be entered in a row.
    /// </summary>
    private void Enter(string text)
    {
        window.OpenNameInputField();
        window.NameInputField.Text = text;
        window.TapNamingOkButton();
    }
}
