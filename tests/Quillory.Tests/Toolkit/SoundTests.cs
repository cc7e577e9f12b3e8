/*
 * Checks music and effects by playing game time forward and reading what is heard and how loud the
 * music mixer is. The constructor builds both managers, steps once and starts the MyRoom track, so
 * each test begins with that music playing. Heard gives the name of the clip that is playing, or
 * null in silence.
 */
namespace Quillory.Tests;

public sealed class SoundTests : GameTest
{
    private readonly SoundManager effects;
    private readonly BGMManager music;

    public SoundTests()
    {
        effects = new Node("Sound").Add<SoundManager>();
        music = new Node("Music").Add<BGMManager>();
        Step();
        music.PlayBGM(Tracks.MyRoom);
    }

    private string? Heard => music.audioSource.IsPlaying ? music.audioSource.Clip!.Name : null;

    private static SoundClip Jingle => SoundClips.Find(Tracks.CookingFinish)!;

    [Fact]
    public void AFadeLeadsToTheNextTrackAndSparesTheCurrentOne()
    {
        // Neither a fade to the track already playing nor an unknown name may disturb the music,
        // so half a second later the level is still 0.
        music.PlayBGMAfterFadeOut(Tracks.MyRoom, 1);
        music.PlayBGM("NoSuchTrack");
        Play(0.5f);
        Assert.Equal((Tracks.MyRoom, 0f), (Heard, Mixer.BGM.Decibels));

        music.PlayBGMAfterFadeOut(Tracks.DayTown, 1);
        Play(0.5f);
        // Halfway through a fade of one second the level is near -20 dB. At 1.1 seconds the new
        // track plays and the mixer is back at 0.
        Assert.Equal(-20, Mixer.BGM.Decibels, 1f);
        Play(0.6f);
        Assert.Equal((Tracks.DayTown, 0f), (Heard, Mixer.BGM.Decibels));
        Assert.Equal(0.62f, music.audioSource.Volume, 0.001f);
    }

    [Fact]
    public void TurningBackDuringAFadeEndsOnTheTrackAskedForLast()
    {
        music.PlayBGMAfterFadeOut(Tracks.DayTown, 1);
        Play(0.5f);
        music.PlayBGMAfterFadeOut(Tracks.MyRoom, 1);
        Play(2);
        Assert.Equal(Tracks.MyRoom, Heard);
    }

    /// <summary>
    /// With no next track, a jingle without a fade returns to the music before it, while one that
    /// faded that music out ends in silence.
    /// </summary>
    [Theory]
    [InlineData(0, null, Tracks.MyRoom)]
    [InlineData(1, Tracks.BeforeCooking, Tracks.BeforeCooking)]
    [InlineData(1, null, null)]
    public void AJinglePlaysOnceAndHandsOver(float fade, string? next, string? expected)
    {
        music.PlayJingleAfterFadeOut(Jingle.Name, fade, next);
        Play(fade + 0.1f);
        Assert.Equal(Jingle.Name, Heard);
        Play(Jingle.Length + 90);
        Assert.Equal(expected, Heard);
    }

    [Fact]
    public void AskingForTheCurrentTrackDuringAJinglePlaysTheTrack()
    {
        music.PlayJingle(Jingle);
        music.PlayBGM(Tracks.MyRoom);
        Play(Jingle.Length + 1);
        Assert.Equal(Tracks.MyRoom, Heard);
    }

    [Fact]
    public void AnEffectDucksTheMusicForItsLengthAndASecondMore()
    {
        SoundManager.PlaySound(SoundEffects.SuperDoor, bgmVolumeDown: true);
        Play(SoundClips.Find(SoundEffects.SuperDoor)!.Length - 0.1f);
        Assert.Equal(-10, Mixer.BGM.Decibels);
        Play(0.6f);
        // The music climbs from -10 to 0 dB in the second after the effect, so it is near -5 half
        // a second in.
        Assert.Equal(-5, Mixer.BGM.Decibels, 0.4f);
        Play(0.6f);
        Assert.Equal(0, Mixer.BGM.Decibels);
    }

    [Fact]
    public void ReleasingSparesALoopUntilItIsStopped()
    {
        SoundManager.PlaySound(SoundEffects.Rain, loop: true);
        SoundManager.PlaySound(SoundEffects.Coin);
        Play(10);
        SoundManager.ReleaseSounds();
        // After ten seconds the coin has ended and is released, but the loop still counts as
        // playing.
        Assert.Equal([SoundEffects.Rain], effects.Sounds.Keys);

        SoundManager.StopSound(SoundEffects.Rain);
        SoundManager.ReleaseSounds();
        Assert.Empty(effects.Sounds);
    }

    [Fact]
    public void ANewRunHasPlayersAndVibrationOfItsOwn()
    {
        CustomVibrate.isOn = true;
        var lastRun = Game;

        Restart();
        var effectsAgain = new Node("Sound").Add<SoundManager>();
        Step();

        // The flag set before the restart stays with the old game object, and the new run starts
        // with its own, switched off.
        Assert.Equal((false, true), (CustomVibrate.isOn, lastRun.Sound.VibrationIsOn));
        Assert.Same(effectsAgain, SoundManager.Instance);
        Assert.Null(BGMManager.Instance);
    }
}
