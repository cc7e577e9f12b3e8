using System.Text;

namespace Quillory.Game.Online;

public static partial class PortfolioNetwork
{
    private static void Restore(GameContext game, string? text, Action? succeed, Action? failure)
    {
        var (kept, player) = (KeptIn(game), game.Player);
        // Cleared before anything is reported, so that a repair's upload in the callback is not turned away.
        kept.downloading = false;
        kept.lastFailedCount = 0;
        if (AllPortfolioDatas.FromJson(PlayerData.DecryptedString(text)) is not { } all)
        {
            Utility.ActionWithMainThread(failure);
            return;
        }
        var (restored, failed) = (0, 0);
        for (var i = 0; i < all.portfolioDataFiles.Count; i++)
        {
            var room = i < all.roomDataFiles.Count ? all.roomDataFiles[i] : null;
            if (RestoreEntry(player, all.portfolioDataFiles[i], room))
                restored++;
            else
                failed++;
        }
        if (player.existUnsavedData)
            player.Save();
        kept.lastFailedCount = restored > 0 ? failed : 0;
        Utility.ActionWithMainThread(failed > 0 && restored == 0 ? failure : succeed);
    }

    /// <summary>
    /// The cloud's entry wins over a cached card unless that card was uploaded later. Files are written only for an
    /// entry that wins, or where there are none. An entry that is not sound fails alone and writes nothing.
    /// </summary>
    private static bool RestoreEntry(PlayerData player, PortfolioData? entry, string? room)
    {
        try
        {
            if (entry is null || !PortfolioIds.IsValid(entry.portfolioID))
                return false;
            var id = entry.portfolioID;
            var photo = Convert.FromBase64String(entry.thumbnailData);
            entry.thumbnailData = "";
            if (room is not null && PortfolioShelf.ReadRoom(room) is null)
                return false;

            var cached = PortfolioData.LoadCache(id);
            var entryWins =
                cached is null || cached.uploadDate <= FirstUploads || cached.uploadDate <= entry.uploadDate;
            // Older cloud copies carry no tags, and this device's card was the one uploaded.
            if (cached is not null && cached.uploadDate == entry.uploadDate && entry.tags.Count == 0)
                entry.tags = cached.tags;
            // The card goes last, sealed to the room and photo that it now stands with.
            var isWritten = FileSet.Together(() =>
            {
                _ =
                    WriteUnlessKept(PortfolioData.CacheThumbnailPath(id), photo, entryWins)
                    && (
                        room is null
                        || WriteUnlessKept(PortfolioData.CacheRoomFilePath(id), Encoding.UTF8.GetBytes(room), entryWins)
                    )
                    && (entryWins ? entry : cached!).SaveCache(id);
            });
            if (isWritten && !player.portfolioIDs.Contains(id))
            {
                player.portfolioIDs.Add(id);
                player.existUnsavedData = true;
            }
            return isWritten;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static bool WriteUnlessKept(string path, ReadOnlyMemory<byte> bytes, bool entryWins) =>
        (!entryWins && SafeFile.Exists(path)) || SafeFile.Write(path, bytes);
}
