namespace Quillory.Game.Toolkit;

/// <summary>
/// The sound of one run: the player of its effects, the player of its music and its vibration. Whoever composes the
/// game keeps one for each run and says which is current; the kit's static ways in read that one.
/// </summary>
public sealed class RunSound
{
    private static readonly RunSound Alone = new();

    /// <summary>Finds the current run's sound. Until something says otherwise, one sound serves the whole process.</summary>
    public static Func<RunSound> Find { get; set; } = () => Alone;

    public static RunSound Current => Find();

    public SoundManager? Effects { get; set; }

    public BGMManager? Music { get; set; }

    public bool VibrationIsOn { get; set; }

    /// <summary>Runs the motor for some milliseconds. A desktop has none.</summary>
    public Action<long>? Vibrator { get; set; }
}
