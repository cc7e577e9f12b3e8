namespace Quillory.Game.Online;

/// <summary>
/// The cloud copy of all the player's portfolios: one file of the player's own account, which holds every card with
/// its room and photo. Saving uploads the whole set, and a portfolio whose files are missing here downloads it and
/// restores them. One upload or download runs at a time; a call while one runs does nothing.
/// </summary>
public static partial class PortfolioNetwork
{
    public const string portfolioFileName = "PortfolioDatas.bytes";

    /// <summary>Cards uploaded after this are ones that this device or another really saved.</summary>
    private static readonly DateTime FirstUploads = new(2022, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static bool uploading(GameContext game) => KeptIn(game).uploading;

    public static bool downloading(GameContext game) => KeptIn(game).downloading;

    /// <summary>How many entries of the last download could not be restored, while the others were.</summary>
    public static int lastFailedCount(GameContext game) => KeptIn(game).lastFailedCount;

    private static bool IsBusy(GameContext game) => uploading(game) || downloading(game);

    /// <param name="retry">0 from callers: the upload mends an incomplete set by itself, first by downloading and
    /// then by letting go of what is still missing.</param>
    public static void UploadAllPortfolioDatas(GameContext game, Action? succeed, Action? failure, int retry = 0)
    {
        if (IsBusy(game))
            return;
        KeptIn(game).uploading = true;
        if (Collect(game.Player) is { } all)
            Upload(game, all, succeed, failure);
        else
            MendIncompleteSet(game, succeed, failure, retry);
    }

    public static void DownloadAllPortfolioDatas(GameContext game, Action? succeed, Action? failure)
    {
        if (IsBusy(game))
            return;
        var (gateway, player) = (game.Gateway, game.Player);
        if (gateway.loggingCustomId != player.playerID)
        {
            // A visit left another player signed in.
            gateway.LogInUser(player.playerID, () => DownloadAllPortfolioDatas(game, succeed, failure), failure);
            return;
        }
        KeptIn(game).downloading = true;
        try
        {
            gateway.LoadEntityFile(
                gateway.loggingEntityId,
                portfolioFileName,
                text => Restore(game, text, succeed, failure)
            );
        }
        catch (InvalidOperationException)
        {
            // Another file operation of the game holds the line.
            KeptIn(game).downloading = false;
            Utility.ActionWithMainThread(failure);
        }
    }

    /// <summary>Uploads everything, since one file holds all portfolios; a card without an ID calls neither action.</summary>
    public static void UploadPortfolioDataToDatabase(
        GameContext game,
        PortfolioData card,
        Action? succeed,
        Action? failure
    )
    {
        if (card.portfolioID.Length > 0)
            UploadAllPortfolioDatas(game, succeed, failure);
    }

    /// <summary>The room travels inside the one file, so there is nothing to send on its own.</summary>
    public static void UploadRoomData(byte[] roomFile, string portfolioID, Action? succeed, Action? failure) =>
        Utility.ActionWithMainThread(succeed);

    /// <summary>The photo travels inside the one file too, so it has no address of its own.</summary>
    public static void UploadThumbnailToStorage(
        byte[] thumbnail,
        string portfolioID,
        Action<string?>? succeed,
        Action? failure
    ) => Utility.ActionWithMainThread(() => succeed?.Invoke(null));

    public static void DownloadThumbnail(string portfolioID, Action? succeed, Action? failure) =>
        Utility.ActionWithMainThread(succeed);

    /// <summary>Restores the cache and reports no cards of its own: the caller reads the restored cache.</summary>
    public static void GetPortfolioDataByOwnerID(
        GameContext game,
        string ownerID,
        Action<List<PortfolioData>>? succeed,
        Action? failure
    ) => DownloadAllPortfolioDatas(game, () => succeed?.Invoke([]), failure);

    /// <summary>Downloads, then reads the portfolio's room from the restored cache.</summary>
    public static void DownloadRoomData(
        GameContext game,
        string portfolioID,
        Action<RoomData>? succeed,
        Action? failure
    ) =>
        DownloadAllPortfolioDatas(
            game,
            () =>
            {
                if (PortfolioShelf.ReadCachedRoom(portfolioID) is { } room)
                    Utility.ActionWithMainThread(() => succeed?.Invoke(room));
                else
                    Utility.ActionWithMainThread(failure);
            },
            failure
        );

    /// <summary>What this keeps for a run, which a new run forgets.</summary>
    private static KeptForRun KeptIn(GameContext game) => game.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public bool downloading;
        public int lastFailedCount;
        public bool uploading;
    }
}
