using System.Text.RegularExpressions;

namespace Quillory.Game.Frame;

/// <summary>
/// The game's own names for its things, which a Chinese line keeps whole: a text that is nothing but a short word,
/// as a button's or a drawer's name is, and a short word that a text marks in colour. The system's dictionary lacks
/// many of them, such as 墙纸 and 四叶草.
/// </summary>
public static partial class GameWords
{
    public static IEnumerable<string> In(IEnumerable<string> texts) =>
        texts
            .SelectMany(text => Marked().Matches(text).Select(match => match.Groups["word"].Value).Prepend(text))
            .Where(word => Word().IsMatch(word))
            .Distinct();

    [GeneratedRegex(@"\(\((?<word>[^()]*)\)\)|\[\[(?<word>[^\[\]]*)\]\]")]
    private static partial Regex Marked();

    // Longer names are phrases, which may break between their words.
    [GeneratedRegex(@"^\p{IsCJKUnifiedIdeographs}{2,4}$")]
    private static partial Regex Word();
}
