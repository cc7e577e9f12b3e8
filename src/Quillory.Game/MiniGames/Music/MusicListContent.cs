namespace Quillory.Game.MiniGames;

/// <summary>A row of the track list, or the stage's header that names the track now playing.</summary>
public sealed class MusicListContent : Component
{
    private const string Unknown = "???";

    public required Label TitleText { get; init; }
    public required Label SubText { get; init; }

    /// <summary>None on the header, which has no buttons.</summary>
    public Button? SingButton { get; init; }

    public Button? PlayButton { get; init; }
    public Button? BuyButton { get; init; }
    public PriceTag? Price { get; init; }

    public MusicMaster? _master { get; private set; }

    /// <summary>A row without the stage ignores its buttons.</summary>
    public MusicSceneManager? _musicSceneMng { get; set; }

    /// <summary>A track above the stage's music level shows no title, and nothing on it can be pressed.</summary>
    /// <param name="player">Who may own the track already.</param>
    public void SetMaster(PlayerData player, MusicMaster master, int musicLv, bool locked)
    {
        var isLocked = musicLv < master.unlockLv || locked;
        ShowTitles(isLocked ? Unknown : master.mainTitle, isLocked ? "" : master.subTitle);
        SingButton?.Node.Active = master.isSong;
        PlayButton?.Node.Active = !master.isSong;
        var isOwned = player.musics.Contains(master.id);
        BuyButton?.Node.Active = !isOwned;
        Price?.Node.Active = !isOwned;
        Price?.Show(master.price);
        foreach (var button in new[] { SingButton, PlayButton, BuyButton }.OfType<Button>())
            button.Interactable = !isLocked;
        _master = master;
    }

    /// <summary>The header's words while nothing plays.</summary>
    public void AskForTrack() => ShowTitles(LocalizeText.StringOfCode("MusicScene_SelectMusic"), "");

    public void TapSingButton()
    {
        if (_musicSceneMng is { } stage && _master is { } master)
            stage.TapSing(master);
    }

    public void TapPlayButton()
    {
        if (_musicSceneMng is { } stage && _master is { } master)
            stage.TapPlay(master);
    }

    public void TapBuyButton()
    {
        if (_musicSceneMng is { } stage && _master is { } master)
            stage.BuyMusic(master);
    }

    /// <summary>A title with no subtitle stands alone in the middle.</summary>
    private void ShowTitles(string title, string subtitle)
    {
        (TitleText.Text, SubText.Text) = (title, subtitle);
        SubText.Node.Active = subtitle.Length > 0;
    }
}
