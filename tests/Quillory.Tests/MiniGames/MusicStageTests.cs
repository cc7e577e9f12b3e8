/*
 * Runs the music stage as a scene: songs with their timed lines, the seating of the audience, and
 * the buying of tracks. OpenStage prepares the player first and then builds the views, since the
 * tests look at a stage made from that state. Play moves the playback on, so line changes are
 * checked by the clock.
 */
namespace Quillory.Tests;

public sealed class MusicStageTests : GameTest
{
    private const string Song = "CottonCloud";

    [Fact]
    public void LinesFollowThePlaybackAndTheEndMarkAsksForATuneAgain()
    {
        var stage = OpenStage();
        var song = SongMaster.MasterOfFile(Song)!;

        stage.PlaySong(SongOf(Song));
        // The three waits land half a second before the first line, half a second after it, and
        // half a second past the end mark. With a first line at 4 s and an end at 60 s, that is
        // 3.5, 4.5 and 60.5.
        Play(song.timeOfLine(0) - 0.5f);
        Assert.Equal(-1, stage.currentSongLine);
        Play(1);
        Assert.Equal(0, stage.currentSongLine);
        Assert.Equal(song.exiteOfLine(0), stage.currentExite);
        Play(song.times[^1] - song.timeOfLine(0));

        Assert.Null(stage.currentSongMaster);
        Assert.Equal(("", MusicSceneManager.Silence), (stage.playingFile, stage.currentExite));
        Assert.Equal(LocalizeText.StringOfCode("MusicScene_SelectMusic"), stage.PlayingMusicInfo.TitleText.Text);
    }

    [Fact]
    public void SingingTheSongThatIsSungStopsItRatherThanFreezingItsLines()
    {
        var stage = OpenStage();

        stage.PlaySong(SongOf(Song));
        Play(1);
        stage.PlaySong(SongOf(Song));

        Assert.Null(stage.currentSongMaster);
        Assert.Equal("", stage.playingFile);
    }

    [Fact]
    public void AtTheTopLevelEverySeatIsTakenByANameNotSeenTwice()
    {
        var stage = OpenStage(clearEveryMission: true);
        Assert.True(Player.playerLv >= 50);

        var seated = stage.Audiences.Where(seat => seat.Node.Active).ToList();

        Assert.Equal(stage.Audiences.Length, seated.Count);
        // The singer's name joins the list, so a listener may not share it either.
        var names = seated.Select(seat => seat.data.nuigurumiName).Append(stage.Singer.data.nuigurumiName);
        Assert.Equal(names.Count(), names.Distinct().Count());
    }

    [Fact]
    public void AKillDuringAPurchaseLeavesTheCoinsOrTheTrack()
    {
        OpenStage();
        Player.AddMoney(1_000_000);
        // Saving here makes the added coins part of the state that a kill falls back to.
        Player.Save();
        var (money, track) = (Player.lastMoney, MusicList.MusicMasterOfNo(30)!);

        // After a kill, coins and track must agree: with 5000 coins and a price of 300, either
        // 4700 and the track or 5000 and no track.
        KilledAtEachChange(
            () =>
            {
                PlayerStatusSceneView.Build(Game);
                MusicSceneView.Build(Game);
                Step();
            },
            () => Stage.Find<MusicSceneManager>()!.BuyMusicOk(track),
            _ => Assert.Equal(Player.musics.Contains(track.id) ? money - track.price : money, Player.lastMoney)
        );
    }

    [Fact]
    public void ABoughtTrackKeepsTheOwnedListInOrder()
    {
        var stage = OpenStage();
        Player.AddMoney(1_000_000);

        // The higher number is bought first on purpose: plain appending would give 10, 20, 150,
        // 30. The first two are owned from the start.
        stage.BuyMusicOk(MusicList.MusicMasterOfNo(150)!);
        stage.BuyMusicOk(MusicList.MusicMasterOfNo(30)!);

        Assert.Equal([10, 20, 30, 150], Player.musics);
        Assert.Contains(Song, Player.PlayableBGMs());
    }

    private static MusicMaster SongOf(string fileName) =>
        MusicList.Masters.First(master => master.fileName == fileName);

    private static MusicSceneManager OpenStage(bool clearEveryMission = false)
    {
        StartNewGame();
        if (clearEveryMission)
        {
            // The level is worked out from the cleared codes, so the recalculation has to follow
            // them, and both come before the views are built.
            Player.islandData.clearCodes = [.. IslandMissionMaster.Table.All.Select(mission => mission.code)];
            Player.islandData.RecalcurateDevelopment();
        }
        for (var i = 0; i < 20; i++)
            Player.AddNuigurumi(NuigurumiData.RandomData(Player, 1));
        PlayerStatusSceneView.Build(Game);
        MusicSceneView.Build(Game);
        Step();
        return Stage.Find<MusicSceneManager>()!;
    }
}
