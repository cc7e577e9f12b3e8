namespace Quillory.Game.Online;

/// <summary>
/// Another player's restaurant, built from the file that they uploaded and run with the visitor's own plush toys as
/// its guests. Nothing in it is saved, and nothing changes either player's records but a review, a feeling or a report.
/// </summary>
public partial class OthersRoomSceneManager : RoomSceneManager
{
    public const string OthersRoomSceneName = "OthersRoomScene";

    protected const float OpeningDelay = 0.1f;

    /// <summary>The train's rooms, handed over by the train scene; read from the file if it did not.</summary>
    public static TrainData? trainData
    {
        get => Handoff.Train;
        set => Handoff.Train = value;
    }

    /// <summary>The island whose room is visited, 0 to 10.</summary>
    public static int islandNo
    {
        get => Handoff.IslandNo;
        set => Handoff.IslandNo = value;
    }

    /// <summary>The room's name was reported as rude too often to be shown.</summary>
    public bool stringNG { get; private set; }

    /// <summary>The island's public record; an empty one if the island holds none.</summary>
    protected RoomStatusForDB Island => Train.statuses[islandNo] ?? new RoomStatusForDB();

    protected TrainData Train => Game.Scenes.Train ??= TrainData.Load(Player);

    protected static SceneHandoff Handoff => GameContext.Current.Scenes;

    /// <summary>Whether the visited room's names are hidden; a scene built on this one never hides them.</summary>
    public static bool StringNG() => HiddenNames.AreHidden;

    protected override void OnFirstFrame() => EnterRoom();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        LeaveRoom();
    }

    /// <summary>Builds the island's room and opens its restaurant.</summary>
    protected virtual void EnterRoom()
    {
        RoomReportsToSend.SendWaiting(Game);
        if (Train.RoomDataOfIslandNo(islandNo) is not { } roomData)
        {
            Dialog.Error("OtherRoom_RoomDataNotExist");
            TapExitButton();
            return;
        }
        HideRudeNames();
        BuildReadOnly(roomData);
        NameInPlayersLanguage();
        LocalizeText.LanguageChanged += RenameInPlayersLanguage;
        RoomIdText.Text = Train.RoomIdStringOf(islandNo);
        (isMyRoom, isPortfolio) = (false, false);
        MarkOwnersOfPlushToys();
        if (stringNG)
            RestaurantStatusWindow.Instance?.NameText.Text = Island.publicRoomName(useOwnerNameAsDefault: false);
        DrawReviewButton();
        ReceiveVisitor();
        StoryManager.TellOnce(Player, Tutorial.OthersRoom);
    }

    /// <summary>Builds somebody else's room: nothing in it is squared with the player's belongings, nor saved.</summary>
    protected void BuildReadOnly(RoomData roomData)
    {
        _roomMng.LoadRoomData(roomData, animation: false, othersRoom: true, afterShopSetupAction: null);
        DrawBackGround();
        state = RoomSceneState.Friend;
    }

    /// <summary>Shows the visitor's buttons and the room's music, and opens the restaurant once it has set itself up.</summary>
    protected void ReceiveVisitor()
    {
        ChangeRoomTapMode(RoomTapMode.Nuigurumi);
        AppearMainButtons();
        RestaurantStatusWindow.Appear();
        After(OpeningDelay, OpenForGuests);
        PlayBGM();
    }

    /// <summary>Ends the visit: what was handed over is not kept for the next one.</summary>
    protected virtual void LeaveRoom()
    {
        LocalizeText.LanguageChanged -= RenameInPlayersLanguage;
        HiddenNames.AreHidden = false;
        trainData = null;
    }

    public override void TapExitButton()
    {
        Transition.LoadScene(Player, "TrainScene", ["ExitShop0", "ExitShop1", "ExitShop2"], excludeRoomNuigurumi: true);
        SoundManager.PlayDoorSound(vibrate: 2);
    }

    public override void TapHelpButton() => HelpManager.OpenHelp(Player, "OtherRoom");

    /// <summary>Designs are shared from one's own rooms only.</summary>
    public override bool OffersPortfolio => false;

    /// <inheritdoc cref="OffersPortfolio"/>
    public override void TapPortfolioButton() { }

    /// <summary>
    /// The staff are the owner's, or came to the owner from a third player; the plush windows read these marks to say
    /// why they cannot be invited.
    /// </summary>
    private void MarkOwnersOfPlushToys()
    {
        var owner = Island.pID;
        foreach (var plush in _roomMng.PlushToys)
        {
            var data = plush.data;
            if (data.ownerID.Length == 0)
            {
                data.ownerID = owner;
                if (Island.scoutProhibitted())
                    data.id = ConstParameter.ProhibitScoutID;
            }
            if (data.ownerID != owner)
                data.id = ConstParameter.AlreadyScoutedID;
        }
    }

    /// <summary>The island's own neighbours are named in both languages; the copy on show is never saved.</summary>
    private void NameInPlayersLanguage()
    {
        if (Island.NeighbourRoomName() is { Length: > 0 } name)
            _roomMng.roomStatus.roomName = name;
    }

    // The name shown was the one of the language the visit began in.
    private void RenameInPlayersLanguage()
    {
        NameInPlayersLanguage();
        RestaurantStatusWindow.Instance?.DrawName();
    }

    private void HideRudeNames()
    {
        stringNG = Island.HasForbiddenWords;
        HiddenNames.AreHidden = stringNG && GetType() == typeof(OthersRoomSceneManager);
    }

    /// <summary>Opens when it can and has staff; without an entrance it is private, else closed.</summary>
    protected void OpenForGuests()
    {
        var opens = _shopMng.CanOpen(recalculate: true) && _shopMng.ShopperCheck();
        var opening =
            opens ? ShopState.Open
            : _roomMng.entrance == null ? ShopState.Private
            : ShopState.Close;
        _shopMng.ShopStateChange(opening, simulation: false);
    }
}
