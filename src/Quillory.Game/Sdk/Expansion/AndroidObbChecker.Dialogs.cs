namespace Quillory.Game.Sdk;

// The recovery speaks through the phone's own dialogs, in fixed texts of both languages, since the game's own
// texts and windows may be what is missing.
public sealed partial class AndroidObbChecker
{
    private const string StartTransferText =
        "ID:{playerID}\n\nObb发现错误\n正在将存档\n暂时储存在服务器……\n\nObb file error occuered.\nNow uploading save-data to server...";

    private const string TransferFailureText =
        "未找到Obb文件\n或无法引用。\n即将将存档保存至服务器\n请确保网络连接通畅并重启游戏。\n若多次尝试仍显示此信息，请从官方网站发送咨询。\nCannot find Obb file.\nPlease re-start the app.\n*if several trys will not act well, please inquire to developer.";

    private const string StartObbDownloadText =
        "未找到Obb文件或无法引用，因此即将重新开始下载\n（约80MB）\n\nCannot find or Open Obb file.\nDownload (about 80MB) will be started";

    private const string DownloadingText =
        "正在下载Obb文件\n请不要关闭游戏\n\nDownloading Obb File..\nDon't close the app.";

    private const string CannotWriteObbDirText =
        "ID:{playerID}\n\n未找到Obb文件或无法引用\n请记录上方ID并从GooglePlay重新安装本游戏。\n重新安装后可使用ID导入存档。\n\nCannot find Obb file.\nPlease re-install the app from Google Play.\nYou will be able to import your save-data with the ID after re-install.";

    private const string FailedDownloadObbText =
        "ID:{playerID}\n\n未能下载Obb文件\n请查看网络连接和剩余内存容量后再度尝试。\n若多次尝试仍显示此信息，请从官方网站发送咨询。\nDownloading failed.\nPlease re-try with good internet connection and enough space on device.\n*if several trys will not act well, please inquire to developer.";

    private const string SucceedObbDownloadText =
        "下载已完成\n请结束游戏并重启\n\nDonwloading succeeded\nPlease finish the app\n and re-open.";

    private const string QuitGameLabel = "游戏结束\nQuit App";
    private const string FinishGameLabel = "结束游戏\nQuit App";
    private const string OkLabel = "OK";

    private JavaPeer? lastDialog;
    private bool androidDialog_StartObbDownload;
    private bool androidDialog_applicationQuit;

    public static void showErrorDialog_StartTransfer() => Show(WithPlayerId(StartTransferText));

    public static void showErrorDialog_TransferFailure() =>
        Show(TransferFailureText, QuitGameLabel, checker => checker.androidDialog_applicationQuit = true);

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

    private static string WithPlayerId(string text) => text.Replace("{playerID}", PlayerData.Instance.playerID);

    /// <summary>On the phone's UI thread: a dialog that neither the back button nor a tap beside it closes.</summary>
    private static void Show(string message, string? button = null, Action<AndroidObbChecker>? flag = null)
    {
        ResetDialog();
        if (instance is not { } checker)
            return;
        flag?.Invoke(checker);
        var activity = GetActivity();
        activity.Call(
            "runOnUiThread",
            new JavaRunnable(() =>
            {
                var builder = JavaSide.New(AlertDialogSide.BuilderClass, activity);
                builder.Call("setMessage", message);
                builder.Call("setCancelable", false);
                if (button is not null)
                    builder.Call("setPositiveButton", button, new PositiveButtonListner());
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
            if (method != "onClick")
                throw Unknown(method);
            onClick();
            return null;
        }

        private static void onClick()
        {
            if (instance is not { } checker)
                return;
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
