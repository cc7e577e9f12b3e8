namespace Quillory.Game.Online;

/// <summary>
/// Rebuilds the player's own room, emptied first, from a saved portfolio: its furniture, papers, name, music,
/// background and menu, from the player's free stock. The room keeps its number, stars, demand, bought size and plush
/// toys. Exactly one of the two actions runs.
/// </summary>
public static partial class PortfolioCopy
{
    private const string PaperPrefix = "tx_";
    private const int ShownShortages = 4;

    /// <param name="adopted">Runs with the card once it has become the room's own card.</param>
    public static void ConfirmCopyPortfolio(
        RoomManager? room,
        PortfolioData portfolioData,
        Action? succeedAction,
        Action? failureAction,
        Action<PortfolioData>? adopted = null
    )
    {
        if (
            RoomSceneManager.instance is not { isMyRoom: true }
            || room is null
            || portfolioData.portfolioID.Length == 0
        )
            Fail(failureAction);
        else if (PlayerData.AppVersionInt() / 100 < portfolioData.appVer / 100)
            Fail(failureAction, "PortfolioScene_LoadError_OldVersion", "Train_SmallVersionAlertDialogTitle");
        else if (room.Pieces().Count > 0)
            Fail(failureAction, "PortfolioScene_LoadError_NotCleaned");
        else if (portfolioData.size > room.roomStatus.maxRoomSize)
            Fail(failureAction, "PortfolioScene_LoadError_SizeSmall");
        else
        {
            Dialog.Ask(
                LocalizeText.StringOfCode("PortfolioScene_LoadConfirmDialog"),
                null,
                new(
                    LocalizeText.StringOfCode("PortfolioScene_LoadConfirmDialog_OK"),
                    Dialog.OkColor,
                    () => CopyPortfolioToCurrentRoom(room, portfolioData, succeedAction, failureAction, adopted)
                ),
                new(LocalizeText.StringOfCode("Cancel"), Dialog.NgColor, () => Fail(failureAction)) { IsWayOut = true }
            );
        }
    }

    /// <summary>Takes the portfolio's room from what this device keeps, or else from the cloud copy.</summary>
    public static void CopyPortfolioToCurrentRoom(
        RoomManager room,
        PortfolioData portfolioData,
        Action? succeedAction,
        Action? failureAction,
        Action<PortfolioData>? adopted = null
    )
    {
        var id = portfolioData.portfolioID;
        if (!PortfolioIds.IsValid(id))
        {
            Fail(failureAction, "PortfolioScene_LoadError_Unknown", "Error");
            return;
        }
        var path = PortfolioData.CacheRoomFilePath(id);
        if (SafeFile.Exists(path))
        {
            if (PortfolioShelf.ReadCachedRoom(id) is { } record)
                CopyPortfolioRoomDataToCurrentRoom(room, portfolioData, record, succeedAction, failureAction, adopted);
            else
            {
                // A damaged room is let go, so that the next try downloads it afresh.
                SafeFile.Delete(path);
                Fail(failureAction, "PortfolioScene_LoadError_Unknown", "Error");
            }
            return;
        }
        LoadingScreen.Open();
        PortfolioNetwork.DownloadRoomData(
            room.Game,
            id,
            _ =>
            {
                LoadingScreen.Close();
                CopyPortfolioToCurrentRoom(room, portfolioData, succeedAction, failureAction, adopted);
            },
            () =>
            {
                LoadingScreen.Close();
                Fail(failureAction, "PortfolioScene_RoomDataDLErrorDialog");
            }
        );
    }

    /// <summary>Refuses, naming what is missing, unless the free stock holds every piece; otherwise rebuilds.</summary>
    public static void CopyPortfolioRoomDataToCurrentRoom(
        RoomManager room,
        PortfolioData portfolioData,
        RoomData portfolioRoomData,
        Action? succeedAction,
        Action? failureAction,
        Action<PortfolioData>? adopted = null
    )
    {
        var shortages = Shortages(room.Game.Player, portfolioRoomData);
        if (shortages.Count > 0)
        {
            var text = LocalizeText
                .StringOfCode("PortfolioScene_LoadError_FurnitureShortage")
                .Replace("{furnitures}", ShortageList(shortages), StringComparison.Ordinal);
            Dialog.Open(text);
            Fail(failureAction);
            return;
        }
        Rebuild(room, portfolioData, portfolioRoomData, succeedAction, failureAction, adopted);
    }

    /// <summary>A line for each counted piece that the free stock lacks, then for each paper not owned at all.</summary>
    public static List<string> Shortages(PlayerData player, RoomData portfolioRoomData)
    {
        var codes = portfolioRoomData.furnitures.Select(entry => entry.data.code).ToList();
        var papers = codes.Where(IsPaper).Distinct();
        var needed = codes.Where(code => !IsPaper(code)).CountBy(code => code);
        List<string> lines = [];
        foreach (var (code, count) in needed)
        {
            var missing = count - player.ItemStatusOfFurniture(new(code)).freeCount;
            if (missing > 0)
                lines.Add(
                    LocalizeText
                        .StringOfCode("PortfolioScene_LoadError_FurnitureShortage_list")
                        .Replace("{name}", NameOf(code), StringComparison.Ordinal)
                        .Replace("{count}", $"{missing}", StringComparison.Ordinal)
                );
        }
        lines.AddRange(papers.Where(code => !player.OwnFurniture(new(code))).Select(code => $"[[{NameOf(code)}]]"));
        return lines;
    }

    /// <summary>Four lines, or five when that is all; past that four and a line that says there is more.</summary>
    public static string ShortageList(List<string> lines)
    {
        var shown = lines.Count == ShownShortages + 1 ? lines : [.. lines.Take(ShownShortages)];
        var text = string.Concat(shown.Select(line => line + "\n"));
        return lines.Count > ShownShortages + 1
            ? text + LocalizeText.StringOfCode("PortfolioScene_LoadError_FurnitureShortage_etc") + "\n"
            : text;
    }

    private static bool IsPaper(string code) => code.StartsWith(PaperPrefix, StringComparison.Ordinal);

    private static string NameOf(string code) => FurnitureMaster.Table.Find(code)?.localizedName ?? code;

    private static void Fail(Action? failureAction, string? code = null, string? titleCode = null)
    {
        if (code is not null)
            Dialog.Open(
                LocalizeText.StringOfCode(code),
                titleCode is null ? null : LocalizeText.StringOfCode(titleCode)
            );
        Utility.ActionWithMainThread(failureAction);
    }
}
