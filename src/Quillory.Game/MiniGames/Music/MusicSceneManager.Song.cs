namespace Quillory.Game.MiniGames;

public sealed partial class MusicSceneManager
{
    /// <summary>The excitement while nothing plays.</summary>
    public const int Silence = -100;

    private const float BalloonLead = 0.3f;
    private const int MostExcitement = 100;
    private const int ExcitementSpread = 50;
    private const int FullHouseLevel = 50;
    private const int CandidateTries = 20;
    private const int AudienceFacing = 180;
    private const int ShortestAudienceAction = 5;
    private const int LongestAudienceAction = 10;
    private const float ShortestSingerAction = 6;
    private const float LongestSingerAction = 12;

    public required Nuigurumi Singer { get; init; }

    /// <summary>In seat order.</summary>
    public required Nuigurumi[] Audiences { get; init; }

    public required Label SongWordText { get; init; }

    public SongMaster? currentSongMaster { get; private set; }

    public int currentSongLine { get; private set; }

    /// <summary>In seconds of the track's playback.</summary>
    public float nextWordTime { get; private set; }

    /// <summary>0 while a track plays; the line's own while a song is sung.</summary>
    public int currentExite { get; private set; } = Silence;

    private static NuigurumiWindow PlushList => GeneralSceneManager.instance!.nuigurumiWindow;

    /// <summary>Sings a song from its start; the song that is sung already stops instead, as a played track does.</summary>
    public void PlaySong(MusicMaster master)
    {
        Music?.StopBGM();
        PlayMusic(master, loop: false);
        if (playingFile == master.fileName)
            SongStart(master.fileName);
    }

    public void SongStart(string fileName)
    {
        currentSongMaster = SongMaster.MasterOfFile(fileName);
        if (currentSongMaster is null)
            return;
        currentSongLine = -2;
        NextSongLine();
    }

    public void NextSongLine()
    {
        if (currentSongMaster is not { } song)
        {
            animator.SetBool(BalloonFlag, false);
            return;
        }
        currentSongLine++;
        currentExite = song.exiteOfLine(currentSongLine);
        Sing(song.stringOfLine(currentSongLine));
        nextWordTime = song.timeOfLine(currentSongLine + 1);
        if (nextWordTime == 0)
            SongFinish();
    }

    /// <summary>Ends the song, not the music: a sung track plays on to its end.</summary>
    public void SongFinish()
    {
        currentSongMaster = null;
        animator.SetBool(BalloonFlag, false);
        currentExite = Silence;
        Singer.StartAnimation(NuigurumiAction.Idle);
        playingFile = "";
        PlayingMusicInfo.AskForTrack();
        PlayingMark.Active = false;
    }

    public void TapNuigurumiButton()
    {
        if (PlushList.isActive)
        {
            SoundManager.PlayNgSound(vibrate: 1);
            PlushList.Close();
            return;
        }
        SoundManager.PlayOkSound(vibrate: 1);
        PlushList.selectedNuigurumiDatas = [Singer.data];
        PlushList.Appear(TapNuigurumiButton);
        PlushList.HideSelectedNuigurumi();
    }

    public void SetSinger(NuigurumiData data)
    {
        Singer.Become(data);
        Singer.SpeedSet();
        ReplaceAudience(data);
    }

    /// <summary>Fills the seats at random, fewer of them the lower the level, with no name seen twice.</summary>
    public void DrawAudience()
    {
        var names = new HashSet<string> { Singer.data.nuigurumiName };
        var level = Player.playerLv;
        foreach (var seat in Audiences)
        {
            seat.Node.Active = Chance.Range(level, Math.Max(MostExcitement, level + 1)) >= FullHouseLevel;
            if (!seat.Node.Active)
                continue;
            var candidate = Candidates().FirstOrDefault(plush => names.Add(plush.nuigurumiName));
            seat.Become(candidate ?? NuigurumiData.RandomData(Player, 1));
            seat.SpeedSet();
            seat.DirectionChange(AudienceFacing);
            AudienceRandomAction(seat);
        }
    }

    /// <summary>A plush who goes up on the stage leaves its seat to another.</summary>
    public void ReplaceAudience(NuigurumiData removeData)
    {
        var seated = Audiences.Where(seat => seat.Node.Active).ToList();
        if (seated.LastOrDefault(seat => seat.data == removeData) is not { } seat)
            return;
        var taken = seated.Select(plush => plush.data).ToList();
        seat.Become(
            Candidates().FirstOrDefault(plush => !taken.Contains(plush)) ?? NuigurumiData.RandomData(Player, 1)
        );
        seat.SpeedSet();
    }

    /// <summary>The livelier the line, the livelier the audience; in silence three in four sit still.</summary>
    public void AudienceRandomAction(Nuigurumi target)
    {
        var roll = Chance.Range(currentExite, MostExcitement);
        target.StartAnimation(
            roll switch
            {
                <= 49 => NuigurumiAction.Idle,
                <= 79 => NuigurumiAction.Wait,
                <= 89 => NuigurumiAction.Dance,
                <= 94 => NuigurumiAction.Panic,
                _ => NuigurumiAction.MiniJump,
            }
        );
        target.actionTimer = Chance.Range(ShortestAudienceAction, LongestAudienceAction);
    }

    /// <summary>To a played track the singer moves as it likes.</summary>
    public void SingerRandomAction()
    {
        var roll = Chance.Range(0, MostExcitement);
        var action = roll switch
        {
            <= 50 => NuigurumiAction.Wait,
            <= 79 => NuigurumiAction.Dance,
            <= 94 => NuigurumiAction.Walk,
            _ => NuigurumiAction.Run,
        };
        Singer.StartAnimation(action);
        if (action == NuigurumiAction.Dance)
            Singer.StartAnimation(Nuigurumi.FaceState.Idle);
        Singer.actionTimer = Chance.Range(ShortestSingerAction, LongestSingerAction);
    }

    private void AudienceUpdate()
    {
        foreach (var seat in Audiences.Where(seat => seat.actionTimer < 0))
            AudienceRandomAction(seat);
    }

    /// <summary>Lines follow the playback itself, and the balloon closes a moment before the next one.</summary>
    private void SongUpdate()
    {
        if (currentSongMaster is not null)
        {
            var position = Music?.audioSource.Position ?? 0;
            if (position >= nextWordTime)
                NextSongLine();
            else if (position >= nextWordTime - BalloonLead)
                animator.SetBool(BalloonFlag, false);
        }
        else if (playingFile.Length > 0)
        {
            Singer.actionTimer -= Time.Delta;
            if (Singer.actionTimer <= 0)
                SingerRandomAction();
        }
    }

    private void Sing(string line)
    {
        if (line.Length == 0)
        {
            animator.SetBool(BalloonFlag, false);
            Singer.StartAnimation(NuigurumiAction.Wait);
            Singer.StartAnimation(Nuigurumi.FaceState.Idle);
            return;
        }
        SongWordText.Text = line;
        animator.SetBool(BalloonFlag, true);
        var roll = Chance.Range(currentExite, Math.Min(currentExite + ExcitementSpread, MostExcitement));
        if (ActionOfLine(roll) is { } action)
            Singer.StartAnimation(action);
        Singer.StartAnimation(Nuigurumi.FaceState.Talk);
    }

    /// <summary>None keeps what the singer is doing.</summary>
    private static NuigurumiAction? ActionOfLine(int roll) =>
        roll switch
        {
            <= 0 => NuigurumiAction.Idle,
            <= 19 => NuigurumiAction.Wait,
            <= 39 => NuigurumiAction.Talk,
            <= 59 => NuigurumiAction.Eat,
            <= 79 => NuigurumiAction.Dance,
            <= 89 => NuigurumiAction.WorkHand,
            <= 99 => NuigurumiAction.Panic,
            _ => null,
        };

    /// <summary>Up to twenty plush toys who might take a seat: islanders and the player's own, at even odds.</summary>
    private IEnumerable<NuigurumiData> Candidates() =>
        Enumerable
            .Range(0, CandidateTries)
            .Select(_ =>
                Chance.Range(0, 2) == 0
                    ? IslandData.RandomIslander(Player)
                    : Player.RandomNuigurumiData(excludeWorking: true, excludeRoom: true, butlerRate: 0)
            );
}
