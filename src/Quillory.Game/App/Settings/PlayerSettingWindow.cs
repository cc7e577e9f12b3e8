/*
 * Opens, closes and ties together the settings window, whose graphics, sound, name, notification
 * and transfer controls share this class. Open redraws the controls from the current settings,
 * handlers then apply changes as they are made, and Close stores what is still pending. Help can
 * hide the window for a while through OpenHelp, which brings it back when the talk ends.
 * Subscriptions made in OnCreated keep the full-screen toggle and the player's ID current when
 * they change from elsewhere.
 */
namespace Quillory.Game.App;

/// <summary>The settings. Each applies at once; what is not stored at once is stored when the window closes.</summary>
public sealed partial class PlayerSettingWindow : Component
{
    /// <summary>The run that this belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    public const string TempHideFlag = "TempHide";

    public required Animator animator { get; init; }

    /// <summary>In the order of <see cref="Language"/>.</summary>
    public required ToggleGroup LanguageToggles { get; init; }

    public required PlayerSetting_HelpWindow helpWindow { get; init; }
    public required PlayerSetting_CreditWindow creditWindow { get; init; }
    public required PlayerSetting_SponsorOptionWindow sponsorOptionWindow { get; init; }

    public static string TermsLink =>
        LocalizeText.Choose((Language.Chinese, ConstParameter.TosUrl), (Language.English, ConstParameter.TosUrl_en));

    public void OpenInquiryDialog() =>
        Dialog.Ask(
            LocalizeText.StringOfCode("Inquiry_ConfirmDialog"),
            LocalizeText.StringOfCode("Inquiry_ConfirmDialogTitle"),
            new(
                LocalizeText.StringOfCode("Inquiry_ConfirmDialog_Upload"),
                Dialog.OkColor,
                () => UploadInquiryData(Game)
            ),
            new(LocalizeText.StringOfCode("Inquiry_ConfirmDialog_NotUpload"), Dialog.NormalColor, OpenInquiryForm),
            new(LocalizeText.StringOfCode("Inquiry_ConfirmDialog_Cancel"), Dialog.NgColor)
        );

    /// <summary>Draws every control afresh, since an import or a crowded room may have changed what they show.</summary>
    public void Open()
    {
        Node.Active = true;
        animator.SetBool(Motion.Appear, true);
        // Kept for Close, which compares the mode at the end with this one. It must be taken
        // afresh on each opening.
        currentGpuReductionMode = QualitySetting.gpuReductionMode;
        LanguageToggles.SetSilently((int)LocalizeText.settingLanguage);
        DrawFullScreenToggle();
        DrawResolutionToggle();
        DrawFrameRateToggle();
        DrawGPUReductionToggle();
        DrawBlurSlider();
        DrawVibrateToggle();
        DrawVolumes();
        LoadNotification();
        DrawPlayerName();
    }

    public void Close()
    {
        SaveVolume();
        QualitySetting.Save();
        // Set by handlers that change the player without saving, such as a rename or a reminder
        // toggle, so an untouched player is not written again.
        if (Player.existUnsavedData)
            Player.Save();
        animator.SetBool(Motion.Appear, false);
        // Compares only the first and last state: switching the mode on and off again within one
        // visit opens no dialog. Outside a room there is none either.
        if (QualitySetting.gpuReductionMode != currentGpuReductionMode && RoomSceneManager.instance != null)
            Dialog.Open(LocalizeText.StringOfCode("GpuReductionModeChangedInRoom"));
    }

    public void TapClose()
    {
        SoundManager.PlayOkSound(vibrate: 2);
        Close();
    }

    /// <summary>
    /// Close only starts the animation and leaves the node active; this is the step that
    /// deactivates it.
    /// </summary>
    public void SelfDisable() => Node.Active = false;

    public void TempraryHide(bool hide) => animator.SetBool(TempHideFlag, hide);

    /// <summary>Steps aside, with any window open over it, for as long as a plush explains something.</summary>
    public void OpenHelp(string code, NuigurumiData? talker = null)
    {
        // One help talk at a time: a second request is dropped before the window hides, so it
        // stays visible and no second ComeBack is set up.
        if (HelpManager.Instance != null)
            return;
        TempraryHide(true);
        HelpManager.OpenHelp(Player, code, finishAction: ComeBack, talker: talker);
    }

    public void ChangeLanguageToggle()
    {
        Player.ChangeLanguage((Language)LanguageToggles.Index);
        // The reminder summary is put together from localized texts, so it has to be built again
        // in the new language.
        DrawNotification();
        SoundManager.PlaySwitchSound(vibrate: 1);
    }

    public void TapSponsorOptionButton()
    {
        SoundManager.PlayOkSound(vibrate: 2);
        sponsorOptionWindow.Open();
    }

    public void TapHelpButton() => OpenWithSound(helpWindow);

    public void TapCreditButton() => OpenWithSound(creditWindow);

    public void TapTransferButton()
    {
        // Closing first stores the pending changes, so they are in the player's save before the
        // transfer dialog can upload a copy. The dialog opens only when the help has finished, by
        // which time this window is already on its way out.
        Close();
        HelpManager.OpenHelp(Player, "Transfer", finishAction: OpenTransferDialog);
    }

    public void TapInquiryButton()
    {
        SoundManager.PlayOkSound(vibrate: 1);
        OpenInquiryDialog();
    }

    protected override void OnCreated()
    {
        // Both events are static and can outlast the window, so each subscription here needs its
        // counterpart in OnDestroyed; otherwise a destroyed window would still be asked to redraw.
        TransferChanged += DrawPlayerName;
        FullScreen.Changed += DrawFullScreenToggle;
    }

    protected override void OnDestroyed()
    {
        TransferChanged -= DrawPlayerName;
        FullScreen.Changed -= DrawFullScreenToggle;
    }

    private static void OpenWithSound(SettingsSubWindow window)
    {
        window.Open();
        SoundManager.PlayOkSound(vibrate: 1);
    }

    /// <summary>The scene behind must not be left while the window is on its way back.</summary>
    private void ComeBack()
    {
        TempraryHide(false);
        // The mask lies over the screen for Ease.Seconds and then destroys itself, so nothing else
        // has to remove it.
        var mask = TransitionView.BuildMask();
        mask.After(Ease.Seconds, mask.Destroy);
    }
}
