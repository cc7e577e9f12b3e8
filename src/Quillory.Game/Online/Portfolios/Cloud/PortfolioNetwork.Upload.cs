using System.Text;

namespace Quillory.Game.Online;

public static partial class PortfolioNetwork
{
    private const int RetryAfterDownload = 1;
    private const int RetryAfterPruning = 2;

    /// <summary>Every portfolio of the player's list with its room and photo; null if one's files are missing.</summary>
    private static AllPortfolioDatas? Collect()
    {
        AllPortfolioDatas all = new();
        foreach (var id in Player.portfolioIDs)
        {
            if (
                PortfolioData.LoadCache(id) is not { } card
                || SafeFile.ReadText(PortfolioData.CacheRoomFilePath(id)) is not { } room
            )
                return null;
            card.thumbnailData = SafeFile.ReadBytes(PortfolioData.CacheThumbnailPath(id)) is { } photo
                ? Convert.ToBase64String(photo)
                : "";
            all.portfolioDataFiles.Add(card);
            all.roomDataFiles.Add(room);
        }
        return all;
    }

    private static void Upload(AllPortfolioDatas all, Action? succeed, Action? failure)
    {
        var bytes = Encoding.UTF8.GetBytes(PlayerData.EncryptedString(all.ToJson()));
        try
        {
            Gateway.UploadFile(Player.playerID, portfolioFileName, bytes, Uploaded);
        }
        catch (InvalidOperationException)
        {
            // Another file operation of the game holds the line.
            Uploaded(false);
        }

        void Uploaded(bool isDone)
        {
            uploading = false;
            Utility.ActionWithMainThread(isDone ? succeed : failure);
        }
    }

    /// <summary>First a download may bring the missing files back; then what is still missing is let go.</summary>
    private static void MendIncompleteSet(Action? succeed, Action? failure, int retry)
    {
        uploading = false;
        switch (retry)
        {
            case < RetryAfterDownload:
                DownloadAllPortfolioDatas(() => UploadAllPortfolioDatas(succeed, failure, RetryAfterDownload), failure);
                break;
            case < RetryAfterPruning:
                Player.portfolioIDs.RemoveAll(id => !PortfolioShelf.IsCached(id));
                UploadAllPortfolioDatas(succeed, failure, RetryAfterPruning);
                break;
            default:
                Utility.ActionWithMainThread(failure);
                break;
        }
    }
}
