/*
 * Gathers the lines of one tune and then places its notes in time. ScoreReader calls Set and
 * AddBars in the order of the lines, because both depend on the current section and AddBars also
 * on the last row. Finish comes after the last line: it plays the sections one after another,
 * counting bars, and SecondsAt turns bars into seconds with the settings as they then stand,
 * wherever in the tune they were written.
 */
namespace Quillory.Engine.Audio;

/// <summary>A tune while its lines are being read.</summary>
internal sealed class TuneDraft
{
    private const double SecondsPerMinute = 60;

    private readonly string name;
    /// <summary>
    /// Takes the rows before the first "section" line. Its players join in every section played;
    /// its chords count only when it is played itself.
    /// </summary>
    private readonly Section throughout = new();
    private readonly Dictionary<string, Section> sections = [];
    private Section section;
    private Staff? lastStaff;
    private string[] form = [];
    private float tempo = 120;
    private float beats = 4;
    /// <summary>
    /// Null until "bar" is set; from then on it decides the length of a beat instead of the tempo.
    /// </summary>
    private float? barSeconds;
    private float swing;
    private float reverb;
    private float level = 1;
    private bool loops;

    public TuneDraft(string name) => (this.name, section) = (name, throughout);

    public void Set(string[] words)
    {
        switch (words)
        {
            case ["tempo", var value]:
                tempo = ScoreReader.Number(value, 30, 300);
                break;
            case ["beats", var value]:
                beats = ScoreReader.Number(value, 1, 12);
                break;
            case ["bar", var value]:
                barSeconds = ScoreReader.Number(value, 0.01f, 10);
                break;
            case ["swing", var value]:
                swing = ScoreReader.Number(value, 0, 0.5f);
                break;
            case ["reverb", var value]:
                reverb = ScoreReader.Number(value, 0, 1);
                break;
            case ["level", var value]:
                level = ScoreReader.Number(value, 0.01f, 2);
                break;
            case ["loop"]:
                loops = true;
                break;
            case ["form", .. var order]:
                form = order;
                break;
            // A label that is already taken falls through to the error below.
            case ["section", var label] when !sections.ContainsKey(label):
                sections[label] = section = new Section();
                // Bars without a head must not run on into a row of the section before.
                lastStaff = null;
                break;
            default:
                throw new FormatException($"\"{string.Join(' ', words)}\" is not understood");
        }
    }

    /// <summary>Starts the row that the words name, or with no words goes on with the last one.</summary>
    public void AddBars(string[] words, string bars)
    {
        lastStaff = words switch
        {
            [] => lastStaff ?? throw new FormatException("these bars belong to no row"),
            ["chords"] => section.Chords,
            [var instrument, .. var settings] => AddPlayer(instrument, settings).Staff,
        };
        lastStaff.Append(bars);
    }

    public Score Finish()
    {
        var notes = new List<Note>();
        var bars = 0;
        foreach (var played in InOrder())
        {
            // AddRange draws all the notes at once, and it must do so before the count moves on:
            // the lambda reads bars when it is called, not when it is made.
            notes.AddRange(played.Play(throughout.Players, bar => SecondsAt(bars + bar)));
            bars += played.BarCount;
        }
        // Score.Length takes a maximum over the notes, which an empty list would not have.
        return notes.Count > 0
            ? new Score(name, notes, SecondsAt(bars), loops, reverb, level)
            : throw new FormatException("there are no notes");
    }

    private Player AddPlayer(string instrument, string[] settings)
    {
        var player = new Player(Instrument.Named(instrument));
        Array.ForEach(settings, player.Set);
        section.Players.Add(player);
        return player;
    }

    private IEnumerable<Section> InOrder()
    {
        // Without a form each section plays once. Without sections the shared rows are the tune;
        // their players are then also the guests, and the union in Section.Play keeps them from
        // sounding twice.
        if (form.Length == 0)
            return sections.Count > 0 ? sections.Values : [throughout];
        // A label may come more than once: "form a b a" plays that section again at later bars.
        return form.Select(label =>
            sections.GetValueOrDefault(label) ?? throw new FormatException($"there is no section {label}")
        );
    }

    /// <summary>Swing lengthens the first half of every beat at the cost of the second.</summary>
    private double SecondsAt(double bar)
    {
        // With 4 beats, tempo 120 and swing 0.2, bar 0.125 is beat 0.5, which moves to 0.6 and so
        // to 0.3 seconds instead of 0.25. Whole beats stay in place, and as swing is at most 0.5,
        // later bars always give later times.
        var beat = bar * beats;
        var withinBeat = beat - Math.Floor(beat);
        var swung = beat + swing * Math.Min(withinBeat, 1 - withinBeat);
        return swung * (barSeconds / beats ?? SecondsPerMinute / tempo);
    }
}
