namespace Quillory.Game.Town;

/// <summary>
/// One rewarded video of the TV station: the music and the device's volume go down, the loading overlay covers the
/// station, and afterwards comes the reward or one message that there was none.
/// </summary>
public sealed class TvStationMovieManager : Component
{
    public const int STREAM_MUSIC = 3;

    private const float CloseSeconds = 5;
    private const string VolumeKey = "seVolume";
    private const float DefaultSeVolume = -9;
    private const float DecibelRange = 40;
    private const float Lowered = 0.5f;

    private static int lastVolume
    {
        get => Kept.lastVolume;
        set => Kept.lastVolume = value;
    }
    private bool missed;

    /// <summary>What a finished video pays; the station sets it before each start.</summary>
    public Action? succeedAction { get; set; }

    public bool MovieStarted { get; private set; }

    public bool movieFailed { get; private set; }

    public float onCloseTimer { get; private set; }

    public bool movieRewardWaiting { get; private set; }

    public void MovieStart()
    {
        if (!GameAdManager.Instance.getRewardOK())
        {
            onFailedPlaying();
            GameAdManager.Instance.RequestAds();
            return;
        }
        (movieFailed, missed, movieRewardWaiting) = (false, false, true);
        MoviePlay();
        GameAdManager.Instance.ShowVideo(
            () =>
            {
                movieFailed = false;
                onCloseTimer = CloseSeconds;
                onCloseAd();
            },
            onFailedPlaying
        );
    }

    public void MoviePlay()
    {
        VolumeDown();
        BGMManager.Instance?.StopBGM();
        LoadingScreen.Open();
        MovieStarted = true;
    }

    public void onFinishPlaying() => (movieFailed, onCloseTimer) = (false, CloseSeconds);

    public void onFailedPlaying() => (movieFailed, onCloseTimer) = (true, CloseSeconds);

    public void onCloseTimerStart(float timer) => onCloseTimer = timer;

    public void onCloseAd()
    {
        onCloseTimer = 0;
        LoadingScreen.Close();
        if (!MovieStarted)
            return;
        MovieStarted = false;
        if (movieFailed)
            MovieMiss();
        else
            MovieEnd();
    }

    /// <summary>The reward waits a frame for the overlay to go, as the phone's own callbacks did.</summary>
    public void MovieEnd() =>
        Utility.ActionWithMainThread(() =>
        {
            VolumeBack();
            movieRewardWaiting = false;
            Stage.Post(() =>
            {
                LoadingScreen.Close();
                succeedAction?.Invoke();
                BGMManager.Instance?.PlayBGM(Tracks.MainTheme);
                succeedAction = null;
            });
        });

    /// <summary>One message for one video, however many failures are reported.</summary>
    public void MovieMiss()
    {
        if (missed)
            return;
        missed = true;
        Utility.ActionWithMainThread(() =>
        {
            VolumeBack();
            movieRewardWaiting = false;
            Stage.Post(() =>
            {
                LoadingScreen.Close();
                BGMManager.Instance?.PlayBGM(Tracks.MainTheme);
                Dialog.Open(
                    LocalizeText.StringOfCode("TvStation_MovieFailure"),
                    LocalizeText.StringOfCode("TvStation_MovieFailureTitle")
                );
            });
        });
    }

    /// <summary>The phone's music stream goes down for the video, as far as the sound effects' setting says.</summary>
    public static void VolumeDown()
    {
        try
        {
            var audio = AudioService();
            lastVolume = Math.Max(0, audio.Call<int>("getStreamVolume", STREAM_MUSIC));
            var effects = SaveSystem.GetFloat(VolumeKey, DefaultSeVolume);
            var volume = (int)MathF.Floor(lastVolume * Lowered * (effects / DecibelRange + 1));
            audio.Call("setStreamVolume", STREAM_MUSIC, volume, 0);
        }
        catch (JavaException) { }
    }

    public static void VolumeBack()
    {
        try
        {
            if (lastVolume > 0)
                AudioService().Call("setStreamVolume", STREAM_MUSIC, lastVolume, 0);
        }
        catch (JavaException) { }
    }

    protected override void OnUpdate()
    {
        if (onCloseTimer <= 0)
            return;
        onCloseTimer -= Time.Delta;
        if (onCloseTimer <= 0)
            onCloseAd();
    }

    private static JavaPeer AudioService() => JavaSide.Activity().Call<JavaPeer>("getSystemService", "audio");

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public int lastVolume;
    }
}
