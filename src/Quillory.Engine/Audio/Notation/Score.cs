namespace Quillory.Engine.Audio;

/// <summary>A tune with every note placed in time.</summary>
/// <param name="Written">Seconds from the first bar line to the last.</param>
/// <param name="Reverb">How much of the room is heard, from 0 to 1.</param>
/// <param name="Level">Its loudness beside other tunes; 1 is usual.</param>
internal sealed record Score(string Name, List<Note> Notes, double Written, bool Loops, float Reverb, float Level)
{
    /// <summary>A loop ends on its last bar line; anything else when it has rung out.</summary>
    public float Length =>
        (float)(
            Loops
                ? Written
                : Notes.Max(note => note.Start + note.Tone.Sounding) + (Reverb > 0 ? Audio.Reverb.TailSeconds : 0)
        );
}
