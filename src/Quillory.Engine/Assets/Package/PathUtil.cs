/*
 * Turns the paths that callers write into the key form that PackageIndex searches for, and helps
 * it list folders. NormalizeRelativePath walks a path once as a small state machine: TakeDot holds
 * leading dots back until the next character shows what they mean, and EndSegment settles a
 * segment at its separator. Letter case stays as written. PackageIndex.GetFiles uses the other
 * helpers to filter names and to put the caller's folder back in front of them.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Quillory.Engine.Assets;

/// <summary>The paths of files inside the package: a "/" and then the path below its assets folder.</summary>
public static class PathUtil
{
    /// <summary>
    /// What the current segment holds so far. Its leading dots are not yet in the output while this
    /// is OneDot or TwoDots.
    /// </summary>
    private enum Reading
    {
        SegmentStart,
        OneDot,
        TwoDots,
        InName,
    }

    public static bool IsDirectorySeparator(char c) => c is '/' or '\\';

    public static bool IsValidCharacter(char c) => c >= ' ' && c is not ('"' or '<' or '>' or '|' or ':' or '*' or '?');

    /// <summary>The key form of a path: "." and empty segments go, ".." takes the segment before it away.</summary>
    /// <exception cref="ArgumentException">The path is empty.</exception>
    /// <exception cref="IOException">It holds an invalid character, or climbs above the top ("AAA").</exception>
    public static string NormalizeRelativePath(string relative, bool forceTrailingSlash)
    {
        if (string.IsNullOrEmpty(relative))
            throw new ArgumentException("Empty or null", nameof(relative));
        // One pair of quotes around at least one character is dropped; a bare pair stays and fails
        // below as invalid characters.
        var path = relative is ['"', _, .., '"'] ? relative[1..^1] : relative;
        var output = new StringBuilder("/");
        var reading = Reading.SegmentStart;
        // Runs one step past the end, so that the last segment is settled like the others.
        // "a/./b//../c" becomes "/a/c", and "a/" keeps its slash even when none is forced.
        for (var at = 0; at <= path.Length; at++)
        {
            var isEnd = at == path.Length;
            if (isEnd || path[at] == Path.DirectorySeparatorChar || path[at] == Path.AltDirectorySeparatorChar)
                reading = EndSegment(output, reading, appendSlash: !isEnd || forceTrailingSlash);
            else if (path[at] == '.')
                reading = TakeDot(output, reading);
            else
            {
                // A name has begun, so the dots held back belong to it, as in ".a" or "..a".
                output.Append(
                    reading switch
                    {
                        Reading.OneDot => ".",
                        Reading.TwoDots => "..",
                        _ => "",
                    }
                );
                if (!IsValidCharacter(path[at]))
                    throw new IOException("Invalid characters:" + relative);
                output.Append(path[at]);
                reading = Reading.InName;
            }
        }
        return output.ToString();
    }

    /// <summary>Drops all but the last of several trailing separators.</summary>
    public static string FixTrailingDirectorySeparators(string path)
    {
        // The first separator of the run stays: "a//" has 1 character before the run, so it is cut
        // to 2, "a/".
        var kept = path.AsSpan().TrimEnd("/\\").Length;
        return path.Length >= 2 && path.Length - kept >= 2 ? path[..(kept + 1)] : path;
    }

    public static string CombineSlash(string a, string b)
    {
        ArgumentNullException.ThrowIfNull(a, "CombineSlash null error 0");
        ArgumentNullException.ThrowIfNull(b, "CombineSlash null error 1");
        if (b.Length == 0)
            return a;
        // A second path that starts with "/" replaces the first one.
        if (a.Length == 0 || b[0] == '/')
            return b;
        return IsDirectorySeparator(a[^1]) ? a + b : a + "/" + b;
    }

    /// <summary>A whole-name, case-blind match for a pattern where "*" is any run of characters and "?" one.</summary>
    public static Regex WildcardToRegex(string pattern) =>
        new(
            "^"
                + Regex
                    .Escape(pattern)
                    .Replace(@"\*", ".*", StringComparison.Ordinal)
                    .Replace(@"\?", ".", StringComparison.Ordinal)
                + "$",
            RegexOptions.IgnoreCase | RegexOptions.CultureInvariant
        );

    private static Reading TakeDot(StringBuilder output, Reading reading)
    {
        switch (reading)
        {
            case Reading.SegmentStart:
                return Reading.OneDot;
            case Reading.OneDot:
                return Reading.TwoDots;
            case Reading.TwoDots:
                // A third dot makes the segment an ordinary name, so "..." does not climb.
                output.Append("...");
                return Reading.InName;
            default:
                output.Append('.');
                return Reading.InName;
        }
    }

    private static Reading EndSegment(StringBuilder output, Reading reading, bool appendSlash)
    {
        if (reading == Reading.TwoDots)
        {
            // Only the leading slash is there, so no segment is left to take away.
            if (output.Length == 1)
                throw new IOException("AAA");
            // The output ends in a slash here, so the search starts before it: in "/a/b/" it finds
            // the slash at 2, and "/a/" remains.
            output.Length = output.ToString().LastIndexOf('/', output.Length - 2) + 1;
        }
        else if (reading == Reading.InName && appendSlash)
            output.Append('/');
        return Reading.SegmentStart;
    }
}
