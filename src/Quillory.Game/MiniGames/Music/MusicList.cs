/*
 * Serves the track table: lookups by number go through the single List instance, while titles are
 * found in Table by file name.
 */
namespace Quillory.Game.MiniGames;

/// <summary>The music catalogue.</summary>
public sealed class MusicList
{
    public static readonly MasterTable<MusicMaster> Table = new(
        "MasterData/MusicMaster/",
        "masters/music",
        master => master.fileName
    );

    private MusicList() { }

    public static MusicList List { get; } = new();

    public static IReadOnlyList<MusicMaster> Masters => List.masters;

    /// <summary>
    /// Read from Table on first use and then kept, so later calls share one list.
    /// </summary>
    public IReadOnlyList<MusicMaster> masters => field ??= Table.All;

    public static List<int> AllMusicNumbers(bool sort) => List.AllNumbers(sort);

    public static MusicMaster? MusicMasterOfNo(int id) => List.MusicOfNo(id);

    /// <summary>Empty for a track that is not in the catalogue.</summary>
    public static string MusicTitleOfFileName(string fileName) => Table.Find(fileName)?.localizedTitle ?? "";

    /// <summary>
    /// Builds a new list on each call: ids 3, 1, 2 come back as 1, 2, 3 when sorted, otherwise in
    /// table order.
    /// </summary>
    public List<int> AllNumbers(bool sort)
    {
        var numbers = masters.Select(master => master.id);
        return [.. sort ? numbers.Order() : numbers];
    }

    /// <summary>
    /// Scans from the start, so a repeated id gives its first track and an unknown one gives null.
    /// </summary>
    public MusicMaster? MusicOfNo(int id) => masters.FirstOrDefault(master => master.id == id);
}
