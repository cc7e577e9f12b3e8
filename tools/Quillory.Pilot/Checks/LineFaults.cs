namespace Quillory.Pilot;

/// <summary>
/// What a reader trips over where a Chinese text goes on to the next line: a word of the game or a Latin name cut in
/// two though a line could hold it, a line that starts on punctuation or a particle or ends on an opening bracket, and
/// a number parted from what it counts.
/// </summary>
public static class LineFaults
{
    private const string NeverFirst = "，。、！？：；）】》」』〉”’…～％";
    private const string NeverLast = "（【《「『〈“‘";

    /// <summary>Little words that end what comes before them, and the tics that plush toys end sentences with.</summary>
    private const string Particles = "的了吧呢吗啊呀哦嘛啦着过里儿喵咪";

    /// <summary>How far either side of a break a word of the game may reach.</summary>
    private const int LongestPart = 3;

    /// <summary>The most Chinese letters that read as an afterthought alone on a last line, as one Latin word does.</summary>
    private const int MostAloneChinese = 2;

    /// <summary>The faults of these lines, which the text as it is written breaks where it says.</summary>
    public static IEnumerable<string> In(
        IReadOnlyList<string> lines,
        IReadOnlySet<string> words,
        IReadOnlyList<string> written
    )
    {
        var widest = lines.Count == 0 ? 0 : lines.Max(line => line.Length);
        for (var i = 1; i < lines.Count; i++)
        {
            var (before, after) = (lines[i - 1], lines[i]);
            if (before.Length == 0 || after.Length == 0)
                continue;
            var seam = $"\"{before[Math.Max(0, before.Length - 4)..]}/{after[..Math.Min(4, after.Length)]}\"";
            if (NeverFirst.Contains(after[0], StringComparison.Ordinal))
                yield return $"{seam} starts a line with \"{after[0]}\"";
            if (NeverLast.Contains(before[^1], StringComparison.Ordinal))
                yield return $"{seam} ends a line with \"{before[^1]}\"";
            if (
                StartsOnAParticle(before, after)
                && !written.Any(line => line.EndsWith(before, StringComparison.Ordinal))
            )
                yield return $"{seam} starts a line with the particle \"{after[0]}\"";
            if (char.IsAsciiDigit(before[^1]) && IsChinese(after[0]))
                yield return $"{seam} parts a number from what it counts";
            if (WordAcross(before, after, words) is { } word && word.Length <= widest)
                yield return $"{seam} cuts {word} in two";
            if (NameAcross(before, after) is { } name && RoomOf(name) < lines.Max(RoomOf))
                yield return $"{seam} cuts the name {name} in two";
        }
    }

    /// <summary>
    /// Whether a paragraph of more than one line ends on one word alone: a Chinese letter or two, or a Latin word,
    /// marks aside.
    /// </summary>
    public static bool EndsOnAWordAlone(IReadOnlyList<string> lines, IReadOnlyList<string> written) =>
        lines
            .Skip(1)
            .Any(line =>
                IsWordAlone(line.Trim())
                && written.Any(paragraph =>
                    paragraph.Length > line.Length && paragraph.EndsWith(line.TrimStart(), StringComparison.Ordinal)
                )
            );

    private static bool IsWordAlone(string line)
    {
        var letters = line.Where(char.IsLetterOrDigit).ToList();
        return letters.All(IsChinese)
            ? letters.Count is > 0 and <= MostAloneChinese
            : !line.Contains(' ', StringComparison.Ordinal) && letters.Count > 0 && !letters.Any(IsChinese);
    }

    /// <summary>A particle on its own, not the first letter of a word such as 里面 or 过去.</summary>
    private static bool StartsOnAParticle(string before, string after) =>
        IsChinese(before[^1])
        && Particles.Contains(after[0], StringComparison.Ordinal)
        && !(after.Length > 1 && IsChinese(after[1]) && ChineseWords.IsWord(after[..2]));

    public static bool IsChinese(char letter) => letter is >= '\u4E00' and <= '\u9FFF';

    /// <summary>A name of several Latin words that Chinese writes as it is, as Noto Color Emoji.</summary>
    private static string? NameAcross(string before, string after) =>
        StrayWords
            .Names.Where(name => name.Contains(' ', StringComparison.Ordinal))
            .FirstOrDefault(name =>
                name.Select((letter, at) => (letter, at))
                    .Any(space =>
                        space.letter == ' '
                        && before.EndsWith(name[..space.at], StringComparison.Ordinal)
                        && after.StartsWith(name[(space.at + 1)..], StringComparison.Ordinal)
                    )
            );

    /// <summary>How many Chinese letters' room a text takes: a Latin letter about half of one.</summary>
    private static float RoomOf(string text) => text.Sum(letter => IsChinese(letter) ? 1 : 0.5f);

    private static string? WordAcross(string before, string after, IReadOnlySet<string> words)
    {
        for (var left = 1; left <= Math.Min(LongestPart, before.Length); left++)
        {
            for (var right = 1; right <= Math.Min(LongestPart, after.Length); right++)
            {
                var word = before[^left..] + after[..right];
                if (words.Contains(word))
                    return word;
            }
        }
        return null;
    }
}
