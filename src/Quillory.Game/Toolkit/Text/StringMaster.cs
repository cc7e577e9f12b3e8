/*
 * Reads the text tables once, on the first use of All, and publishes each record to AssetIndex
 * under its code, where MasterOfCode finds it. When the files are read, their Chinese texts pass
 * through GameWords to ChineseWords.
 */
namespace Quillory.Game.Toolkit;

/// <summary>One text in every language, from the tables in data/text, where each is keyed by its language's code.</summary>
public sealed record StringMaster(string code, IReadOnlyDictionary<Language, string> Texts, string File)
{
    private const string PathPrefix = "MasterData/StringMaster/Str_";

    /// <summary>The keys of the languages in data/text.</summary>
    private static readonly Dictionary<string, Language> Codes = new()
    {
        ["zh"] = Language.Chinese,
        ["en"] = Language.English,
    };

    private static readonly Lazy<List<StringMaster>> Masters = new(ReadAll);

    public static IReadOnlyList<StringMaster> All => Masters.Value;

    public string chinese => Texts[Language.Chinese];

    public string english => Texts[Language.English];

    public string In(Language language) => Texts[language];

    /// <summary>
    /// Asking for the count forces the lazy read; before it, no record has been published for Load
    /// to find.
    /// </summary>
    public static StringMaster? MasterOfCode(string? code) =>
        All.Count > 0 ? AssetIndex.Load<StringMaster>(PathPrefix, code) : null;

    private static List<StringMaster> ReadAll()
    {
        List<StringMaster> masters = [];
        foreach (var file in AssetIndex.FilesIn("text", ".json"))
            Faults.Guard(() => masters.AddRange(Read(file)));
        ChineseWords.Learn(GameWords.In(masters.Select(master => master.chinese)));
        return masters;
    }

    /// <summary>
    /// An iterator driven by AddRange, so entries ahead of a faulty one are already published when
    /// it throws.
    /// </summary>
    private static IEnumerable<StringMaster> Read(string file)
    {
        foreach (var (code, texts) in DataFile.Read<Dictionary<string, Dictionary<string, string>>>(file))
        {
            // Keys are unique, so an equal count of known keys means exactly the languages in
            // Codes, and In can index Texts without a missing entry.
            if (texts.Count != Codes.Count || !texts.Keys.All(Codes.ContainsKey))
                throw new ContentException(
                    file,
                    $"\"{code}\" needs one text for each of {string.Join(", ", Codes.Keys)}"
                );
            var master = new StringMaster(code, texts.ToDictionary(text => Codes[text.Key], text => text.Value), file);
            if (!AssetIndex.Publish(PathPrefix + code, master))
                throw new ContentException(file, $"the code \"{code}\" is taken");
            yield return master;
        }
    }
}
