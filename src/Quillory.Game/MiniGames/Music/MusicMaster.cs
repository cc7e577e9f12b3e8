namespace Quillory.Game.MiniGames;

/// <summary>A track that the player can own and play in a room.</summary>
public sealed class MusicMaster
{
    public int id { get; init; }

    /// <summary>The name of its tune.</summary>
    public string fileName { get; init; } = "";

    /// <summary>A line break parts the main title from the subtitle.</summary>
    public string title { get; init; } = "";
    public string title_en { get; init; } = "";
    public int unlockLv { get; init; }
    public int price { get; init; }

    /// <summary>A plush toy sings it, where others are only played.</summary>
    public bool isSong { get; init; }

    public string localizedTitle =>
        LocalizeText.NoBreak(LocalizeText.Choose((Language.Chinese, title), (Language.English, title_en)));

    public string mainTitle => localizedTitle.Split('\n')[0];

    public string subTitle => localizedTitle.Split('\n').ElementAtOrDefault(1) ?? "";
}
