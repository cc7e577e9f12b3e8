namespace Quillory.Game.Online;

/// <summary>
/// A walk through the room of a saved portfolio, in the scene of other players' rooms: the restaurant runs, but there
/// are no reviews, reports, scouting or editing. Leaving returns to where the visit began.
/// </summary>
public sealed class PortfolioRoomManager : OthersRoomSceneManager
{
    public const string FromTown = "Town";
    public const string FromRoom = "MyRoom";

    /// <summary>The buttons that a portfolio room keeps of the visitor's.</summary>
    private static readonly HashSet<string> KeptButtons =
    [
        "ExitButton",
        "HelpButton",
        "ExploreButton",
        "PortfolioButton",
    ];

    private bool leaving;

    /// <summary>While a visit is pending, the scene of other players' rooms shows the portfolio's room.</summary>
    public static bool IsVisitPending => Handoff.PortfolioRoom is not null;

    /// <summary>The ID of the portfolio whose room is being visited; null when none is.</summary>
    public static string? VisitedPortfolioID => Handoff.Portfolio?.portfolioID;

    public override bool OffersPortfolio => true;

    /// <param name="player">Whose plush speaks on the way.</param>
    public static void OpenPortfolioRoomScene(
        PlayerData player,
        PortfolioData portfolioData,
        RoomData portfolioRoomData
    )
    {
        Handoff.PortfolioReturn = RoomSceneManager.instance switch
        {
            null => FromTown,
            { isMyRoom: true, isPortfolio: false } room => FromRoom + room._roomMng.roomStatus.roomNo,
            _ => Handoff.PortfolioReturn,
        };
        (Handoff.Portfolio, Handoff.PortfolioRoom) = (portfolioData, portfolioRoomData);
        SoundManager.PlayDoorSound();
        Transition.LoadScene(
            player,
            OthersRoomSceneName,
            ["EnterPortfolioRoom0", "EnterPortfolioRoom1", "EnterPortfolioRoom2"],
            excludeRoomNuigurumi: true
        );
    }

    protected override void EnterRoom()
    {
        if (Handoff.PortfolioRoom is not { } roomData)
        {
            Dialog.Error("OtherRoom_RoomDataNotExist");
            TapExitButton();
            return;
        }
        _roomMng.LoadRoomData(roomData, animation: false, othersRoom: true, afterShopSetupAction: null);
        RoomIdText.Text = "";
        KeepOnlyVisitButtons();
        HideRestaurantDetails();
        DrawBackGround();
        (isMyRoom, isPortfolio, state) = (false, true, RoomSceneState.Friend);
        foreach (var plush in _roomMng.PlushToys)
            plush.data.id = ConstParameter.VirtualNuigurumiID;
        ChangeRoomTapMode(RoomTapMode.Nuigurumi);
        AppearMainButtons();
        RestaurantStatusWindow.Appear();
        After(OpeningDelay, OpenForGuests);
        PlayBGM();
        StoryManager.TellOnce(Player, Tutorial.OthersRoom);
    }

    /// <summary>Back to the player's room, or the town, that the visit began from; only the first tap leaves.</summary>
    public override void TapExitButton()
    {
        if (leaving)
            return;
        leaving = true;
        (Handoff.Portfolio, Handoff.PortfolioRoom) = (null, null);
        var scene = "TownScene";
        if (Handoff.PortfolioReturn.StartsWith(FromRoom, StringComparison.Ordinal))
        {
            openRoomNo = Utility.Int(Handoff.PortfolioReturn[FromRoom.Length..], 1);
            scene = SceneName;
        }
        Transition.LoadScene(
            Player,
            scene,
            ["ExitPortfolioRoom0", "ExitPortfolioRoom1", "ExitPortfolioRoom2"],
            excludeRoomNuigurumi: true
        );
        Handoff.PortfolioReturn = "";
        SoundManager.PlayDoorSound(vibrate: 2);
    }

    public override void TapHelpButton() => HelpManager.OpenHelp(Player, "Portfolio");

    public override void TapPortfolioButton()
    {
        if (Handoff.Portfolio is { } card)
            PortfolioSceneManager.OpenScene(card);
    }

    public override void TapReviewButton() { }

    public override void TapFeelingButton(int typeInt) { }

    public override void TapReviewCloseButton() { }

    public override void TapNgReportButton() { }

    public override void TapNgReportTypeButton(int typeInt) { }

    public override void TapNgReportCloseButton() { }

    private void KeepOnlyVisitButtons()
    {
        foreach (var button in MainButtons.Node.GetAllInChildren<Button>(includeInactive: true))
        {
            var kept = KeptButtons.Contains(button.Node.Name);
            button.Node.Active = kept;
            button.Interactable = kept;
        }
        // The visitor's exit leads to the train; this one goes back where the walk began.
        if (MainButtons.Node.Find("ExitButton") is not { } exit)
            return;
        exit.GetInChildren<LocalizeText>()?.stringCode = "PortfolioRoom_Exit";
        exit.GetInChildren<Image>()?.Sprite = Sprites.Find(Icons.Exit);
    }

    private static void HideRestaurantDetails()
    {
        if (RestaurantStatusWindow.Instance?.Node is not { } window)
            return;
        foreach (var name in new[] { "Details", "DetailOpenButton" })
            window.Find(name)?.Active = false;
    }
}
