namespace Quillory.Game.Online;

/// <summary>One block of the list: a saved card, a free slot, a slot for sale, or a card to fetch from the cloud.</summary>
public sealed class PortfolioListBlock : Component
{
    /// <summary>The list waits this long for the cloud copy before it lets the block be tapped again.</summary>
    public const float DownloadSeconds = 60;

    private PortfolioData? _portfolioData;

    public enum Kind
    {
        Saved,
        Empty,
        AddSlot,
        Download,
    }

    public string portfolioID { get; private set; } = "";

    public required GameContext Game { get; init; }

    public required Button Button { get; init; }
    public required Image ThumbnailImage { get; init; }
    public required Label TitleText { get; init; }
    public required Patch[] mainColorImages { get; init; }
    public required Patch[] subColorImages { get; init; }
    public required Button SortButton { get; init; }

    public PortfolioList? List { get; set; }

    public Action? Tapped { get; set; }

    public Action? SortTapped { get; set; }

    public PortfolioData? Data => _portfolioData;

    public void SetPortfolioID(string id) => portfolioID = id;

    public void SetPortfolioData(PortfolioData data)
    {
        (portfolioID, _portfolioData) = (data.portfolioID, data);
        TitleText.Text = data.ShownTitle;
        DrawThumbnail(data);
        var color = data.color;
        foreach (var patch in mainColorImages)
            patch.Cloth = color.MainColor;
        foreach (var patch in subColorImages)
            patch.Cloth = color.SubColor;
        TitleText.Color = color.TextColors[0];
    }

    public void SetCloverPrice(int price)
    {
        TitleText.Text = $"{price}";
        TitleText.Color = Game.Player.clover < price ? Theme.RedInk : Theme.Ink;
    }

    public void SetThumbnailFromCache()
    {
        if (PortfolioPhotos.FromCache(portfolioID) is { } photo)
            ShowThumbnail(photo);
    }

    /// <summary>Shows a given photo in place of the card's own, as the save confirmation does with the new one.</summary>
    public void ShowThumbnail(Sprite? photo)
    {
        ThumbnailImage.Sprite = photo;
        ThumbnailImage.Enabled = photo is not null;
    }

    public void TapBlockToSave()
    {
        if (_portfolioData is { } card)
            PortfolioSceneManager.Instance?.TapBlockToSave(card, card.portfolioID);
    }

    /// <summary>A new portfolio goes under the first ID that no kept one has.</summary>
    public void TapEmptyBlockToSave() =>
        PortfolioSceneManager.Instance?.TapBlockToSave(null, PortfolioIds.Next(Game.Player));

    public static void TellHowToFill()
    {
        SoundManager.PlayClickSound(1);
        Alert.Open(LocalizeText.StringOfCode("PortfolioScene_EmptySlotHint"));
    }

    public void TapBlockToBrowse()
    {
        if (_portfolioData is not { } card)
            return;
        SoundManager.PlayOkSound(1);
        List?.RememberPlace();
        PortfolioSceneManager.Instance?.OpenPortfolio(card);
    }

    public void TapSlotAddBlock() => PortfolioSceneManager.Instance?.TapSlotAdd();

    /// <summary>Fetches the player's cloud copy, which brings back the cached cards; one fetch at a time.</summary>
    public void TapDLBlock(bool myPortfolio)
    {
        var kept = KeptIn(Game);
        if (kept._portfolioDLCount > 0 || !myPortfolio)
            return;
        SoundManager.PlayOkSound(1);
        LoadingScreen.Open(() => kept._portfolioDLCount = 0, DownloadSeconds);
        kept._portfolioDLCount++;
        var (game, list) = (Game, List);
        PortfolioNetwork.GetPortfolioDataByOwnerID(
            game,
            game.Player.playerID,
            cards => Restored(game, cards, list),
            () => Failed(game)
        );
    }

    /// <summary>One answer in; true when it was the last one awaited.</summary>
    private static bool Answered(GameContext game)
    {
        var kept = KeptIn(game);
        kept._portfolioDLCount = Math.Max(0, kept._portfolioDLCount - 1);
        return kept._portfolioDLCount == 0;
    }

    private static void Restored(GameContext game, List<PortfolioData> cards, PortfolioList? list)
    {
        foreach (var card in cards)
            card.SaveCache(card.portfolioID);
        if (Answered(game))
            LoadingScreen.Close();
        list?.RedrawPortfolioList();
        if (PortfolioNetwork.lastFailedCount(game) is > 0 and var failed)
        {
            var text = LocalizeText.StringOfCode("PortfolioScene_SomeNotRestoredAlert");
            Alert.Open(text.Replace("{count}", $"{failed}"), color: Dialog.NgColor);
        }
    }

    private static void Failed(GameContext game)
    {
        if (!Answered(game))
            return;
        LoadingScreen.Close();
        Dialog.Open(LocalizeText.StringOfCode("PortfolioScene_RoomDataDLErrorDialog"));
    }

    private void DrawThumbnail(PortfolioData data)
    {
        ShowThumbnail(null);
        if (data.thumbnailData.Length > 0 && DecodedThumbnail(data) is { } inside)
        {
            ShowThumbnail(inside);
            return;
        }
        if (!PortfolioIds.IsValid(data.portfolioID))
            return;
        var path = PortfolioData.CacheThumbnailPath(data.portfolioID);
        if (SafeFile.Exists(path))
        {
            var stale = data.uploadDate > File.GetLastWriteTimeUtc(path) && data.ownerID != Game.Player.playerID;
            if (!stale)
            {
                SetThumbnailFromCache();
                return;
            }
            SafeFile.Delete(path);
        }
        if (data.thumbnailURL.Length > 0)
            DownloadThumbnail(data.thumbnailURL);
    }

    private void DownloadThumbnail(string url)
    {
        var id = portfolioID;
        PortfolioPhotos.Download(url, this, bytes => ShowThumbnail(PortfolioPhotos.Keep(id, bytes)));
    }

    private static Sprite? DecodedThumbnail(PortfolioData data)
    {
        try
        {
            return PortfolioPhotos.FromBytes(data.portfolioID, Convert.FromBase64String(data.thumbnailData));
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>What this keeps for a run, which a new run forgets.</summary>
    private static KeptForRun KeptIn(GameContext game) => game.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        /// <summary>Fetches of the cloud copy started from the list and not answered yet.</summary>
        public int _portfolioDLCount;
    }
}
