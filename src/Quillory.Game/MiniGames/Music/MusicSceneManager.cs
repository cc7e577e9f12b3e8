using System.Globalization;

namespace Quillory.Game.MiniGames;

/// <summary>
/// The music stage: a list of tracks to hear and to buy, and a plush who sings or dances to them before an audience
/// that fills with the player's level.
/// </summary>
public sealed partial class MusicSceneManager : Component
{
    /// <summary>The run that this screen belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    public const string MusicWindowFlag = "MusicWindow";
    public const string ExitFlag = "Exit";
    public const string BalloonFlag = "Balloon";

    /// <summary>A track that shows on the header is never locked.</summary>
    private const int HeaderLevel = 100;

    private const float FadeSeconds = 1;
    private const float MarkDelay = 0.1f;
    private const string FirstSpringTrack = "HaruNoUmi";
    private const int FirstSpringYear = 2021;

    public required Animator animator { get; init; }
    public required Node Microphone { get; init; }
    public required Node Gramphone { get; init; }
    public required ScrollView MusicListWindow { get; init; }

    /// <summary>Makes a row of the list under the list's content.</summary>
    public required Func<Node, MusicListContent> ListContentPrefab { get; init; }

    public required Node PlayingMark { get; init; }
    public required MusicListContent PlayingMusicInfo { get; init; }

    /// <summary>The track that plays; empty when none does.</summary>
    public string playingFile { get; private set; } = "";

    private Language currentLanguage;

    private static BGMManager? Music => BGMManager.Instance;

    private int MusicLevel => IslandLvMaster.StatusOfLv(Player.playerLv).Music;

    private IEnumerable<MusicListContent> Rows =>
        MusicListWindow.Content.Node.Children.Select(row => row.Get<MusicListContent>()).OfType<MusicListContent>();

    /// <summary>Rebuilds the list, for the level, the language and what is owned.</summary>
    public void DrawMusicList()
    {
        PlayingMark.SetParent(Node);
        PlayingMark.Active = false;
        MusicListWindow.Content.Node.DestroyChildren();
        foreach (var master in MusicList.Masters.Where(IsListed))
        {
            var row = ListContentPrefab(MusicListWindow.Content.Node);
            row.Node.Name = $"Track_{master.fileName}";
            row.SetMaster(Player, master, MusicLevel, locked: false);
            row._musicSceneMng = this;
        }
        currentLanguage = LocalizeText.settingLanguage;
        After(MarkDelay, DrawPlayingMark);
    }

    public void DrawPlayingMark()
    {
        PlayingMark.Active = false;
        if (playingFile.Length == 0)
            return;
        if (Rows.FirstOrDefault(row => row._master?.fileName == playingFile && !row.Node.IsDestroyed) is not { } row)
            return;
        PlayingMark.SetParent(row.Node.Find("MarkSpot") ?? row.Node);
        PlayingMark.Active = true;
    }

    /// <summary>Plays a track, or stops the music when there is none or it is the one that plays.</summary>
    public void PlayMusic(MusicMaster? master, bool loop)
    {
        if (master is not null && master.fileName != playingFile)
        {
            SongFinish();
            Music?.PlayBGM(master.fileName, loop);
            playingFile = master.fileName;
            PlayingMusicInfo.SetMaster(Player, master, HeaderLevel, locked: false);
            currentExite = 0;
        }
        else
        {
            SongFinish();
            Music?.StopBGM(FadeSeconds);
            PlayingMusicInfo.AskForTrack();
            playingFile = "";
        }
        DrawPlayingMark();
    }

    // The list is put away, or it would hide the singer that the player chose a track to watch.
    public void TapSing(MusicMaster master)
    {
        animator.SetBool(MusicWindowFlag, false);
        Microphone.Active = true;
        Gramphone.Active = false;
        PlaySong(master);
    }

    public void TapPlay(MusicMaster master)
    {
        animator.SetBool(MusicWindowFlag, false);
        Microphone.Active = false;
        Gramphone.Active = true;
        PlayMusic(master, loop: true);
    }

    public void BuyMusic(MusicMaster master)
    {
        if (Player.musics.Contains(master.id))
        {
            Alert.Open(
                LocalizeText.StringOfCode("MusicScene_BuyMusicError_already"),
                color: Dialog.NgColor,
                sound: true
            );
            return;
        }
        SoundManager.PlayOkSound(vibrate: 1);
        Dialog.Ask(
            LocalizeText
                .StringOfCode("MusicScene_BuyMusicDialog")
                .Replace("{title}", master.localizedTitle)
                .Replace("{price}", master.price.ToString("N0", CultureInfo.InvariantCulture)),
            LocalizeText.StringOfCode("MusicScene_BuyMusicDialogTitle"),
            new(LocalizeText.StringOfCode("MusicScene_BuyMusicDialogOk"), Dialog.OkColor, () => BuyMusicOk(master)),
            new(LocalizeText.StringOfCode("MusicScene_BuyMusicDialogNg"), Dialog.NgColor, null)
        );
    }

    public void BuyMusicOk(MusicMaster master)
    {
        if (Player.musics.Contains(master.id))
            return;
        // The price and the track are saved as one.
        if (!Player.AddMoney(-master.price))
        {
            Alert.Open(LocalizeText.StringOfCode("Alert_MoneyShortage"), color: Dialog.NgColor, sound: true);
            return;
        }
        Player.musics.Add(master.id);
        Player.musics.Sort();
        Player.Save();
        SoundManager.PlayPurchaseSound(vibrate: 1);
        Alert.Open(LocalizeText.StringOfCode("MusicScene_BuyMusicSucceed").Replace("{title}", master.mainTitle));
        DrawMusicList();
    }

    public void TapMusicSelectButton()
    {
        if (animator.GetBool(MusicWindowFlag))
        {
            SoundManager.PlayNgSound(vibrate: 1);
            animator.SetBool(MusicWindowFlag, false);
            return;
        }
        SoundManager.PlayOkSound(vibrate: 1);
        animator.SetBool(MusicWindowFlag, true);
        if (LocalizeText.settingLanguage != currentLanguage)
            DrawMusicList();
    }

    public void TapExitButton()
    {
        animator.SetBool(ExitFlag, true);
        SoundManager.PlayDoorSound(vibrate: 2);
        Transition.LoadScene(Player, "TownScene", ["ExitShop0", "ExitShop1", "ExitShop2"]);
    }

    public void TapHelpButton() => HelpManager.OpenHelp(Player, "Music");

    protected override void OnFirstFrame()
    {
        PlayMusic(null, loop: true);
        DrawMusicList();
        SetSinger(Player.RandomNuigurumiData(excludeWorking: true, excludeRoom: true, butlerRate: 100));
        DrawAudience();
    }

    protected override void OnUpdate()
    {
        AudienceUpdate();
        SongUpdate();
    }

    /// <summary>The first spring's song waits for the first spring.</summary>
    private bool IsListed(MusicMaster master) =>
        master.fileName != FirstSpringTrack || Player.Now().Year >= FirstSpringYear;
}
