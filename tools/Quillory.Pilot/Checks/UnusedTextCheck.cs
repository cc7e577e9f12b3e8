using System.Text.RegularExpressions;

namespace Quillory.Pilot;

/// <summary>
/// Lists the texts that neither the code, the masters nor the art names, so that they are put to use or let go. A text
/// counts as named when the code builds its code: from a stem and a number, or from a stem and the end that it adds.
/// </summary>
public static partial class UnusedTextCheck
{
    [Check("unused texts")]
    public static void Run(CheckReport report)
    {
        var code = string.Join('\n', SourceTree.FilesUnder("src", "*.cs").Select(file => file.Text));
        var masters = SourceTree
            .FilesUnder("data", "*.json")
            .Where(file => !file.Path.StartsWith("text/", StringComparison.Ordinal))
            .Select(file => file.Text);
        var art = SourceTree.FilesUnder("data", "*.svg").Select(file => file.Text);
        var named = Word()
            .Matches(string.Join('\n', masters.Concat(art).Append(code)))
            .Select(match => match.Value)
            .ToHashSet();
        var stems = Stem().Matches(code).Select(match => match.Groups["stem"].Value).ToHashSet();
        var ends = End().Matches(code).Select(match => match.Groups["end"].Value).ToHashSet();

        bool IsNamed(string text) =>
            named.Contains(text)
            || named.Contains(text.TrimEnd("0123456789".ToCharArray()))
            || stems.Any(stem => text.StartsWith(stem, StringComparison.Ordinal))
            || ends.Any(end => text.EndsWith(end, StringComparison.Ordinal) && named.Contains(text[..^end.Length]));

        var unused = StringMaster.All.Select(text => text.code).Where(text => !IsNamed(text)).Order().ToList();
        report.Count("texts that nothing uses", unused.Count);
        foreach (var text in unused)
            Console.WriteLine($"  {text}");
    }

    [GeneratedRegex(@"\b[A-Za-z_]\w*\b")]
    private static partial Regex Word();

    /// <summary>The start of a code that the code finishes: <c>$"Help_{topic}"</c> or <c>"Help_" + topic</c>.</summary>
    [GeneratedRegex("""\$"(?<stem>[A-Za-z]\w*)\{|"(?<stem>[A-Za-z]\w*)"\s*\+""")]
    private static partial Regex Stem();

    /// <summary>The end of a code that the code adds to a name: <c>name + "_Name"</c>.</summary>
    [GeneratedRegex("""\+\s*"(?<end>_\w+)"|\}(?<end>_\w+)"[^\w]""")]
    private static partial Regex End();
}
