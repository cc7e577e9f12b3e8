using System.Text;

namespace Quillory.Game.Online;

// Where cards, their rooms and their photos are kept. Saved portfolios sit in a folder of their own in the data
// folder: for a card's tags it is the only copy, so it must last as long as the save does. A card is sealed to its
// place: a room's own card to its name, and a kept card to its slot and to its room and photo as they were when it was
// written, so that a card, room or photo copied from elsewhere or put back from an older save reads as damage.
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

    /// <summary>A new card when the file is missing or damaged.</summary>
    public static PortfolioData LoadLocal(string name) =>
        ReadLocal(name, SafeFile.ReadBytes(SaveFilePath(name))) ?? new();

    /// <summary>Null when the file is missing or damaged, holds another slot's card, or disagrees with its room or photo.</summary>
    public static PortfolioData? LoadCache(string name)
    {
        try
        {
            return ReadKept(
                name,
                SafeFile.ReadBytes(CacheFilePath(name)),
                SafeFile.ReadBytes(CacheRoomFilePath(name)),
                SafeFile.ReadBytes(CacheThumbnailPath(name))
            );
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>A kept card from the bytes of its file, its room's and its photo's; null unless all three agree.</summary>
    public static PortfolioData? ReadKept(string id, byte[]? card, byte[]? room, byte[]? photo) =>
        card is not null
        && FromJson(SaveFile.Open<PortfolioData>(Encoding.UTF8.GetString(card), KeptPlace(id, room, photo))) is { } read
        && read.portfolioID == Bare(id)
            ? read
            : null;

    /// <summary>A room's own card, from the bytes of its file; null if it is damaged or another file's.</summary>
    public static PortfolioData? ReadLocal(string name, byte[]? card) =>
        card is null ? null : FromJson(SaveFile.Open<PortfolioData>(Encoding.UTF8.GetString(card), Prefixed(name)));

    public static PortfolioData? LoadPortfolioFromCache(string id) => LoadCache(id);

    public static PortfolioData LoadCurrentRoomPortfolio(int roomNo) => LoadLocal(CurrentRoomFileName(roomNo));

    public static string CurrentRoomFileName(int roomNo) => $"Current{roomNo}";

    /// <summary>Under the card's own ID when no name is given. False if there is neither or the disk refused.</summary>
    public bool SaveLocal(string name = "") => Save(name, isKept: false);

    /// <inheritdoc cref="SaveLocal"/>
    /// <exception cref="ArgumentException">The name is not a portfolio ID.</exception>
    /// <remarks>Written after its room and photo, which it is sealed to.</remarks>
    public bool SaveCache(string name = "") => Save(name, isKept: true);

    private bool Save(string name, bool isKept)
    {
        var chosen = name.Length > 0 ? name : portfolioID;
        return chosen.Length > 0
            && SafeFile.Write(
                isKept ? CacheFilePath(chosen) : SaveFilePath(chosen),
                SaveFile.PackJson<PortfolioData>(ToJson(), PlaceOf(chosen, isKept))
            );
    }

    private static string PlaceOf(string name, bool isKept) =>
        isKept
            ? KeptPlace(name, SafeFile.ReadBytes(CacheRoomFilePath(name)), SafeFile.ReadBytes(CacheThumbnailPath(name)))
            : Prefixed(name);

    /// <summary>A kept card's place holds its slot and the digests of its room and photo.</summary>
    private static string KeptPlace(string id, byte[]? room, byte[]? photo) =>
        $"{Bare(id)} room {SealedJson.DigestOf(room)} photo {SealedJson.DigestOf(photo)}";

    private static string Bare(string id) =>
        id.StartsWith(FilePrefix, StringComparison.Ordinal) ? id[FilePrefix.Length..] : id;

    private static string Prefixed(string name) =>
        name.Contains(FilePrefix, StringComparison.Ordinal) ? name : FilePrefix + name;

    private static string CachePath(string id, string suffix)
    {
        var bare = Bare(id);
        if (!PortfolioIds.IsValid(bare))
            throw new ArgumentException($"\"{id}\" is not a portfolio ID.", nameof(id));
        return Path.Combine(CacheFolder, FilePrefix + bare + suffix);
    }
}
