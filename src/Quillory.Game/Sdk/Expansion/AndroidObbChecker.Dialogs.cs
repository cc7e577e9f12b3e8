/*
 * Shows the recovery's messages as Android alert dialogs, one at a time. Each message goes through
 * Show, which dismisses the last dialog, sets the flag that names the button's action, and builds
 * the new dialog on the UI thread. A tap reaches PositiveButtonListner, which reads that flag and
 * starts the download or quits. The dialog reference and both flags live on the running instance,
 * so without one nothing is shown and a tap does nothing.
 */
namespace Quillory.Game.Sdk;

// The recovery speaks through the phone's own dialogs, in fixed texts of both languages, since the game's own
// texts and windows may be what is missing.
public sealed partial class AndroidObbChecker
{
    /// <summary>
    /// This is not an interpolated string: {playerID} stays literal until WithPlayerId replaces it,
    /// so a text with this mark must pass through there before Show.
    /// </summary>
    private const string StartTransferText =
        "ID:{playerID}\n\n扩展文件出错了。\n正在把存档暂存到服务器上……\n\nObb file error occuered.\nNow uploading save-data to server...";

    private const string TransferFailureText =
        "找不到扩展文件，或者读不出来。\n请检查网络连接，然后重新启动游戏，\n存档会先保存到服务器上。\n如果试了几次还是这样，请到官方网站联系我们。\nCannot find Obb file.\nPlease re-start the app.\n*if several trys will not act well, please inquire to developer.";

    private const string StartObbDownloadText =
        "找不到扩展文件，或者读不出来，\n现在重新下载（约 80 MB）。\n\nCannot find or Open Obb file.\nDownload (about 80MB) will be started";

    private const string DownloadingText =
        "正在下载扩展文件，\n请不要关闭游戏。\n\nDownloading Obb File..\nDon't close the app.";

    private const string CannotWriteObbDirText =
        "ID:{playerID}\n\n找不到扩展文件，或者读不出来。\n请记下上面的 ID，再重新安装一次游戏。\n装好以后，可以用这个 ID 转入存档。\n\nCannot find Obb file.\nPlease note the ID above and install the game again.\nYou will be able to import your save-data with the ID after re-install.";

    private const string FailedDownloadObbText =
        "ID:{playerID}\n\n扩展文件没能下载下来。\n请检查网络连接和磁盘剩余空间，再试一次。\n如果试了几次还是这样，请到官方网站联系我们。\nDownloading failed.\nPlease re-try with good internet connection and enough space on device.\n*if several trys will not act well, please inquire to developer.";

    private const string SucceedObbDownloadText =
        "下载完成了。\n请关闭游戏，再重新打开。\n\nDonwloading succeeded\nPlease finish the app\n and re-open.";

    private const string QuitGameLabel = "退出游戏\nQuit App";
    private const string FinishGameLabel = "退出游戏\nQuit App";
    private const string OkLabel = "OK";

    private JavaPeer? lastDialog;
    private bool androidDialog_StartObbDownload;
    private bool androidDialog_applicationQuit;

    public static void showErrorDialog_StartTransfer() => Show(WithPlayerId(StartTransferText));

    public static void showErrorDialog_TransferFailure() =>
        Show(TransferFailureText, QuitGameLabel, checker => checker.androidDialog_applicationQuit = true);

    /// <summary>
    /// A tap on OK finds this flag true, sets it back to false and calls StartDownloadObbData,
    /// whose own message then replaces this dialog.
    /// </summary>
    public static void ShowDialog_StartObbDownload() =>
        Show(StartObbDownloadText, OkLabel, checker => checker.androidDialog_StartObbDownload = true);

    public static void showErrorDialog_CannotWriteObbDir() => Show(WithPlayerId(CannotWriteObbDirText));

    public static void showErrorDialog_FailedDownloadObb() => Show(WithPlayerId(FailedDownloadObbText));

    public static void ShowDialog_SucceedObbDownload() =>
        Show(SucceedObbDownloadText, FinishGameLabel, checker => checker.androidDialog_applicationQuit = true);

    /// <summary>Shows any message; whether it may be cancelled makes no difference, as none of them may be.</summary>
    public static void showDialog(string message, bool cancelable) => Show(message);

    public static void ResetDialog()
    {
        instance?.lastDialog?.Call("dismiss");
        instance?.lastDialog = null;
    }

    private static string WithPlayerId(string text) => text.Replace("{playerID}", instance?.Player.playerID ?? "");

    /// <summary>On the phone's UI thread: a dialog that neither the back button nor a tap beside it closes.</summary>
    private static void Show(string message, string? button = null, Action<AndroidObbChecker>? flag = null)
    {
        ResetDialog();
        if (instance is not { } checker)
            return;
        // The flag is set before the dialog is posted to the UI thread, so it is there by the time
        // the button can be tapped.
        flag?.Invoke(checker);
        var activity = GetActivity();
        activity.Call(
            "runOnUiThread",
            new JavaRunnable(() =>
            {
                var builder = JavaSide.New(AlertDialogSide.BuilderClass, activity);
                builder.Call("setMessage", message);
                builder.Call("setCancelable", false);
                // Without a button, and with cancelling switched off, the dialog stays up until
                // ResetDialog dismisses it, which the next Show does first.
                if (button is not null)
                    builder.Call("setPositiveButton", button, new PositiveButtonListner());
                // ResetDialog needs this reference to dismiss the dialog later, from outside the
                // runnable.
                checker.lastDialog = builder.Call<JavaPeer>("create");
                checker.lastDialog.Call("show");
            })
        );
    }

    /// <summary>The positive button of every dialog that has one: it does what the flag that its dialog set says.</summary>
    public sealed class PositiveButtonListner() : JavaProxy("android.content.DialogInterface$OnClickListener")
    {
        public override object? Invoke(string method, object?[] args)
        {
            // The Java interface has the single method onClick, so any other name is refused with
            // an exception. That method is void in Java, hence the null result.
            if (method != "onClick")
                throw Unknown(method);
            onClick();
            return null;
        }

        private static void onClick()
        {
            if (instance is not { } checker)
                return;
            // The download flag is tested first and wins if both are set. Each flag is cleared
            // before its action runs, so a second tap does not repeat it.
            if (checker.androidDialog_StartObbDownload)
            {
                checker.androidDialog_StartObbDownload = false;
                checker.StartDownloadObbData();
            }
            else if (checker.androidDialog_applicationQuit)
            {
                checker.androidDialog_applicationQuit = false;
                Device.Quit();
            }
        }
    }
}
