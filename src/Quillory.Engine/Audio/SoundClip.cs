namespace Quillory.Engine.Audio;

/// <summary>A track, jingle or effect. Its length is known at once; its samples are made when first heard.</summary>
public sealed class SoundClip
{
    /// <summary>Clips up to this many seconds stay in memory; a track takes some 20 MB and is let go.</summary>
    private const float LongestKept = 8;

    private readonly Score score;
    private readonly WeakReference<Task<float[]>?> rendering = new(null);
    private Task<float[]>? kept;

    internal SoundClip(Score score, string file)
    {
        this.score = score;
        File = file;
        Length = score.Length;
    }

    public string Name => score.Name;

    /// <summary>The file that it is written in, for messages.</summary>
    public string File { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>Its end is made to run on into its beginning.</summary>
    public bool IsSeamless => score.Loops;

    internal bool IsShort => Length <= LongestKept;

    /// <summary>Synthesises it on the calling thread: left and right in turn, at the mixer's rate.</summary>
    public float[] Render() => Synthesiser.Render(score);

    internal Task<float[]> Prepare()
    {
        if (kept is not null)
            return kept;
        if (!rendering.TryGetTarget(out var task))
        {
            task = Task.Run(Render);
            task.ContinueWith(
                failed => Stage.Post(() => Faults.Report(failed.Exception!)),
                TaskContinuationOptions.OnlyOnFaulted
            );
            rendering.SetTarget(task);
        }
        kept = IsShort ? task : null;
        return task;
    }
}
