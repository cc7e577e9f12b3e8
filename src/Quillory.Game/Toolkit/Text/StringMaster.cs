namespace Quillory.Game.Toolkit;

/// <summary>One text in both languages, from the tables in data/text.</summary>
public sealed record StringMaster(string code, string japanese, string english, string File)
{
    private const string PathPrefix = "MasterData/StringMaster/Str_";

    private static readonly Lazy<List<StringMaster>> Masters = new(ReadAll);

    public static IReadOnlyList<StringMaster> All => Masters.Value;

    public static StringMaster? MasterOfCode(string? code) =>
        All.Count > 0 ? AssetIndex.Load<StringMaster>(PathPrefix, code) : null;

    private static List<StringMaster> ReadAll()
    {
        List<StringMaster> masters = [];
        foreach (var file in AssetIndex.FilesIn("text", ".json"))
            Faults.Guard(() => masters.AddRange(Read(file)));
        ChineseWords.Learn(GameWords.In(masters.Select(master => master.japanese)));
        return masters;
    }

    private static IEnumerable<StringMaster> Read(string file)
    {
        foreach (var (code, texts) in DataFile.Read<Dictionary<string, string[]>>(file))
        {
            if (texts is not [var first, var english])
                throw new ContentException(file, $"\"{code}\" needs one text for each language");
            var master = new StringMaster(code, first, english, file);
            if (!AssetIndex.Publish(PathPrefix + code, master))
                throw new ContentException(file, $"the code \"{code}\" is taken");
            yield return master;
        }
    }
}
