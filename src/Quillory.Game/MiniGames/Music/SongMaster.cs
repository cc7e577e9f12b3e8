namespace Quillory.Game.MiniGames;

/// <summary>The lyrics of a song: when each line starts in the track, its words in both languages, and how lively it is.</summary>
public sealed class SongMaster
{
    public static readonly MasterTable<SongMaster> Table = new(
        "MasterData/SongMaster/SM_",
        "masters/songs",
        song => song.songFileName
    );

    public string songFileName { get; init; } = "";

    /// <summary>In seconds of the track; a line's successor at 0 ends the song, so the last line is an end mark.</summary>
    public List<float> times { get; init; } = [];

    /// <summary>An empty line is a pause.</summary>
    public List<string> strings { get; init; } = [];

    public List<string> strings_en { get; init; } = [];
    public List<int> exiteValues { get; init; } = [];

    /// <summary>None when the track has no lyrics.</summary>
    public static SongMaster? MasterOfFile(string fileName) => Table.Find(fileName);

    public float timeOfLine(int line) => ItemOf(times, line);

    public string stringOfLine(int line) =>
        ItemOf(LocalizeText.Choose((Language.Chinese, strings), (Language.English, strings_en)), line) ?? "";

    public int exiteOfLine(int line) => ItemOf(exiteValues, line);

    private static T? ItemOf<T>(List<T> list, int index) => index >= 0 && index < list.Count ? list[index] : default;
}
