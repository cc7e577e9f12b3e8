namespace Quillory.Game.Toolkit;

/// <summary>Gives a node a sound of its own, for its animation or its controls to play.</summary>
public sealed class SoundTrigger : Component
{
    public string? clip;
    public bool PlayOnAwake = true;
    public bool loop;

    public void PlaySound()
    {
        if (clip is not null)
            SoundManager.PlaySound(clip, loop);
    }

    public void StopSound()
    {
        if (clip is not null)
            SoundManager.StopSound(clip);
    }

    protected override void OnFirstFrame()
    {
        if (PlayOnAwake)
            PlaySound();
    }
}
