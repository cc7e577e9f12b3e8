/*
 * Holds the texts that BGMManager looks up with SoundClips.Find; PlayBGM ignores one that has no
 * clip, so a misspelt value leaves the music as it was.
 */
namespace Quillory.Game.Toolkit;

/// <summary>The names of the music that scenes ask <see cref="BGMManager"/> for.</summary>
public static class Tracks
{
    public const string MainTheme = "MainTheme";
    public const string MyRoom = "MyRoom";
    public const string DayTown = "DayTown";
    public const string NightTown = "NightTown";
    public const string SnowTown = "SnowTown";
    public const string Ondo = "Ondo";
    public const string Halloween = "Halloween";
    public const string HaruNoUmi = "HaruNoUmi";
    public const string Shopping = "Shopping";
    public const string BeforeCooking = "BeforeCooking";
    public const string Cooking = "Cooking";
    public const string Magic = "Magic";
    public const string Train = "Train";
    public const string DanceFloor = "DanceFloor";

    // Jingles.
    public const string CookingFinish = "CookingFinish";
    /// <summary>
    /// PlayJingleAfterFadeOut takes a jingle by such a name, while PlayJingle needs the clip
    /// itself.
    /// </summary>
    public const string TrainStart = "TrainStart";
}
