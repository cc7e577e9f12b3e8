namespace Quillory.Game.App;

// Moving the save to another device, and sending it to support.
public sealed partial class PlayerSettingWindow
{
    public const string LogInError = "LogInError";
    public const string DownloadError = "DLError";

    private const string InquiryFile = "inquiry_PlayerData.bytes";
    private const int UploadsPerRun = 5;
    private const float TimeoutSeconds = 20;

    /// <summary>A transfer was armed or withdrawn: the ID reads differently, and some places close or open.</summary>
    public static event Action? TransferChanged
    {
        add => KeptIn(GameContext.Current).transferChanged += value;
        remove => KeptIn(GameContext.Current).transferChanged -= value;
    }

    private static string TransferFileOf(PlayerData player) => SaveCopy.TransferFileOf(player.playerID);

    public static void UploadPlayerDataOnStrage(GameContext game, string fileName, Action<bool>? callback = null)
    {
        // An upload that outlived its time-out may still hold the line.
        if (game.Gateway.IsFileBusy)
            callback?.Invoke(false);
        else
            game.Gateway.UploadFile(game.Player.playerID, fileName, SaveCopy.Make(game.Player), callback);
    }

    /// <summary>Signs in under the ID and reports the file's text, or else why there is none.</summary>
    /// <param name="transferPassword">Takes the account over from the device that armed a transfer.</param>
    public static void DownloadPlayerDataFromStorage(
        GameContext game,
        string playerID,
        string fileName,
        Action<string?, string?> callback,
        string? transferPassword = null
    )
    {
        var gateway = game.Gateway;
        gateway.LogInUser(playerID, Download, () => callback(null, LogInError), transferPassword: transferPassword);

        void Download()
        {
            if (gateway.IsFileBusy)
                Report(null);
            else
                gateway.LoadEntityFile(gateway.loggingEntityId, fileName, Report);
        }

        void Report(string? text)
        {
            if (string.IsNullOrEmpty(text))
                callback(null, DownloadError);
            else
                callback(text, null);
        }
    }

    public static void RemovePlayerData(
        GameContext game,
        string fileName,
        Action? succeedAction = null,
        Action? failureAction = null
    ) =>
        game.Gateway.RemoveFile(
            game.Player.playerID,
            fileName,
            isOk => (isOk ? succeedAction : failureAction)?.Invoke()
        );

    /// <summary>Offers to arm a transfer, or to withdraw the one that is pending.</summary>
    public void OpenTransferDialog()
    {
        if (Player.transferring)
        {
            Dialog.Ask(
                WithPlayerId(Game, "Transfer_RemoveConfirmDialog"),
                LocalizeText.StringOfCode("Transfer_RemoveConfirmDialogTitle"),
                new(LocalizeText.StringOfCode("Transfer_RemoveConfirmDialogOk"), Dialog.OkColor, WithdrawTransfer),
                new(LocalizeText.StringOfCode("Transfer_RemoveConfirmDialogNg"), Dialog.NgColor)
            );
            return;
        }
        Dialog.Ask(
            LocalizeText.StringOfCode("Transfer_ConfirmDialog"),
            LocalizeText.StringOfCode("Transfer_ConfirmDialogTitle"),
            new(LocalizeText.StringOfCode("Transfer_ConfirmDialogOk"), Dialog.OkColor, () => UploadTransferData(Game)),
            new(LocalizeText.StringOfCode("Transfer_ConfirmDialogNg"), Dialog.NgColor)
        );
    }

    /// <summary>Uploads the copy, then arms the transfer with a one-time password that the new device must give.</summary>
    public static void UploadTransferData(GameContext game)
    {
        if (game.InquiryUploads < UploadsPerRun)
        {
            var finish = BehindOverlay(success => TransferPlayerDataUploadFinish(game, success));
            UploadPlayerDataOnStrage(
                game,
                TransferFileOf(game.Player),
                isUploaded =>
                {
                    if (isUploaded)
                        game.Gateway.ArmTransfer(password =>
                            finish((KeptIn(game).transferPassword = password) is not null)
                        );
                    else
                        finish(false);
                }
            );
        }
        else
        {
            SoundManager.PlayAlertSound();
            Dialog.Open(LocalizeText.StringOfCode("Transfer_RepeatAlert"));
        }
    }

    public static void UploadInquiryData(GameContext game)
    {
        if (game.InquiryUploads < UploadsPerRun)
            UploadPlayerDataOnStrage(
                game,
                InquiryFile,
                BehindOverlay(success => InquiryPlayerDataUploadFinish(game, success))
            );
        else
            OpenInquiryForm();
    }

    public static void OpenInquiryForm()
    {
        if (!KXCoreUtils.ShowJoinQQ() || !KXCoreUtils.JoinQQGroup())
            Dialog.Open(
                LocalizeText.StringOfCode("Inquiry_Contact").Replace("{group}", BuildSettings.Current.PlayersGroup)
            );
    }

    /// <summary>
    /// The password goes before the copy: one left armed by a kill between the two would hand the account to a new
    /// computer that then finds nothing to take over, and the old one would be shut out with it.
    /// </summary>
    private void WithdrawTransfer()
    {
        var finish = BehindOverlay(success => TransferDataRemoveFinish(Game, success));
        Game.Gateway.DisarmTransfer(isDisarmed =>
        {
            if (isDisarmed)
                Game.Gateway.RemoveFile(Player.playerID, TransferFileOf(Player), finish);
            else
                finish(false);
        });
    }

    private static void TransferPlayerDataUploadFinish(GameContext game, bool success)
    {
        if (!success)
        {
            SoundManager.PlayAlertSound();
            ShowFailure("Transfer_UploadError");
            return;
        }
        Dialog.Open(
            WithPlayerId(game, "Transfer_UploadSucceed"),
            LocalizeText.StringOfCode("Transfer_UploadSucceedTitle")
        );
        game.InquiryUploads++;
        MarkTransfer(game, isPending: true);
    }

    private static void TransferDataRemoveFinish(GameContext game, bool success)
    {
        if (!success)
        {
            ShowFailure(game.Gateway.IsHeldElsewhere ? "Transfer_RemoveCollected" : "Transfer_RemoveFailure");
            return;
        }
        Dialog.Open(
            LocalizeText.StringOfCode("Transfer_RemoveSucceed"),
            LocalizeText.StringOfCode("Transfer_RemoveSucceedTitle")
        );
        MarkTransfer(game, isPending: false);
    }

    private static void InquiryPlayerDataUploadFinish(GameContext game, bool success)
    {
        if (!success)
        {
            ShowFailure("Inquiry_UploadError", OpenInquiryForm);
            return;
        }
        game.InquiryUploads++;
        OpenInquiryForm();
    }

    /// <summary>Shows the overlay until the result is in. A time-out is a failure, and a late answer still counts.</summary>
    private static Action<bool> BehindOverlay(Action<bool> finish)
    {
        LoadingScreen.Open(() => Finish(false), TimeoutSeconds);
        return Finish;

        void Finish(bool success)
        {
            LoadingScreen.Close();
            finish(success);
        }
    }

    private static void MarkTransfer(GameContext game, bool isPending)
    {
        game.Player.transferring = isPending;
        game.Player.Save();
        KeptIn(game).transferChanged?.Invoke();
    }

    private static void ShowFailure(string code, Action? closeAction = null) =>
        Dialog.Open(LocalizeText.StringOfCode(code), LocalizeText.StringOfCode("Error"), closeAction: closeAction);

    private static string WithPlayerId(GameContext game, string code) =>
        LocalizeText
            .StringOfCode(code)
            .Replace("{playerID}", PlayerIds.Grouped(game.Player.playerID))
            .Replace("{password}", TransferCode.Grouped(KeptIn(game).transferPassword ?? ""));

    /// <summary>What this keeps for a run, which a new run forgets.</summary>
    private static KeptForRun KeptIn(GameContext game) => game.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public Action? transferChanged;

        /// <summary>The password of the transfer armed last, which only the player who armed it is shown.</summary>
        public string? transferPassword;
    }
}
