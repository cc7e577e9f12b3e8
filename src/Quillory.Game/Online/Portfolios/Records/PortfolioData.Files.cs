namespace Quillory.Game.Online;

// Where cards, their rooms and their photos are kept. Saved portfolios sit in a folder of their own in the data
// folder: for a card's tags it is the only copy, so it must last as long as the save does.
public sealed partial class PortfolioData
{
    public const string FilePrefix = "Portfolio_";

    private const string CacheFolderName = "Portfolios";
    private const string RoomSuffix = "_room";
    private const string ThumbnailSuffix = "_thm";

    /// <summary>The folder of saved portfolios, made when it is first asked for.</summary>
    public static string CacheFolder =>
        Directory.CreateDirectory(Path.Combine(DataFolder.Root, CacheFolderName)).FullName;

    /// <summary>A card kept with the save, such as a room's own card "Current3".</summary>
    public static string SaveFilePath(string name) => DataFolder.PathOf(Prefixed(name));

    /// <exception cref="ArgumentException">The ID is not a portfolio ID.</exception>
    public static string CacheFilePath(string id) => CachePath(id, "");

    /// <exception cref="ArgumentException">The ID is not a portfolio ID.</exception>
    public static string CacheRoomFilePath(string id) => CachePath(id, RoomSuffix);

    /// <exception cref="ArgumentException">The ID is not a portfolio ID.</exception>
    public static string CacheThumbnailPath(string id) => CachePath(id, ThumbnailSuffix);

    /// <summary>The deciphered text of a card's file; null when it is missing, unreadable or not enciphered by us.</summary>
    public static string? LoadJson(string name, bool fromCache)
    {
        try
        {
            return PlayerData.DecryptedString(SafeFile.ReadText(fromCache ? CacheFilePath(name) : SaveFilePath(name)));
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>A new card when the file is missing or damaged.</summary>
    public static PortfolioData LoadLocal(string name) => FromJson(LoadJson(name, fromCache: false)) ?? new();

    /// <summary>Null when the file is missing or damaged.</summary>
    public static PortfolioData? LoadCache(string name) => FromJson(LoadJson(name, fromCache: true));

    public static PortfolioData? LoadPortfolioFromCache(string id) => LoadCache(id);

    public static PortfolioData LoadCurrentRoomPortfolio(int roomNo) => LoadLocal(CurrentRoomFileName(roomNo));

    public static string CurrentRoomFileName(int roomNo) => $"Current{roomNo}";

    /// <summary>Under the card's own ID when no name is given. False if there is neither or the disk refused.</summary>
    public bool SaveLocal(string name = "") => Save(name, SaveFilePath);

    /// <inheritdoc cref="SaveLocal"/>
    /// <exception cref="ArgumentException">The name is not a portfolio ID.</exception>
    public bool SaveCache(string name = "") => Save(name, CacheFilePath);

    private bool Save(string name, Func<string, string> pathOf)
    {
        var chosen = name.Length > 0 ? name : portfolioID;
        return chosen.Length > 0 && SafeFile.Write(pathOf(chosen), PlayerData.EncryptedString(ToJson()));
    }

    private static string Prefixed(string name) =>
        name.Contains(FilePrefix, StringComparison.Ordinal) ? name : FilePrefix + name;

    private static string CachePath(string id, string suffix)
    {
        var bare = id.StartsWith(FilePrefix, StringComparison.Ordinal) ? id[FilePrefix.Length..] : id;
        if (!PortfolioIds.IsValid(bare))
            throw new ArgumentException($"\"{id}\" is not a portfolio ID.", nameof(id));
        return Path.Combine(CacheFolder, FilePrefix + bare + suffix);
    }
}
