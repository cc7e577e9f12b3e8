namespace Quillory.Game.Toolkit;

/// <summary>The writers' shorthand for colour: [[red]] and ((green)).</summary>
public static class Markup
{
    public static string Colored(string? text) =>
        (text ?? "")
            .Replace("[[", "<color=#CC0000>")
            .Replace("]]", "</color>")
            .Replace("((", "<color=#009900>")
            .Replace("))", "</color>");

    /// <summary>A name this long or shorter, as every name that can be typed is, keeps to one line as a word does.</summary>
    private const int LongestWholeName = NewGameSceneManager.WidestName;

    /// <summary>Every name that a player typed goes through this before it is put into a text.</summary>
    public static string Literal(string? name) =>
        name?.Length <= LongestWholeName ? RichText.EscapeWhole(name) : RichText.Escape(name);

    /// <summary>A plush's own word at the end of what it says, as 喵, which never starts a line of its own.</summary>
    public static string Tic(string? word) => RichText.EscapeTrailing(word);
}
