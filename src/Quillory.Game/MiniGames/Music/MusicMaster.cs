namespace Quillory.Game.MiniGames;

/// <summary>A track that the player can own and play in a room.</summary>
public sealed class MusicMaster
{
    public int id;

    /// <summary>The name of its tune.</summary>
    public string fileName = "";

    /// <summary>A line break parts the main title from the subtitle.</summary>
    public string title = "";
    public string title_en = "";
    public int unlockLv;
    public int price;

    /// <summary>A plush toy sings it, where others are only played.</summary>
    public bool isSong;

    public string localizedTitle => LocalizeText.NoBreak(LocalizeText.Choose(title, title_en));

    public string mainTitle => localizedTitle.Split('\n')[0];

    public string subTitle => localizedTitle.Split('\n').ElementAtOrDefault(1) ?? "";
}
