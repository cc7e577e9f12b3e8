namespace Quillory.Game.Toolkit;

/// <summary>The one music player: it fades a track out before the next, and plays jingles in between.</summary>
public sealed class BGMManager : Component
{
    private const float MusicShare = 0.8f;
    private const float FadedDecibels = -40;

    private float fadeOut;
    private float currentFadeOut;
    private SoundClip? nextJingle;
    private string? nextBGMName;

    /// <summary>The current run's; a destroyed one counts as none.</summary>
    public static BGMManager? Instance
    {
        get => RunSound.Current.Music is var music && music == null ? null : music;
        private set => RunSound.Current.Music = value;
    }

    public SoundSource audioSource { get; private set; } = null!;

    /// <summary>Empty when stopped. A jingle leaves it as it was.</summary>
    public string currentBgmName { get; private set; } = "";

    public bool jinglePlaying { get; private set; }

    /// <summary>Starts a track from its beginning. No name stops the music, and an unknown one changes nothing.</summary>
    public void PlayBGM(string? bgmName, bool loop = true)
    {
        if (string.IsNullOrEmpty(bgmName))
            StopBGM();
        else if (SoundClips.Find(bgmName) is { } clip)
            PlayBGM(clip, clip == audioSource.Clip && bgmName == currentBgmName ? audioSource.Loop : loop);
    }

    public void PlayBGM(SoundClip? clip, bool loop = true)
    {
        (jinglePlaying, nextBGMName) = (false, null);
        currentBgmName = clip?.Name ?? "";
        Start(clip, loop);
    }

    public void StopBGM(float fadeTime = 0)
    {
        (fadeOut, currentFadeOut) = (fadeTime, 0);
        if (fadeTime > 0)
            return;
        audioSource.Stop();
        currentBgmName = "";
    }

    /// <summary>A track that is playing already goes on undisturbed.</summary>
    public void PlayBGMAfterFadeOut(string bgmName, float fadeTime)
    {
        var isLeaving = fadeOut > 0 || jinglePlaying;
        if (bgmName == currentBgmName && !isLeaving)
            return;
        nextBGMName = bgmName;
        StopBGM(fadeTime);
    }

    public void PlayJingle(SoundClip jingle)
    {
        jinglePlaying = true;
        Start(jingle, loop: false);
    }

    /// <param name="bgmName">What follows the jingle; with none, the current track.</param>
    public void PlayJingleBeforeBGM(SoundClip jingle, string? bgmName = null)
    {
        nextBGMName = string.IsNullOrEmpty(bgmName) ? currentBgmName : bgmName;
        PlayJingle(jingle);
    }

    public void PlayJingleAfterFadeOut(string jingleName, float fadeOutTime, string? nextBGM = null)
    {
        if (SoundClips.Find(jingleName) is not { } jingle)
            return;
        if (fadeOutTime <= 0)
        {
            PlayJingleBeforeBGM(jingle, nextBGM);
            return;
        }
        if (!string.IsNullOrEmpty(nextBGM))
            nextBGMName = nextBGM;
        nextJingle = jingle;
        StopBGM(fadeOutTime);
    }

    /// <summary>Stops the music and puts a track in place for <see cref="PlayPreloadedBGM"/>.</summary>
    public void PreloadBGM(string bgmName)
    {
        StopBGM();
        audioSource.Clip = SoundClips.Find(bgmName);
    }

    public void PlayPreloadedBGM(bool loop = true) => PlayBGM(audioSource.Clip, loop);

    public void Play() => audioSource.Play();

    public void SetVolume(float volume) => audioSource.Volume = Maths.Clamp01(volume) * MusicShare;

    public void LoadVolume() => SetVolume(VolumeSetting.Load(VolumeSetting.MusicKey));

    public static void MixerSet() => Mixer.Master.Decibels = Mixer.BGM.Decibels = Mixer.SE.Decibels = 0;

    /// <summary>Every tune ships with the game, so this only says that no download is available.</summary>
    public static void DownloadAdditionalMusic() =>
        Alert.Open(LocalizeText.StringOfCode("MusicDownload_Unavailable"), sound: true);

    protected override void OnCreated()
    {
        Instance?.Node.Destroy();
        Instance = this;
        audioSource = Node.Add(new SoundSource { Bus = Mixer.BGM });
    }

    protected override void OnFirstFrame()
    {
        MixerSet();
        LoadVolume();
    }

    protected override void OnUpdate()
    {
        if (fadeOut > 0)
            Fade();
        else if (jinglePlaying && !audioSource.IsPlaying)
            PlayNextTrack();
    }

    private void Start(SoundClip? clip, bool loop)
    {
        (fadeOut, nextJingle) = (0, null);
        Mixer.BGM.Decibels = 0;
        audioSource.Clip = clip;
        audioSource.Loop = loop;
        audioSource.Play();
    }

    private void Fade()
    {
        currentFadeOut += Time.Delta;
        if (audioSource.IsPlaying && currentFadeOut < fadeOut)
        {
            Mixer.BGM.Decibels = FadedDecibels * currentFadeOut / fadeOut;
            return;
        }
        StopBGM();
        if (nextJingle is not null)
            PlayJingleBeforeBGM(nextJingle, nextBGMName);
        else
            PlayNextTrack();
    }

    private void PlayNextTrack()
    {
        var next = nextBGMName;
        (jinglePlaying, nextBGMName) = (false, null);
        PlayBGM(next);
    }
}
