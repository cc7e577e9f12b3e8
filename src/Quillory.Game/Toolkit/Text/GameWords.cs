using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Quillory.Game.Toolkit;

/// <summary>
/// The game's own names for its things, which a Chinese line keeps whole: a text that is nothing but a short word,
/// as a button's, a drawer's, a dish's or a plush's name is, and a short word that a text marks in colour. The
/// system's dictionary lacks many of them, such as 墙纸 and 四叶草; those that are not names are listed in
/// masters/words.json.
/// </summary>
public static partial class GameWords
{
    private static readonly JsonDocumentOptions Lenient = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Every string of every master, keys too, with the file that holds it.</summary>
    public static IEnumerable<(string File, string Text)> InMasters() =>
        from file in AssetIndex.FilesIn("masters", ".json")
        from text in Strings(JsonNode.Parse(AssetIndex.ReadText(file) ?? "", documentOptions: Lenient))
        select (file, text);

    /// <summary>The words of these texts, of every master and of the code's own tables.</summary>
    public static IEnumerable<string> In(IEnumerable<string> texts) =>
        texts
            .Concat(InMasters().Select(master => master.Text))
            .Concat(InTables())
            .SelectMany(text => Marked().Matches(text).Select(match => match.Groups["word"].Value).Prepend(text))
            .Where(word => Word().IsMatch(word))
            .Distinct();

    /// <summary>The words that names are made of, as the adjectives before a dish: 超大份, 皇家级, 恶魔辣.</summary>
    private static IEnumerable<string> InTables() =>
        typeof(ConstStrings)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .SelectMany(field => field.GetValue(null) as string[] ?? []);

    private static IEnumerable<string> Strings(JsonNode? node) =>
        node switch
        {
            JsonObject map => map.SelectMany(pair => Strings(pair.Value).Prepend(pair.Key)),
            JsonArray list => list.SelectMany(Strings),
            JsonValue value when value.TryGetValue(out string? text) => [text],
            _ => [],
        };

    [GeneratedRegex(@"\(\((?<word>[^()]*)\)\)|\[\[(?<word>[^\[\]]*)\]\]")]
    private static partial Regex Marked();

    // Longer names are phrases, which may break between their words.
    [GeneratedRegex(@"^\p{IsCJKUnifiedIdeographs}{2,4}$")]
    private static partial Regex Word();
}
