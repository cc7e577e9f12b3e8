/*
 * Plays effects through two sets of sources. The fixed ones are made in OnCreated and played by
 * PlayOkSound and its like through PlayFixed; the pooled ones are made by PlayPooled at the first
 * PlaySound of a name and stay until ReleaseSounds finds them idle. A name played again reuses its
 * source. A pooled effect may also duck the music: PlayPooled lowers the BGM bus and OnUpdate
 * brings it back. The static calls reach the current run's manager through Instance, while
 * vibration goes to CustomVibrate whether or not there is one.
 */
namespace Quillory.Game.Toolkit;

/// <summary>Plays the sound effects. Its static calls are silent while there is no manager.</summary>
public sealed class SoundManager : Component
{
    private const float ClickShare = 0.8f;
    private const float DuckedDecibels = -10;
    private const float RecoverySeconds = 1;

    private readonly Dictionary<string, SoundSource> fixedSources = [];

    /// <summary>The current run's; a destroyed one counts as none.</summary>
    public static SoundManager? Instance
    {
        // The ?. in the static calls tests only the reference, so a destroyed manager, which ==
        // counts as null, has to be turned into a real null here.
        get => RunSound.Current.Effects is var effects && effects == null ? null : effects;
        private set => RunSound.Current.Effects = value;
    }

    public float masterVolume { get; private set; } = 1;

    /// <summary>The pooled sources by the names of their clips.</summary>
    public Dictionary<string, SoundSource> Sounds { get; } = [];

    /// <summary>Seconds until the music is back at full strength.</summary>
    public float BGMVolumeDownTime { get; private set; }

    public static void PlayOkSound(int vibrate = 0) => PlayFixed(SoundEffects.Ok, vibrate);

    public static void PlayNgSound(int vibrate = 0) => PlayFixed(SoundEffects.Ng, vibrate);

    public static void PlayClickSound(int vibrate = 0) => PlayFixed(SoundEffects.Click, vibrate);

    public static void PlayDoorSound(int vibrate = 0) => PlayFixed(SoundEffects.Door, vibrate);

    public static void PlayAutodoorSound(int vibrate = 0) => PlayFixed(SoundEffects.AutoDoor, vibrate);

    public static void PlayPaperSound(int vibrate = 0) => PlayFixed(SoundEffects.Paper, vibrate);

    public static void PlayAlertSound(int vibrate = 0) => PlayFixed(SoundEffects.Alert, vibrate);

    public static void PlayHelpSound(int vibrate = 0) => PlayFixed(SoundEffects.Help, vibrate);

    public static void PlaySwitchSound(int vibrate = 0) => PlayFixed(SoundEffects.Switch, vibrate);

    public static void PlayPurchaseSound(int vibrate = 0) => PlayFixed(SoundEffects.Purchase, vibrate);

    /// <param name="vibrate">1 for a click, 2 for a button, 3 for an alert; anything else for none.</param>
    public static void PlayVibrate(int vibrate)
    {
        switch (vibrate)
        {
            case 1:
                CustomVibrate.ClickVibrate();
                break;
            case 2:
                CustomVibrate.ButtonVibrate();
                break;
            case 3:
                CustomVibrate.AlertVibrate();
                break;
        }
    }

    /// <summary>Plays one of the <see cref="SoundEffects"/>. Whether it loops is settled when it is first played.</summary>
    public static void PlaySound(
        string clip,
        bool loop = false,
        bool bgmVolumeDown = false,
        float volume = 1,
        int vibrate = 0,
        float pitch = 1
    )
    {
        Instance?.PlayPooled(clip, loop, bgmVolumeDown, volume, pitch);
        PlayVibrate(vibrate);
    }

    /// <summary>
    /// Reaches the pooled sources only; a name that was never played is ignored.
    /// </summary>
    public static void StopSound(string clip) => Instance?.Sounds.GetValueOrDefault(clip)?.Stop();

    /// <summary>Destroys the pooled sources that are not playing.</summary>
    public static void ReleaseSounds()
    {
        if (Instance is not { Sounds: var pool })
            return;
        // ToList completes the search before the loop starts to remove entries from the same pool.
        foreach (var (name, source) in pool.Where(entry => !entry.Value.IsPlaying).ToList())
        {
            source.Node.Destroy();
            pool.Remove(name);
        }
    }

    public void LoadVolume() => SetVolume(VolumeSetting.Load(VolumeSetting.EffectsKey));

    public void SetVolume(float volume)
    {
        masterVolume = Maths.Clamp01(volume);
        foreach (var source in Node.GetAllInChildren<SoundSource>())
            source.Volume = masterVolume;
        // The loop has just reset this source to masterVolume, so the share is applied once and
        // does not build up over calls: at 0.5 the click gets 0.4 each time.
        fixedSources[SoundEffects.Click].Volume *= ClickShare;
    }

    protected override void OnCreated()
    {
        Instance?.Enabled = false;
        Instance = this;
        foreach (var clip in SoundEffects.Fixed)
            fixedSources[clip] = NewSource(clip, loop: false);
    }

    protected override void OnFirstFrame() => LoadVolume();

    protected override void OnUpdate()
    {
        // At zero the bus is left alone, so a fade by BGMManager, which sets the same decibels, is
        // not overwritten.
        if (BGMVolumeDownTime <= 0)
            return;
        BGMVolumeDownTime = Math.Max(BGMVolumeDownTime - Time.Delta, 0);
        if (BGMVolumeDownTime < RecoverySeconds)
            Mixer.BGM.Decibels = DuckedDecibels * BGMVolumeDownTime / RecoverySeconds;
    }

    private static void PlayFixed(string clip, int vibrate)
    {
        Instance?.fixedSources[clip].Play();
        PlayVibrate(vibrate);
    }

    private void PlayPooled(string clip, bool loop, bool ducksMusic, float volume, float pitch)
    {
        if (!Sounds.TryGetValue(clip, out var source))
            Sounds[clip] = source = NewSource(clip, loop);
        source.Volume = masterVolume * volume;
        source.Pitch = pitch;
        source.Play();
        if (!ducksMusic || source.Clip is null)
            return;
        // A clip of 2 seconds gives 3: the music holds at -10 decibels until 1 second is left, is
        // at -5 with half a second left and reaches 0 as the time runs out.
        BGMVolumeDownTime = source.Clip.Length + RecoverySeconds;
        Mixer.BGM.Decibels = DuckedDecibels;
    }

    private SoundSource NewSource(string name, bool loop)
    {
        // A missing clip is reported but still gets a source, without a clip, so while the name is
        // kept, playing it again does not repeat the report.
        var clip = SoundClips.Find(name);
        if (clip is null)
            Faults.Report($"There is no sound \"{name}\" in data/sound.");
        return new Node($"{name}Sound", Node).Add(new SoundSource { Clip = clip, Loop = loop });
    }
}
