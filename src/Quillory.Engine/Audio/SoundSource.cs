namespace Quillory.Engine.Audio;

/// <summary>
/// Plays one clip at a time. On a device its position follows the samples that were played, so that words can follow
/// the music; with none it follows the frames, whatever the time scale.
/// </summary>
public sealed class SoundSource : Component
{
    private Voice? voice;
    private bool isStarted;
    private double markedAt;
    private double markedPosition;

    /// <summary>Setting it stops what was playing.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
        }
    }

    public Bus Bus { get; set; } = Mixer.SE;

    public float Volume { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>The speed of playing: 2 is an octave up and half as long.</summary>
    public float Pitch
    {
        get;
        set
        {
            Mark(Played);
            field = Math.Max(value, 0);
        }
    } = 1;

    public bool IsPlaying => isStarted && (voice is null ? Loop || Played < Clip!.Length : !voice.IsOver);

    /// <summary>Seconds into the clip; 0 while nothing plays.</summary>
    public float Position => IsPlaying ? (float)(Played % Clip!.Length) : 0;

    private double Played => voice?.PlayedSeconds ?? markedPosition + (Time.UnscaledElapsed - markedAt) * Pitch;

    /// <summary>Plays the clip from its beginning, also if it is playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsRunning)
            return;
        isStarted = true;
        Mark(0);
        if (Mixer.HasDevice)
            Mixer.Add(voice = new Voice(this, Clip.Prepare()));
    }

    public void Stop()
    {
        isStarted = false;
        voice?.Release();
        voice = null;
    }

    protected override void OnDisabled() => Stop();

    private void Mark(double position) => (markedAt, markedPosition) = (Time.UnscaledElapsed, position);
}
