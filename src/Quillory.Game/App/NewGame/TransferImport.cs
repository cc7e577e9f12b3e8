/*
 * Brings a saved game over from another device during the first run. A chart first asks which case
 * the player is in; only the case of an armed transfer leads on to the entry window, and the
 * others are answered with dialogs. The typed text is normalised, cut into ID and password, and
 * used to download the transfer file or, failing that, the recovery file. A readable copy that the
 * title scene accepts replaces the player data, after which the downloaded file is removed and the
 * first run returns to the title.
 */
using static Quillory.Game.Toolkit.LocalizeText;

namespace Quillory.Game.App;

/// <summary>Takes over a game that was armed for transfer on another device, in place of starting a new one.</summary>
public sealed class TransferImport : Component
{
    public required NewGameSceneManager NewGame { get; init; }
    public required Animator TransferChart { get; init; }
    public required Animator TransferIdInputWindow { get; init; }
    public required InputField TransferIdInputField { get; init; }
    public required Button TransferIdInputOkButton { get; init; }

    /// <summary>Forgives separators, small letters and the letters that an ID never has.</summary>
    public static string Normalised(string typed) =>
        string.Concat(typed.ToUpperInvariant().Where(letter => !"-+ _".Contains(letter)))
            .Replace('I', '1')
            .Replace('O', '0')
            .Replace('V', 'U');

    /// <summary>The ID and the password may be typed with spaces and dashes, which do not count.</summary>
    public static TypingFault FaultOfId(string typed) =>
        Utility.IsBlank(Normalised(typed)) ? TypingFault.Blank
        : Normalised(typed).Length > PlayerIds.Length + TransferCode.PasswordLength ? TypingFault.TooLong
        : TypingFault.None;

    public void TapTransferButton()
    {
        SoundManager.PlayOkSound(1);
        TransferChart.SetBool(Motion.Appear, true);
    }

    public void TapTransferChartOKButton()
    {
        SoundManager.PlayOkSound(2);
        HideChart();
        TransferIdInputWindow.SetBool(Motion.Appear, true);
        // The field may still hold text from an earlier visit, so the button is set by what is
        // there now.
        TransferIdTextCheck();
        TransferIdInputField.Focus();
    }

    /// <summary>
    /// The chart stays open behind this dialog, so the player can pick another case.
    /// </summary>
    public void TapTransferChartNG1Button() => Dialog.Open(StringOfCode("TransferImport_ChartNG1"));

    public void TapTransferChartNG2Button()
    {
        // Without a players' group there is no inquiry form to offer, so the dialog only explains.
        if (BuildSettings.Current.PlayersGroup.Length == 0)
        {
            Dialog.Open(StringOfCode("TransferImport_NoSupport"));
            return;
        }
        // Only the first button has an action of its own; closing the dialog hides the chart.
        Dialog.Open(
            StringOfCode("TransferImport_ChartNG2"),
            "",
            [StringOfCode("TransferImport_ChartNG2_Ok"), StringOfCode("TransferImport_ChartNG2_Ng")],
            [PlayerSettingWindow.OpenInquiryForm],
            [Dialog.NormalColor, Dialog.NgColor],
            HideChart
        );
    }

    public void TapTransferChartNG3Button() =>
        Dialog.Open(StringOfCode("TransferImport_ChartNG3"), closeAction: HideChart);

    public void TapTransferChartCancelButton()
    {
        SoundManager.PlayNgSound(1);
        HideChart();
    }

    /// <summary>
    /// Text that is too short still enables the button, as FaultOfId objects only to blank and too
    /// long. The exact length is tested on the tap.
    /// </summary>
    public void TransferIdTextCheck() =>
        TransferIdInputOkButton.Interactable = FaultOfId(TransferIdInputField.Text) == TypingFault.None;

    public void CloseTransferIdInput()
    {
        SoundManager.PlayNgSound();
        TransferIdInputWindow.SetBool(Motion.Appear, false);
    }

    public void TapTransferIdOkButton()
    {
        SoundManager.PlayOkSound(2);
        TransferIdInputField.Unfocus();
        var typed = Normalised(TransferIdInputField.Text);
        // Both parts have a fixed length and no mark between them, so the total must match exactly
        // before the text is cut. The slices below would also throw on text shorter than an ID.
        if (typed.Length != PlayerIds.Length + TransferCode.PasswordLength)
        {
            Dialog.Error("TransferInput_WrongId");
            return;
        }
        var (id, password) = (typed[..PlayerIds.Length], typed[PlayerIds.Length..]);
        // Stays up through both downloads; Import closes it first thing, whatever the outcome.
        LoadingScreen.Open();
        Download(id, password, SaveCopy.TransferFileOf(id), SaveCopy.RecoveryFileOf(id));
    }

    private void HideChart() => TransferChart.SetBool(Motion.Appear, false);

    /// <summary>
    /// Tries the file and, if no text comes back, the other one. The second call passes no
    /// alternative, so there are at most two downloads, and Import learns which file gave the text
    /// or, when both fail, the error of the second.
    /// </summary>
    private void Download(string id, string password, string file, string? otherwise = null) =>
        PlayerSettingWindow.DownloadPlayerDataFromStorage(
            NewGame.Game,
            id,
            file,
            (text, error) =>
            {
                if (text is null && otherwise is not null)
                    Download(id, password, otherwise);
                else
                    Import(file, text, error);
            },
            password
        );

    private void Import(string file, string? text, string? error)
    {
        LoadingScreen.Close();
        // Covers a failed download as well as text that cannot be read as a save copy.
        if (SaveCopy.Read(text) is not { } copy)
        {
            TitleSceneManager.ReportBadDownload(
                error,
                "NewGameScene_TransferFailure_cannotDownload",
                "NewGameScene_TransferFailure_cannotFindURL"
            );
            return;
        }
        // Comparing with true stops the import both when the title scene is missing and when it
        // turns the copy down. The entry window and the stored file are then left as they were.
        if (Utility.FindObject<TitleSceneManager>()?.RepairPlayerDataTo(copy) != true)
            return;
        Dialog.Open(
            StringOfCode("NewGameScene_TransferDLSucceed"),
            StringOfCode("NewGameScene_TransferDLSucceedTitle")
        );
        // Removed only after the copy has been taken over, so a failed import leaves it there for
        // another try. It is the file that was really read, be it the transfer or the recovery
        // one.
        PlayerSettingWindow.RemovePlayerData(NewGame.Game, file);
        // Uses the date of the player as it stands after the takeover, and is written to disk
        // before the scene is left.
        SaveSystem.SetInt(PlayerData.TransferDateKey, NewGame.Game.Player.DateInt());
        SaveSystem.SaveToDisk();
        TransferIdInputWindow.SetBool(Motion.Appear, false);
        NewGame.ReturnToTitle();
    }
}
