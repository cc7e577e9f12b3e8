/*
 * Chooses the town's background track and starts it, together with the festival's fireworks and
 * the sound of rain.
 */
namespace Quillory.Game.Town;

public sealed partial class TownSceneManager
{
    private const float MusicRetrySeconds = 0.2f;
    private const float MusicFadeSeconds = 1;
    private const float RainVolume = 0.3f;
    private const float FestivalFireworksInterval = 3;

    /// <summary>
    /// The first match wins, so the order is the priority: Halloween in snow plays the Halloween
    /// track, and snow at night plays SnowTown.
    /// </summary>
    public string TrackFor(DateTime now) =>
        now is { Month: 1, Day: <= 3 } && skyType is Sky.Dawn or Sky.Day ? Tracks.HaruNoUmi
        : Almanac.IsHalloween(now) ? Tracks.Halloween
        : Player.activeQuests.Exists(job => job.code.Contains("matsuri")) ? Tracks.Ondo
        : weather == TownWeather.Snow ? Tracks.SnowTown
        : skyType is Sky.Night or Sky.Dawn ? Tracks.NightTown
        : Tracks.DayTown;

    public void StartBGM()
    {
        if (BGMManager.Instance is not { } music)
        {
            // The music manager may not exist yet, so this calls itself again every 0.2 seconds
            // until it does.
            After(MusicRetrySeconds, StartBGM);
            return;
        }
        var track = TrackFor(Player.Now());
        if (track == Tracks.Ondo)
            SetFireworksInterval(FestivalFireworksInterval, volume: 1);
        music.PlayBGMAfterFadeOut(track, MusicFadeSeconds);
        if (weather == TownWeather.Rain)
            SoundManager.PlaySound(SoundEffects.Rain, loop: true, volume: RainVolume);
    }
}
