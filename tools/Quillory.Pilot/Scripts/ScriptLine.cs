using System.Text.RegularExpressions;

namespace Quillory.Pilot;

/// <summary>One step of a script: a verb and the words after it. A word in double quotes keeps its quotes.</summary>
public sealed partial record ScriptLine(string Verb, string[] Words)
{
    public string this[int index] =>
        index < Words.Length
            ? Words[index]
            : throw new PilotException($"\"{Verb}\" needs {index + 1} or more words after it.");

    /// <summary>All the words as one text, without quotes.</summary>
    public string Text => string.Join(' ', Words.Select(Unquote));

    /// <summary>Reads a line with its $variables filled in; null for a blank line or a comment.</summary>
    public static ScriptLine? Parse(string text, IReadOnlyDictionary<string, string> variables)
    {
        string[] words =
        [
            .. Word()
                .Matches(text)
                .Select(match => match.Value)
                .TakeWhile(word => !word.StartsWith('#'))
                .Select(word => Variable().Replace(word, match => ValueOf(match.Groups[1].Value, variables))),
        ];
        return words is [var verb, .. var rest] ? new ScriptLine(verb, rest) : null;
    }

    public static string Unquote(string word) => word is ['"', .. var inner, '"'] ? inner : word;

    public float Number(int index) =>
        float.TryParse(this[index], out var number)
            ? number
            : throw new PilotException($"\"{this[index]}\" is not a number.");

    private static string ValueOf(string name, IReadOnlyDictionary<string, string> variables) =>
        variables.GetValueOrDefault(name) ?? throw new PilotException($"Nothing was remembered as ${name}.");

    [GeneratedRegex("""(?:"[^"]*"|[^\s"])+""")]
    private static partial Regex Word();

    [GeneratedRegex(@"\$(\w+)")]
    private static partial Regex Variable();
}
