/*
 * Runs the download from the check that the folder can be written to the final message.
 * TryToDownloadObb offers it, the OK button calls StartDownloadObbData, and once the gateway's
 * link arrives OnUpdate polls DownloadCheck each frame until the request is done. The outcome then
 * picks the closing dialog, and updateFinished stops further steps.
 */
namespace Quillory.Game.Sdk;

// Fetching the file from the service's content storage and putting it in place, but only once it proves whole.
public sealed partial class AndroidObbChecker
{
    private const string ContentFolder = "obb/";

    private string obbFileName = "";
    private bool dataDownloading;
    private ContentDownload? request;

    public static void TryToDownloadObb()
    {
        if (CanWriteObbDir())
            ShowDialog_StartObbDownload();
        else
            showErrorDialog_CannotWriteObbDir();
    }

    public void StartDownloadObbData()
    {
        showDialog(DownloadingText, false);
        // Kept in a field so that DownloadCheck stores the file under the very name it was
        // requested by.
        obbFileName = GetObbFileName();
        Game.Gateway.GetContentDownloadUrl(
            ContentFolder + obbFileName,
            link =>
            {
                request = ContentDownload.Start(Game, link, this);
                dataDownloading = true;
            },
            showErrorDialog_FailedDownloadObb
        );
    }

    public void DownloadCheck()
    {
        if (request is not { IsDone: true } done)
            return;
        dataDownloading = false;
        updateFinished = true;
        if (!done.Succeeded)
        {
            showErrorDialog_FailedDownloadObb();
            return;
        }
        switch (ExpansionArchive.PutInPlace(done.Body, done.DeclaredLength, GetObbFolderPath(), obbFileName))
        {
            case ExpansionArchive.Outcome.InPlace:
                ShowDialog_SucceedObbDownload();
                break;
            case ExpansionArchive.Outcome.NotAnArchive:
                showErrorDialog_FailedDownloadObb();
                break;
            // CannotWrite is what remains: the write or the move was refused.
            default:
                showErrorDialog_CannotWriteObbDir();
                break;
        }
    }
}
