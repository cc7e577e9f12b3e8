/*
 * Packs the card, room and photo of each listed portfolio into one encrypted file and sends it.
 * The caller sets the uploading flag before Collect runs; the upload's answer clears it, or
 * mending does when Collect returns null. Mending then re-enters the public upload with a higher
 * retry, which collects afresh.
 */
using System.Text;

namespace Quillory.Game.Online;

public static partial class PortfolioNetwork
{
    /// <summary>
    /// The step already taken when an upload is tried again: 0 downloads, 1 prunes the list, 2
    /// reports failure.
    /// </summary>
    private const int RetryAfterDownload = 1;
    private const int RetryAfterPruning = 2;

    /// <summary>Every portfolio of the player's list with its room and photo; null if one's files are missing.</summary>
    private static AllPortfolioDatas? Collect(PlayerData player)
    {
        AllPortfolioDatas all = new();
        foreach (var id in player.portfolioIDs)
        {
            if (
                PortfolioData.LoadCache(id) is not { } card
                || SafeFile.ReadText(PortfolioData.CacheRoomFilePath(id)) is not { } room
            )
                return null;
            // A missing photo travels as an empty string; only a missing card or room makes the
            // set incomplete.
            card.thumbnailData = SafeFile.ReadBytes(PortfolioData.CacheThumbnailPath(id)) is { } photo
                ? Convert.ToBase64String(photo)
                : "";
            all.portfolioDataFiles.Add(card);
            all.roomDataFiles.Add(room);
        }
        return all;
    }

    private static void Upload(GameContext game, AllPortfolioDatas all, Action? succeed, Action? failure)
    {
        var bytes = Encoding.UTF8.GetBytes(PlayerData.EncryptedString(all.ToJson()));
        try
        {
            game.Gateway.UploadFile(game.Player.playerID, portfolioFileName, bytes, Uploaded);
        }
        catch (InvalidOperationException)
        {
            // Another file operation of the game holds the line.
            Uploaded(false);
        }

        void Uploaded(bool isDone)
        {
            KeptIn(game).uploading = false;
            Utility.ActionWithMainThread(isDone ? succeed : failure);
        }
    }

    /// <summary>First a download may bring the missing files back; then what is still missing is let go.</summary>
    private static void MendIncompleteSet(GameContext game, Action? succeed, Action? failure, int retry)
    {
        // While this is set, the download and upload below would return at once and call neither
        // action.
        KeptIn(game).uploading = false;
        switch (retry)
        {
            case < RetryAfterDownload:
                // A failed download ends here with failure, so no ID is pruned while the cloud
                // copy could not be read.
                DownloadAllPortfolioDatas(
                    game,
                    () => UploadAllPortfolioDatas(game, succeed, failure, RetryAfterDownload),
                    failure
                );
                break;
            case < RetryAfterPruning:
                game.Player.portfolioIDs.RemoveAll(id => !PortfolioShelf.IsCached(id));
                UploadAllPortfolioDatas(game, succeed, failure, RetryAfterPruning);
                break;
            default:
                Utility.ActionWithMainThread(failure);
                break;
        }
    }
}
