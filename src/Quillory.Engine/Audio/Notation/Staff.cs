namespace Quillory.Engine.Audio;

/// <summary>A row of bars. The words of a bar share its time equally.</summary>
internal sealed class Staff
{
    private readonly List<string[]> bars = [];

    public int BarCount => bars.Count;

    public void Append(string text) =>
        bars.AddRange(text.Split('|').Select(ScoreReader.Words).Where(bar => bar.Length > 0));

    /// <summary>The words over a number of bars, repeating the row to fill them. Times are in bars.</summary>
    public List<(string Word, double Start, double End)> Spread(int barCount)
    {
        if (bars.Count == 0 || barCount % bars.Count != 0)
            throw new FormatException($"a row of {bars.Count} bars does not fit a section of {barCount}");
        var spread = new List<(string Word, double Start, double End)>();
        for (var bar = 0; bar < barCount; bar++)
        {
            var words = bars[bar % bars.Count];
            for (var i = 0; i < words.Length; i++)
            {
                var end = bar + (i + 1.0) / words.Length;
                if (words[i] == "-" && spread.Count > 0)
                    spread[^1] = spread[^1] with { End = end };
                else
                    spread.Add((words[i], bar + (double)i / words.Length, end));
            }
        }
        spread.RemoveAll(entry => entry.Word == ".");
        return spread;
    }
}
