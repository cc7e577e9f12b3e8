using System.Text.RegularExpressions;

namespace Quillory.Pilot;

/// <summary>Reads scripts. Every line gets a comment that says where it stands, for when it fails.</summary>
public static partial class ScriptFile
{
    /// <summary>The lines of a file, or of the standard input for "-", with each <c>include FILE</c> spelt out.</summary>
    public static string[] Read(string script) =>
        [
            .. LinesOf(script)
                .SelectMany(
                    (line, index) =>
                        Include().Match(line) is { Success: true, Groups: [_, var file] }
                            ? Read(Path.Combine(Path.GetDirectoryName(script) ?? "", file.Value))
                            : [Signed(line, script, index + 1)]
                ),
        ];

    private static string[] LinesOf(string script)
    {
        if (script == "-")
            return Console.In.ReadToEnd().Split('\n');
        return File.Exists(script)
            ? File.ReadAllLines(script)
            : throw new PilotException($"There is no script {script}.");
    }

    /// <summary>Lines that were handed over by a restart are signed already.</summary>
    private static string Signed(string line, string script, int number) =>
        Signature().IsMatch(line) ? line : $"{line.TrimEnd()}  # {Path.GetFileName(script)}, line {number}";

    [GeneratedRegex(@"^\s*include\s+(\S+)")]
    private static partial Regex Include();

    [GeneratedRegex(@"  # .+, line \d+$")]
    private static partial Regex Signature();
}
