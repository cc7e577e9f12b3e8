namespace Quillory.Pilot;

/// <summary>What a script can read of the music stage and of the tracks the player owns.</summary>
public static class MusicReadings
{
    private static MusicSceneManager MusicStage =>
        Stage.Find<MusicSceneManager>() ?? throw new PilotException("The music stage is not open.");

    /// <summary>The line of the song that was shown last, counted from 0; -1 before the first.</summary>
    [Reading("song-line")]
    public static object SongLine(Session session, string argument) => MusicStage.currentSongLine;

    /// <summary>How far the music has played past the start of the line now shown, in seconds.</summary>
    [Reading("song-lag")]
    public static object SongLag(Session session, string argument) =>
        MusicStage.currentSongMaster is { } song
            ? BGMManager.Instance!.audioSource.Position - song.timeOfLine(MusicStage.currentSongLine)
            : throw new PilotException("No song is being sung.");

    [Reading("excitement")]
    public static object Excitement(Session session, string argument) => MusicStage.currentExite;

    /// <summary>The ids of the tracks that the player owns, in order, joined by commas.</summary>
    [Reading("tracks")]
    public static object Tracks(Session session, string argument) => string.Join(',', PlayerData.Instance.musics);
}
