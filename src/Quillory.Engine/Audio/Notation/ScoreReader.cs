/*
 * Reads a text of tunes in two passes. The first hands each line to the draft of the latest "tune"
 * heading; the second finishes the drafts, once all their sections and settings are known. Both
 * run inside Blame, which adds the file and place to a FormatException.
 */
using System.Globalization;

namespace Quillory.Engine.Audio;

/// <summary>Reads the notation that docs/content/tunes.md describes.</summary>
internal static class ScoreReader
{
    public static List<Score> Read(string file, string text)
    {
        var drafts = new List<(string Place, TuneDraft Draft)>();
        foreach (var (index, line) in text.Split('\n').Index())
        {
            var place = $"line {index + 1}";
            if (Words(line) is ["tune", var name])
                drafts.Add(($"{place}, tune {name}", new TuneDraft(name)));
            else if (line.Trim() is not ("" or ['#', ..]))
                Blame(file, place, () => ReadLine(drafts.LastOrDefault().Draft, line));
        }
        var scores = new List<Score>();
        // A fault found here belongs to the tune as a whole, so its heading line is named.
        foreach (var (place, draft) in drafts)
            Blame(file, place, () => scores.Add(draft.Finish()));
        return scores;
    }

    public static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Both limits are allowed. NaN fails the comparisons and is refused.
    /// </summary>
    public static float Number(string text, float least, float most) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) && number >= least && number <= most
            ? number
            : throw new FormatException($"\"{text}\" is not a number from {least} to {most}");

    private static void ReadLine(TuneDraft? draft, string line)
    {
        if (draft is null)
            throw new FormatException("this comes before the first \"tune NAME\"");
        // Only the first bar line splits: "chords | C | G7" gives the head "chords", and
        // Staff.Append divides the rest. A line without one holds settings, as in "tempo 90,
        // loop".
        if (line.Split('|', 2) is [var head, var bars])
            draft.AddBars(Words(head), bars);
        else
            Array.ForEach(line.Split(','), setting => draft.Set(Words(setting)));
    }

    private static void Blame(string file, string place, Action read)
    {
        try
        {
            read();
        }
        catch (FormatException fault)
        {
            throw new ContentException(file, $"{place}: {fault.Message}", fault);
        }
    }
}
