/*
 * Builds the settings window and connects it to PlayerSettingWindow, which does the work behind
 * the controls. Build lays out the rows first, because the component needs their controls as
 * required properties, then creates the component, and only then adds what needs its methods: the
 * doors at the foot and the event handlers. The panels for the name and the reminders and the
 * help, credit and clover windows hang from the same root, outside the stack of rows. The other
 * builders of small windows can use SubWindow and LinkButton for the same look.
 */
namespace Quillory.Game.App;

/// <summary>A tall window with a row for each setting, and the small windows that open over it.</summary>
public static class PlayerSettingView
{
    private const float InnerWidth = 630;
    /// <summary>
    /// Shared by tabs and sliders, so that the controls line up at the right edge of the rows.
    /// </summary>
    private const float ControlWidth = 420;
    private const float RowHeight = 66;

    /// <summary>Where a row's words start, past its icon.</summary>
    private const float RowTextIndent = 50;
    private const float StrongestBlur = 2;

    /// <summary>
    /// How far down the screen the window hangs, so that its ribbon clears the bar that opens it. It grows downwards
    /// when the reminders take another line, and its rows stay under the pointer when the language changes.
    /// </summary>
    private const float BelowTheHud = 160;

    /// <summary>
    /// The order matters: controls, component, doors, handlers. A handler connected earlier would
    /// have no component to call.
    /// </summary>
    public static PlayerSettingWindow Build(GameContext game)
    {
        var window = Kit.Window("PlayerSettingWindow", "Common_Settings", width: 700, order: CanvasOrder.Settings);
        // Starts hidden. The flag slides the whole root away, and the panels hanging from it go
        // too, without closing the window.
        window.Root.Hidden().SlidesAway(PlayerSettingWindow.TempHideFlag, by: window.Animator);
        // A row that does not apply, such as Vibration without a motor, is hidden and not left
        // out, because the component requires its toggles.
        window
            .Body.Stacks(gap: 4, padding: 40)
            .Top(BelowTheHud)
            .With(
                Profile(out var name, out var id, out var rename),
                Row("Language", Icons.Language, Choices(out var language, "Language", "Chinese", "English")),
                Row("Music", Icons.Music, Volume(out var music, "BGMSlider")),
                Row("Effects", Icons.Sound, Volume(out var effects, "SESlider")),
                Row("Vibration", Icons.Hand, Switch(out var vibration, "Vibration")).Hidden(!CustomVibrate.HasMotor),
                Reminders(out var reminders, out var chooseReminders),
                Heading("Settings_Graphics", out var graphicsHelp),
                Row("FullScreen", Icons.Expand, Switch(out var fullScreen, "FullScreen")),
                Row("Resolution", Icons.Photo, Choices(out var resolution, "Resolution", "50", "75", "100", "125")),
                Row("FrameRate", Icons.Play, Choices(out var frameRate, "FrameRate", "20", "30", "60")),
                Row("GpuReduction", Icons.Plant, Switch(out var gpu, "GpuReduction")),
                Row("Blur", Icons.Eye, Kit.Slider(out var blur, "RoomBlurSlider", 0, StrongestBlur, ControlWidth)),
                Kit.Divider(InnerWidth)
            );
        // Built before the component, which takes their animators, field, button and toggles.
        var naming = NamePanel(out var field, out var confirm);
        var notifications = NotificationPanel(out var toggles);

        var settings = window.Root.Add(
            new PlayerSettingWindow
            {
                Game = game,
                animator = window.Animator,
                LanguageToggles = language,
                BGMSlider = music,
                SESlider = effects,
                VibrateToggles = vibration,
                FullScreenToggles = fullScreen,
                ResolutionToggles = resolution,
                FrameRateToggles = frameRate,
                GPUReductionToggles = gpu,
                RoomBlurSlider = blur,
                NotificationPanel = notifications.Animator,
                NotificationText = reminders,
                NotificationToggles = toggles,
                PlayerNameText = name,
                PlayerIdText = id,
                NamePanel = naming.Animator,
                NameInputField = field,
                NamingOkButton = confirm,
                helpWindow = SettingsHelpView.Build(game),
                creditWindow = CreditsView.Build(game),
                sponsorOptionWindow = CloverUnlockView.Build(game),
            }
        );
        // Added after the divider, so the doors close the stack. They take methods of the
        // component and could not be built with the other rows.
        window.Body.With(Doors(settings));
        // Attached to the root and not to the body, where they would be stacked as rows.
        window.Root.With(naming.Root, notifications.Root);
        window.Root.With(settings.helpWindow.Node, settings.creditWindow.Node, settings.sponsorOptionWindow.Node);
        window.OnClose(settings.TapClose);
        // TapClose answers the wish to close; SelfDisable waits until the window has gone.
        window.Hidden += settings.SelfDisable;
        naming.OnClose(settings.TapNamingCancelButton);
        notifications.OnClose(settings.CloseNotificationWindow);
        rename.Clicked += settings.OpenNameInputField;
        chooseReminders.Clicked += settings.OpenNotificationWindow;
        graphicsHelp.Clicked += settings.TapGraphicSettingHelpButton;
        Wire(settings);
        return settings;
    }

    /// <summary>A window over the settings, as high as what is put in it.</summary>
    public static WindowFrame SubWindow(string name, string code, float width = 660)
    {
        // One step above the settings, so that it covers them.
        var window = Kit.Window(name, code, width, order: CanvasOrder.Settings + 1);
        window.Body.Stacks(gap: 14, padding: Kit.TitleRoom);
        return window;
    }

    /// <summary>Opens a web page, and is left out while no address is set for it.</summary>
    public static Node? LinkButton(string name, string code, string link) =>
        Device.IsWebLink(link)
            ? Kit.Button(out _, name, code, cloth: Theme.Blue, width: 190, height: 68).OnClick(() => Visit(link))
            : null;

    private static void Visit(string link)
    {
        SoundManager.PlayOkSound(vibrate: 1);
        Device.OpenLink(link);
    }

    /// <summary>
    /// The handlers drop the value that the event brings, so each method has to read its control
    /// itself. A new control must be given to the component in Build and connected here.
    /// </summary>
    private static void Wire(PlayerSettingWindow settings)
    {
        settings.LanguageToggles.Changed += _ => settings.ChangeLanguageToggle();
        settings.VibrateToggles.Changed += _ => settings.TapVabrateTogge();
        settings.FullScreenToggles.Changed += _ => settings.TapFullScreenToggle();
        settings.ResolutionToggles.Changed += _ => settings.TapResolutionToggle();
        settings.FrameRateToggles.Changed += _ => settings.TapFrameRateToggle();
        settings.GPUReductionToggles.Changed += _ => settings.TapGpuReductionToggle();
        settings.BGMSlider.Changed += _ => settings.BGMVolumeChange();
        settings.SESlider.Changed += _ => settings.SEVolumeChange();
        // Tied to letting go and not to each change, so one drag gives one test sound and not a
        // stream of them.
        settings.SESlider.Released += _ => settings.SETest();
        settings.RoomBlurSlider.Changed += _ => settings.RoomBlurSliderValueChange();
        // Pressing and releasing call the same method, which therefore runs twice for each drag.
        settings.RoomBlurSlider.Pressed += _ => settings.TapStartAndEndOfSlider();
        settings.RoomBlurSlider.Released += _ => settings.TapStartAndEndOfSlider();
        settings.NameInputField.Changed += _ => settings.NameTextCheck();
        // Tests once more when editing ends, besides the test at each change.
        settings.NameInputField.EditingEnded += _ => settings.NameTextCheck();
        settings.NamingOkButton.Clicked += settings.TapNamingOkButton;
        settings.NameInputField.Submits = settings.NamingOkButton;
        // The master switch and the kinds share one handler, which is not told which of them
        // changed.
        foreach (var toggle in settings.NotificationToggles)
            toggle.Changed += _ => settings.TapNotificationToggle();
    }

    /// <summary>
    /// The name's box ends at 102 + 320 = 422, and the rename button begins at 630 - 14 - 190 =
    /// 426. Widening either makes them overlap.
    /// </summary>
    private static Node Profile(out Label name, out Label id, out Button rename) =>
        Kit.Well("Profile", InnerWidth, 104)
            .With(
                Kit.Icon(Icons.Plush, 72).Left(16),
                Kit.Label(out name, Theme.LargeText)
                    .Named("Name")
                    .Literal()
                    .Boxed(320, 44, Align.Left)
                    .TopLeft(102, 12),
                Kit.Row("Id", gap: 8)
                    .With(Kit.Text("Settings_Id", Theme.SmallText, Theme.FadedInk), Kit.Label(out id, Theme.SmallText))
                    .BottomLeft(102, 14),
                Kit.Button(out rename, "RenameButton", "Settings_Rename", Icons.Pencil, Theme.Pink, 190, 72).Right(14)
            );

    /// <summary>
    /// The words end at 50 + 154 = 204 and a control of full width begins at 630 - 420 = 210, so 6
    /// units lie between them. The setting's name gives both the node's name and the text code:
    /// Music makes MusicRow and Settings_Music.
    /// </summary>
    private static Node Row(string setting, string icon, Node control) =>
        Kit.Box($"{setting}Row", InnerWidth, RowHeight)
            .With(
                Kit.Icon(icon, 40).Left(),
                Kit.Text($"Settings_{setting}", Theme.SmallText + 2)
                    .Boxed(154, RowHeight, Align.Left)
                    .Left(RowTextIndent),
                control.Right()
            );

    private static Node Heading(string code, out Button help) =>
        Kit.Row("Heading", gap: 14)
            .With(
                Kit.Divider(190),
                Kit.Text(code, color: Theme.FadedInk),
                Kit.RoundButton(out help, "GraphicSettingHelpButton", Icons.Help, Theme.Cream, size: 48),
                Kit.Divider(190)
            );

    /// <summary>
    /// The text code joins setting and option, so Resolution with 50 looks up
    /// Settings_Resolution50.
    /// </summary>
    private static Node Choices(out ToggleGroup group, string setting, params string[] options) =>
        Tabs(out group, setting, options, option => $"Settings_{setting}{option}");

    /// <summary>
    /// On is the first tab and Off the second. Their words are common to all switches, unlike those
    /// of Choices.
    /// </summary>
    private static Node Switch(out ToggleGroup group, string setting) =>
        Tabs(out group, setting, ["On", "Off"], option => $"Common_{option}");

    /// <summary>
    /// The tabs have no width of their own; the group is given ControlWidth for all of them,
    /// however many there are.
    /// </summary>
    private static Node Tabs(out ToggleGroup group, string setting, string[] options, Func<string, string> codeOf) =>
        Kit.Tabs(
            out group,
            setting,
            ControlWidth,
            [.. options.Select(option => Kit.Tab(out _, setting + option, codeOf(option)).Size(0, RowHeight))]
        );

    /// <summary>
    /// The scale runs from Silent up to 0, so the loudest setting is 0 and not 1.
    /// </summary>
    private static Node Volume(out Slider slider, string name) =>
        Kit.Slider(out slider, name, VolumeSetting.Silent, 0, ControlWidth);

    /// <summary>
    /// The reminders' row, with the names of those chosen under it as wide as the window: eight of them would fit
    /// beside the row's name only in letters too small to read.
    /// </summary>
    private static Node Reminders(out Label summary, out Button choose) =>
        Kit.Box("Reminders", InnerWidth, RowHeight)
            .With(
                new LineLayout
                {
                    IsVertical = true,
                    Hugs = true,
                    Alignment = Align.TopRight,
                }
            )
            .With(
                Row(
                    "Reminders",
                    Icons.Bell,
                    Kit.RoundButton(out choose, "NotificationButton", Icons.List, Theme.Gold, size: 58)
                ),
                Kit.Label(out summary, Theme.SmallText)
                    .Named("NotificationText")
                    .Wraps(InnerWidth - RowTextIndent, Align.TopLeft)
            );

    /// <summary>
    /// Six doors of 82 take 492 of the 630, which leaves 138 for the layout to spread between them.
    /// </summary>
    private static Node Doors(PlayerSettingWindow settings)
    {
        // Kept in a variable because the fitting below has to switch it. The link is read anew at
        // each tap and each fitting, not fixed when the window is built.
        var terms = Door("Law", Icons.Recipe, Theme.Stone, () => Visit(PlayerSettingWindow.TermsLink));
        return Kit.Box("Doors", InnerWidth, 122)
            .With(new Fitting(() => terms.Active = Device.IsWebLink(PlayerSettingWindow.TermsLink)))
            .With(new LineLayout { Spreads = true })
            .With(
                Door("SponsorOption", Icons.Clover, Theme.Pale(Theme.Mint, 0.4f), settings.TapSponsorOptionButton),
                Door("Help", Icons.Book, Theme.Gold, settings.TapHelpButton),
                Door("Transfer", Icons.Upload, Theme.Blue, settings.TapTransferButton),
                Door("Credit", Icons.Heart, Theme.Lilac, settings.TapCreditButton),
                terms,
                Door("Inquiry", Icons.Mail, Theme.Pink, settings.TapInquiryButton)
                    .Hidden(BuildSettings.Current.PlayersGroup.Length == 0)
            );
    }

    /// <summary>
    /// One word names the door and its text: Help gives HelpButton and Settings_Help.
    /// </summary>
    private static Node Door(string to, string icon, Color cloth, Action open) =>
        Kit.RoundButton(out _, $"{to}Button", icon, cloth, $"Settings_{to}", size: 82).OnClick(open);

    /// <summary>
    /// Gives out the field and the button, so that Build can pass them to the component and Wire
    /// can connect them.
    /// </summary>
    private static WindowFrame NamePanel(out InputField field, out Button confirm)
    {
        var panel = SubWindow("NamePanel", "Settings_Rename");
        panel.Body.With(
            Kit.Text("Settings_NameQuestion").Wraps(560),
            Kit.InputField(out field, "NameInputField", "Common_NameHint")
                .With(new SensitiveWords { InputField = field }),
            Kit.TypingRule(
                field,
                "Common_NameLimit",
                typed => Utility.FaultOfName(typed, PlayerSettingWindow.WidestName)
            ),
            Kit.Button(out confirm, "NamingOkButton", "Common_Ok", Icons.Ok)
        );
        return panel;
    }

    /// <summary>
    /// The master switch over the kinds, two to a row, so that the window stays low enough for its ribbon to clear the
    /// settings' own.
    /// </summary>
    private static WindowFrame NotificationPanel(out IReadOnlyList<Toggle> toggles)
    {
        const float Width = 630;
        const float Gap = 10;
        // (630 - 10) / 2 = 310, so two kinds and the gap between them are just as wide as the
        // master switch.
        const float KindWidth = (Width - Gap) / 2;
        var panel = SubWindow("NotificationPanel", "Settings_Reminders", width: 700);
        // GetValues returns the kinds in order of value, and the list is then indexed by kind. The
        // values must therefore run from 0 without gaps, with Base at 0; a gap would put the wrong
        // switch under a kind or run past the end.
        var boxes = Enum.GetValues<MyNotificationType>()
            .Select(kind =>
                Kit.Toggle(
                    out _,
                    $"Notify{kind}",
                    $"Notification{(int)kind}",
                    kind == MyNotificationType.Base ? Width : KindWidth
                )
            )
            .ToList();
        // Base goes alone above the divider, and the grid takes the others in the order of
        // ListedNotifications, which need not be that of the enum.
        panel
            .Body.With(boxes[0], Kit.Divider(Width))
            .With(
                Kit.Grid("Kinds", columns: 2, KindWidth, cellHeight: 64, Gap)
                    .With(PlayerSettingWindow.ListedNotifications.Select(kind => boxes[kind]))
            )
            .With(Kit.Text("Notification_OnlyWhileOpen", Theme.SmallText, Theme.FadedInk).Wraps(Width));
        // Holds a toggle for each kind in enum order, even for one that the grid does not list, so
        // a position here still equals the kind's value.
        toggles = [.. boxes.Select(box => box.Require<Toggle>())];
        return panel;
    }
}
