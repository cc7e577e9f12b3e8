namespace Quillory.Engine.Audio;

/// <summary>A stretch of a tune: its chords and who plays what over them.</summary>
internal sealed class Section
{
    private const double Slack = 1e-6;

    public Staff Chords { get; } = new();

    public List<Player> Players { get; } = [];

    public int BarCount => Players.Select(player => player.Staff.BarCount).Append(Chords.BarCount).Max();

    /// <param name="guests">Those who play along in every section.</param>
    /// <param name="secondsAt">Turns bars from the section's start into seconds from the tune's.</param>
    public IEnumerable<Note> Play(IEnumerable<Player> guests, Func<double, double> secondsAt)
    {
        var chords = Chords.BarCount > 0 ? Chords.Spread(BarCount) : [];
        return from player in Players.Union(guests)
            from entry in player.Staff.Spread(BarCount)
            from note in player.Play(entry.Word, secondsAt(entry.Start), secondsAt(entry.End), () => At(entry.Start))
            select note;

        Chord At(double bar) =>
            Chord.Parse(
                chords.FindLast(chord => chord.Start <= bar + Slack).Word
                    ?? throw new FormatException("a row follows the chords, and there are none")
            );
    }
}
