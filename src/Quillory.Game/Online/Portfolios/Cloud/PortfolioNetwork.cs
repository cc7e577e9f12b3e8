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

    public static bool uploading
    {
        get => Kept.uploading;
        private set => Kept.uploading = value;
    }
    public static bool downloading
    {
        get => Kept.downloading;
        private set => Kept.downloading = value;
    }

    /// <summary>How many entries of the last download could not be restored, while the others were.</summary>
    public static int lastFailedCount
    {
        get => Kept.lastFailedCount;
        private set => Kept.lastFailedCount = value;
    }
    private static bool IsBusy => uploading || downloading;

    private static ServiceGateway Gateway => GameContext.Current.Gateway;

    /// <param name="retry">0 from callers: the upload mends an incomplete set by itself, first by downloading and
    /// then by letting go of what is still missing.</param>
    public static void UploadAllPortfolioDatas(Action? succeed, Action? failure, int retry = 0)
    {
        if (IsBusy)
            return;
        uploading = true;
        if (Collect() is { } all)
            Upload(all, succeed, failure);
        else
            MendIncompleteSet(succeed, failure, retry);
    }

    public static void DownloadAllPortfolioDatas(Action? succeed, Action? failure)
    {
        if (IsBusy)
            return;
        if (Gateway.loggingCustomId != Player.playerID)
        {
            // A visit left another player signed in.
            Gateway.LogInUser(Player.playerID, () => DownloadAllPortfolioDatas(succeed, failure), failure);
            return;
        }
        downloading = true;
        try
        {
            Gateway.LoadEntityFile(Gateway.loggingEntityId, portfolioFileName, text => Restore(text, succeed, failure));
        }
        catch (InvalidOperationException)
        {
            // Another file operation of the game holds the line.
            downloading = false;
            Utility.ActionWithMainThread(failure);
        }
    }

    /// <summary>Uploads everything, since one file holds all portfolios; a card without an ID calls neither action.</summary>
    public static void UploadPortfolioDataToDatabase(PortfolioData card, Action? succeed, Action? failure)
    {
        if (card.portfolioID.Length > 0)
            UploadAllPortfolioDatas(succeed, failure);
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
        string ownerID,
        Action<List<PortfolioData>>? succeed,
        Action? failure
    ) => DownloadAllPortfolioDatas(() => succeed?.Invoke([]), failure);

    /// <summary>Downloads, then reads the portfolio's room from the restored cache.</summary>
    public static void DownloadRoomData(string portfolioID, Action<RoomData>? succeed, Action? failure) =>
        DownloadAllPortfolioDatas(
            () =>
            {
                if (PortfolioShelf.ReadCachedRoom(portfolioID) is { } room)
                    Utility.ActionWithMainThread(() => succeed?.Invoke(room));
                else
                    Utility.ActionWithMainThread(failure);
            },
            failure
        );

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public bool downloading;
        public int lastFailedCount;
        public bool uploading;
    }
}
