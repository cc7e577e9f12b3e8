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
        add => Kept.transferChanged += value;
        remove => Kept.transferChanged -= value;
    }

    public static int inquiryDataUploadCount
    {
        get => GameContext.Current.InquiryUploads;
        internal set => GameContext.Current.InquiryUploads = value;
    }

    /// <summary>The password of the transfer armed last, which only the player who armed it is shown.</summary>
    private static string? transferPassword
    {
        get => Kept.transferPassword;
        set => Kept.transferPassword = value;
    }

    private static string TransferFileOf(PlayerData player) => SaveCopy.TransferFileOf(player.playerID);

    public static void UploadPlayerDataOnStrage(PlayerData player, string fileName, Action<bool>? callback = null)
    {
        // An upload that outlived its time-out may still hold the line.
        if (ServiceGateway.IsFileBusy)
            callback?.Invoke(false);
        else
            ServiceGateway.UploadFile(player.playerID, fileName, SaveCopy.Make(), callback);
    }

    /// <summary>Signs in under the ID and reports the file's text, or else why there is none.</summary>
    /// <param name="transferPassword">Takes the account over from the device that armed a transfer.</param>
    public static void DownloadPlayerDataFromStorage(
        string playerID,
        string fileName,
        Action<string?, string?> callback,
        string? transferPassword = null
    )
    {
        ServiceGateway.LogInUser(
            playerID,
            Download,
            () => callback(null, LogInError),
            transferPassword: transferPassword
        );

        void Download()
        {
            if (ServiceGateway.IsFileBusy)
                Report(null);
            else
                ServiceGateway.LoadEntityFile(ServiceGateway.loggingEntityId, fileName, Report);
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
        PlayerData player,
        string fileName,
        Action? succeedAction = null,
        Action? failureAction = null
    ) => ServiceGateway.RemoveFile(player.playerID, fileName, isOk => (isOk ? succeedAction : failureAction)?.Invoke());

    /// <summary>Offers to arm a transfer, or to withdraw the one that is pending.</summary>
    public void OpenTransferDialog()
    {
        if (Player.transferring)
        {
            Dialog.Ask(
                WithPlayerId(Player, "Transfer_RemoveConfirmDialog"),
                LocalizeText.StringOfCode("Transfer_RemoveConfirmDialogTitle"),
                new(LocalizeText.StringOfCode("Transfer_RemoveConfirmDialogOk"), Dialog.OkColor, WithdrawTransfer),
                new(LocalizeText.StringOfCode("Transfer_RemoveConfirmDialogNg"), Dialog.NgColor)
            );
            return;
        }
        Dialog.Ask(
            LocalizeText.StringOfCode("Transfer_ConfirmDialog"),
            LocalizeText.StringOfCode("Transfer_ConfirmDialogTitle"),
            new(
                LocalizeText.StringOfCode("Transfer_ConfirmDialogOk"),
                Dialog.OkColor,
                () => UploadTransferData(Player)
            ),
            new(LocalizeText.StringOfCode("Transfer_ConfirmDialogNg"), Dialog.NgColor)
        );
    }

    /// <summary>Uploads the copy, then arms the transfer with a one-time password that the new device must give.</summary>
    public static void UploadTransferData(PlayerData player)
    {
        if (inquiryDataUploadCount < UploadsPerRun)
        {
            var finish = BehindOverlay(success => TransferPlayerDataUploadFinish(player, success));
            UploadPlayerDataOnStrage(
                player,
                TransferFileOf(player),
                isUploaded =>
                {
                    if (isUploaded)
                        ServiceGateway.ArmTransfer(password => finish((transferPassword = password) is not null));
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

    public static void UploadInquiryData(PlayerData player)
    {
        if (inquiryDataUploadCount < UploadsPerRun)
            UploadPlayerDataOnStrage(player, InquiryFile, BehindOverlay(InquiryPlayerDataUploadFinish));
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

    private void WithdrawTransfer()
    {
        var finish = BehindOverlay(success => TransferDataRemoveFinish(Player, success));
        ServiceGateway.RemoveFile(
            Player.playerID,
            TransferFileOf(Player),
            isRemoved =>
            {
                if (isRemoved)
                    ServiceGateway.DisarmTransfer(finish);
                else
                    finish(false);
            }
        );
    }

    private static void TransferPlayerDataUploadFinish(PlayerData player, bool success)
    {
        if (!success)
        {
            SoundManager.PlayAlertSound();
            ShowFailure("Transfer_UploadError");
            return;
        }
        Dialog.Open(
            WithPlayerId(player, "Transfer_UploadSucceed"),
            LocalizeText.StringOfCode("Transfer_UploadSucceedTitle")
        );
        inquiryDataUploadCount++;
        MarkTransfer(player, isPending: true);
    }

    private static void TransferDataRemoveFinish(PlayerData player, bool success)
    {
        if (!success)
        {
            ShowFailure(ServiceGateway.IsHeldElsewhere ? "Transfer_RemoveCollected" : "Transfer_RemoveFailure");
            return;
        }
        Dialog.Open(
            LocalizeText.StringOfCode("Transfer_RemoveSucceed"),
            LocalizeText.StringOfCode("Transfer_RemoveSucceedTitle")
        );
        MarkTransfer(player, isPending: false);
    }

    private static void InquiryPlayerDataUploadFinish(bool success)
    {
        if (!success)
        {
            ShowFailure("Inquiry_UploadError", OpenInquiryForm);
            return;
        }
        inquiryDataUploadCount++;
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

    private static void MarkTransfer(PlayerData player, bool isPending)
    {
        player.transferring = isPending;
        player.Save();
        Kept.transferChanged?.Invoke();
    }

    private static void ShowFailure(string code, Action? closeAction = null) =>
        Dialog.Open(LocalizeText.StringOfCode(code), LocalizeText.StringOfCode("Error"), closeAction: closeAction);

    private static string WithPlayerId(PlayerData player, string code) =>
        LocalizeText
            .StringOfCode(code)
            .Replace("{playerID}", PlayerIds.Grouped(player.playerID))
            .Replace("{password}", TransferCode.Grouped(transferPassword ?? ""));

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public Action? transferChanged;
        public string? transferPassword;
    }
}
