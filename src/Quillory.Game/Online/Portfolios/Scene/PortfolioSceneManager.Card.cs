/*
 * Fills, draws and opens one card, either the current room's own or one handed in from elsewhere.
 * Both ways in set the shared current card first, then run the drawing methods, which read it and
 * mostly return at once when it is null, and end by showing the card block in the fitting mode. A
 * photo missing from the cache is fetched and may arrive after another card has been opened, so
 * its ID is checked again before it is shown. The colour editor paints through the same colouring
 * method to preview colours the card does not have yet.
 */
using System.Globalization;

namespace Quillory.Game.Online;

// The card: which one is shown, its figures, title, colours, photo and tags.
public sealed partial class PortfolioSceneManager
{
    private const string TagMark = "#";

    /// <summary>A card keeps only the last two digits of its year.</summary>
    private const int CenturyStart = 2000;

    /// <summary>
    /// Filled on the first drawing of tags and then reused; its order decides the order in which
    /// tags are shown.
    /// </summary>
    private List<string>? _tagCodeList;
    /// <summary>
    /// The fetch started last, or null when there is none or the address was refused.
    /// </summary>
    private WebRequest? _thumbnailRequest;

    /// <summary>The card being shown; the list and the editors work on it.</summary>
    public static PortfolioData? CurrentData => _currentData;

    public void OpenCurrentRoomsPortfolio()
    {
        if (_currentRoomMng is null)
            return;
        // This must come before the drawing below, because it replaces the current card that those
        // methods read.
        GetValuesFromCurrentRoomManager();
        DrawTexts();
        DrawPortfolioTitle();
        MainBlockColoringFromPortfolioData();
        DrawPhoto();
        MakeSelectableTags();
        DrawSelectedTags();
        (EditButtons.Active, EditingMark.Active) = (true, true);
        (BrowseButtons.Active, BrowsingMark.Active) = (false, false);
        ShowCard(ANIMATION_MODE.CURRENT_ROOM);
    }

    /// <summary>Fills the room's card with what the room is now; saved with the card's next change.</summary>
    public void GetValuesFromCurrentRoomManager()
    {
        if (_currentRoomMng is not { } room)
            return;
        var status = room.roomStatus;
        // The card is static, so the list and the editors see this replacement at once through
        // CurrentData.
        var card = _currentData = PortfolioData.LoadCurrentRoomPortfolio(status.roomNo);
        card.roomName = status.RoomName();
        card.size = status.roomSize;
        card.menu = status.menuData.list.Count;
        card.fCount = room.InteriorCount();
        card.fPrice = FurniturePrice(room);
        // Inactive objects are searched too, so a seat that is switched off at the moment still
        // counts.
        card.seat = room.FurnitureLayer.GetAllInChildren<ShopObject>(includeInactive: true).Count(job => job.IsSeat);
        card.ownerName = Player.playerName;
        card.saveDate = DateNumber(Player.Now());
    }

    public void OpenPortfolio(PortfolioData portfolioData)
    {
        _currentData = portfolioData;
        DrawTexts();
        DrawPortfolioTitle();
        MainBlockColoringFromPortfolioData();
        DrawPhoto();
        DrawSelectedTags();
        (EditButtons.Active, EditingMark.Active, BrowseButtons.Active) = (false, false, true);
        CopyButton.Node.Active = _currentRoomMng is not null && RoomSceneManager.IsOwnRoomOpen;
        // The length test keeps an empty visited ID from matching a card that has no ID of its
        // own, which would wrongly disable the visit button.
        var visiting = PortfolioRoomManager.VisitedPortfolioID is { Length: > 0 } id && id == portfolioData.portfolioID;
        VisitButton.Interactable = !visiting;
        BrowsingMark.Active = visiting;
        ShowCard(portfolioData.ownerID == Player.playerID ? ANIMATION_MODE.SAVED_MY_ROOM : ANIMATION_MODE.OTHERS_ROOM);
    }

    public void OpenSavedMyPortfolioList() => ShowList(saveMode: false);

    public void DrawTexts()
    {
        if (_currentData is not { } card)
            return;
        SizeText.Text = RoomSizes.Of(card.size);
        SeatCountText.Text = $"{card.seat}";
        MenuCountText.Text = $"{card.menu}";
        FurnitureCountText.Text = $"{card.fCount}";
        // The invariant culture fixes the grouping whatever the device's language: 1234567 shows
        // as 1,234,567.
        FurniturePriceText.Text = card.fPrice.ToString("N0", CultureInfo.InvariantCulture);
        OwnerNameText.Text = card.ownerName;
        DateText.Text = ShownDate(card.saveDate);
    }

    public void DrawPortfolioTitle()
    {
        if (_currentData is not { } card)
            return;
        var untitled = card.portfolioTitle.Length == 0;
        PortfolioTitleText.Text = untitled
            ? _currentRoomMng?.roomStatus.RoomName() ?? card.roomName
            : card.portfolioTitle;
        // An untitled card shows a room name in the heading, but the input stays empty so that the
        // borrowed name does not look like a title somebody typed.
        PortfolioTitleInputField.SetSilently(untitled ? "" : card.portfolioTitle);
    }

    public void MainBlockColoringFromPortfolioData()
    {
        if (_currentData is { } card)
            MainBlockColoring(card.color);
    }

    public void MainBlockColoringFromCurrentEdit() => MainBlockColoring(tempColor);

    /// <summary>
    /// Paints whichever colours it is given without writing them to the card. In the text colours,
    /// index 0 belongs to the main areas and index 1 to the sub areas.
    /// </summary>
    public void MainBlockColoring(PortfolioData.PortfolioColor color)
    {
        (MainColor, SubColor) = (color.MainColor, color.SubColor);
        var texts = color.TextColors;
        foreach (var patch in MainColorImages)
            patch.Cloth = MainColor;
        foreach (var patch in SubColorImages)
            patch.Cloth = SubColor;
        foreach (var label in MainColorTexts)
            label.Color = texts[0];
        foreach (var label in SubColorTexts)
            label.Color = texts[1];
    }

    /// <summary>
    /// This and SubColor hold what was painted last, which during editing may be a preview that is
    /// never confirmed.
    /// </summary>
    public Color MainColor { get; private set; }

    public Color SubColor { get; private set; }

    /// <summary>A saved card's photo from the cache, else from its address; the room's own photo for its unsaved card.</summary>
    public void DrawPhoto()
    {
        if (_currentData is not { } card)
            return;
        if (card.portfolioID.Length > 0)
        {
            // Clearing first removes the previous card's photo, and lets the test for null below
            // mean that the cache had nothing.
            PhotoImage.Sprite = null;
            if (PortfolioPhotos.FromCache(card.portfolioID) is { } cached)
                ShowPhoto(cached);
            if (PhotoImage.Sprite is null && card.thumbnailURL.Length > 0)
                DownloadThumbnail(card.thumbnailURL);
        }
        else if (_currentRoomMng is { } room)
        {
            var path = PhotoManager.portfolioThumbnailPath(room.roomStatus.roomNo);
            var photo = RoomPhotos.Read(path) is { } bytes ? PortfolioPhotos.FromBytes(path, bytes) : null;
            // A room without a photo hides the image, so the sprite of an earlier card cannot show
            // through.
            PhotoImage.Enabled = photo is not null;
            if (photo is not null)
                ShowPhoto(photo);
        }
    }

    /// <summary>Fetches a card's photo from the service's own host and keeps it, if it is a picture.</summary>
    public void DownloadThumbnail(string url)
    {
        AbortThumbnail();
        // The ID is captured now because another card may be current by the time the bytes arrive.
        var id = _currentData?.portfolioID ?? "";
        _thumbnailRequest = PortfolioPhotos.Download(
            url,
            this,
            bytes =>
            {
                // Keep runs before the ID comparison, so a photo that arrives late is still cached
                // for its own card and only its display is skipped.
                if (PortfolioPhotos.Keep(id, bytes) is { } photo && _currentData?.portfolioID == id)
                    ShowPhoto(photo);
            }
        );
    }

    public void DrawSelectedTags()
    {
        if (_currentData is not { } card)
            return;
        _tagCodeList ??= PortfolioTagMaster.AllCodeList();
        // Filtering the master list instead of walking the card's tags gives the same order on
        // every card. Codes that the card holds but the list lacks do not appear, and OfType drops
        // null masters.
        var lines = _tagCodeList
            .Where(card.tags.Contains)
            .Select(PortfolioTagMaster.MasterOfCode)
            .OfType<PortfolioTagMaster>()
            .Select(master => TagMark + master.localizedName);
        TagText.Text = string.Join('\n', lines);
    }

    /// <summary>Game-clock dates of cards are YYMMDD.</summary>
    public static int DateNumber(DateTime date) => date.Year % 100 * 10000 + date.Month * 100 + date.Day;

    /// <summary>
    /// Undoes DateNumber: 250307 gives 2000 + 25 for the year, 2503 % 100 = 3 for the month and 7
    /// for the day.
    /// </summary>
    public static string ShownDate(int saveDate) =>
        Dates.DayOfYear(CenturyStart + saveDate / 10000, saveDate / 100 % 100, saveDate % 100);

    /// <summary>Each piece's shop price; a paper counts once however many cells it covers.</summary>
    public static int FurniturePrice(RoomManager room)
    {
        var papers = new HashSet<string>();
        var total = 0;
        foreach (var piece in room.FurnitureLayer.GetAllInChildren<RoomObject>())
        {
            var code = piece.furnitureData.code;
            // Sub-objects, pieces without a code and pieces at grid row -1 or below add nothing to
            // the price.
            if (piece.isSubObject || code.Length == 0 || piece.grid.y <= -1)
                continue;
            var master = FurnitureMaster.MasterOfCode(code);
            var isPaper = master.furnitureType is FurnitureType.FloorPaper or FurnitureType.WallPaper;
            // Add returns false for a code already in the set, and it is reached only for papers.
            // Three cells of one paper priced 100 add 100, while three chairs priced 100 add 300.
            if (!isPaper || papers.Add(code))
                total += master.price;
        }
        return total;
    }

    private void ShowCard(ANIMATION_MODE mode)
    {
        SetMainBlock(true);
        SetMode(mode);
        _currentMode = mode;
        // Only the first card shown sets this; the list's back button reads it to choose between
        // returning to the room's card and closing the scene.
        if (_firstMode == ANIMATION_MODE.ALL_HIDE)
            _firstMode = mode;
    }

    private void ShowPhoto(Sprite photo)
    {
        PhotoImage.Sprite = photo;
        // Needed because drawing a room without a photo may have switched the image off.
        PhotoImage.Enabled = true;
    }

    private void AbortThumbnail()
    {
        _thumbnailRequest?.Abort();
        _thumbnailRequest = null;
    }
}
