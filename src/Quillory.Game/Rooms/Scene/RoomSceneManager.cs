namespace Quillory.Game.Rooms;

/// <summary>Drives the scene in which the player watches one of their rooms run, and edits it.</summary>
public partial class RoomSceneManager : Component
{
    /// <summary>The run that this screen belongs to.</summary>
    public required GameContext Game { get; init; }

    protected PlayerData Player => Game.Player;

    public const string SceneName = "RoomScene";

    /// <summary>Long enough for the restaurant to have set itself up.</summary>
    private const float OpeningDelay = 0.1f;

    /// <summary>Null while no room scene is open.</summary>
    public static RoomSceneManager? instance
    {
        get => GameContext.Current.Screens.Of<RoomSceneManager>();
        private set => GameContext.Current.Screens.Keep(value);
    }

    /// <summary>The room that the scene opens; set it before loading the scene.</summary>
    public static int openRoomNo
    {
        get => GameContext.Current.Scenes.RoomNo;
        set => GameContext.Current.Scenes.RoomNo = value;
    }

    /// <summary>0 while no room scene is open.</summary>
    public static int CurrentRoomNo => instance?._roomMng.roomStatus.roomNo ?? 0;

    /// <summary>False in a visited room, where nothing may change what the player owns.</summary>
    public static bool IsOwnRoomOpen => instance is { isMyRoom: true };

    public required RoomScenePieces Pieces { get; init; }

    public bool isMyRoom { get; protected set; }

    public bool isPortfolio { get; set; }

    public RoomSceneState state { get; protected set; }

    public bool IsEditing => state is RoomSceneState.MakeOver or RoomSceneState.Nuigurumi;

    public RoomManager _roomMng => Pieces._roomMng;

    public ShopManager _shopMng => _roomMng.shopMng;

    public RoomCamera roomCamera => Pieces.roomCamera;

    public RoomObjectTapManager roomObjectTapManager => Pieces.roomObjectTapManager;

    public RoomObjectDragger RoomObjectDragger => Pieces.RoomObjectDragger;

    public RoomScene_DragSetting DragSetting => Pieces.DragSetting;

    public Node UICanvas => Pieces.UICanvas;

    public Label RoomIdText => Pieces.RoomIdText;

    private RoomStatus Status => _roomMng.roomStatus;

    /// <summary>Writes the room, and brings the player's hourly rates and public record up to date with it.</summary>
    public void SaveRoomData() => FileSet.Together(SaveRoomAndPlayer);

    private void SaveRoomAndPlayer()
    {
        Player.ResetCheckDate();
        if (_shopMng.CanOpen(out _, recalculate: false) && _roomMng.Staff.Length > 0)
            _shopMng.CalculateStayTime();
        else
        {
            _roomMng.trend.seatCount = 0;
            Status.CalculateDelta(_roomMng.trend);
        }
        RestaurantStatusWindow.Instance?.DrawRoomStatus();
        _roomMng.SaveRoomData(forced: false);
        Player.roomStatuses[Status.roomNo - 1].DataUpdate(Player, Status);
        Player.RecalculateDelta();
        Player.Save();
    }

    protected override void OnCreated() => instance = this;

    protected override void OnFirstFrame()
    {
        _roomMng.LoadRoomData(openRoomNo, animation: false);
        RoomIdText.Text = Player.RoomID(openRoomNo, separator: true);
        DrawBackGround();
        PlayBGM();
        isMyRoom = true;
        ChangeRoomTapMode(RoomTapMode.Nuigurumi);
        After(OpeningDelay, () => ReturnToMainMode(shopOpen: true));
        HintAtExpansion();
        FollowRoomHeight();
    }

    protected override void OnUpdate() => ClockObject.ClockCount(Game, Time.Delta);

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
        (PhotoManager.forbid, NuigurumiRollWindow.forbidAllButton) = (false, false);
        GeneralSceneManager.instance?.repertoryWindow.SelectedMenuClear();
    }

    private static string Text(string code) => LocalizeText.StringOfCode(code);
}
