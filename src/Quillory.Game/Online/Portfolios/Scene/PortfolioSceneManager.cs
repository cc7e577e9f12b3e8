namespace Quillory.Game.Online;

/// <summary>
/// The portfolio scene, an overlay over a room or the town. It shows one card, the current room's to edit or a saved
/// one to browse, or the list of the player's saved portfolios.
/// </summary>
public sealed partial class PortfolioSceneManager : Component
{
    /// <summary>The run that this screen belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    public const string SceneName = "PortfolioScene";
    public const string SceneAppear = "SceneAppear";
    public const string MainBlockAppear = "MainBlockAppear";
    public const string ModeParameter = "Mode";
    public const string MainBlockEditParameter = "MainBlockEdit";

    /// <summary>Set while the card shows and nothing of it is being edited: its buttons show then.</summary>
    public const string ButtonsAppear = "ButtonsAppear";

    /// <summary>The room the scene was opened for; null over the town or a visited portfolio room.</summary>
    private static RoomManager? _currentRoomMng
    {
        get => Kept._currentRoomMng;
        set => Kept._currentRoomMng = value;
    }

    /// <summary>The portfolio on the card. It outlives the scene, so a visit can come back to it.</summary>
    private static PortfolioData? _currentData
    {
        get => Kept._currentData;
        set => Kept._currentData = value;
    }
    private ANIMATION_MODE _currentMode;
    private ANIMATION_MODE _firstMode;
    private bool _playerStatusWindowState = true;

    /// <summary>The room's own buttons make way for the card's, and come back when the scene closes.</summary>
    private RoomSceneManager? _steppedAsideRoom;

    public enum ANIMATION_MODE
    {
        ALL_HIDE,
        CURRENT_ROOM,
        SAVED_MY_ROOM,
        OTHERS_ROOM,
        List,
    }

    public enum ANIMATION_MAINBLOCK_EDIT
    {
        NOT_EDITTING,
        TAG_EDIT,
        COLOR_EDIT,
        PHOTO_EDIT,
    }

    /// <summary>The live scene; null while none is open, and already while one is closing.</summary>
    public static PortfolioSceneManager? Instance
    {
        get => GameContext.Current.Screens.Of<PortfolioSceneManager>();
        private set => GameContext.Current.Screens.Keep(value);
    }

    public required Animator animator { get; init; }
    public required Label SizeText { get; init; }
    public required Label SeatCountText { get; init; }
    public required Label MenuCountText { get; init; }
    public required Label FurnitureCountText { get; init; }
    public required Label FurniturePriceText { get; init; }
    public required Label PortfolioTitleText { get; init; }
    public required Label OwnerNameText { get; init; }
    public required Label DateText { get; init; }
    public required Label TagText { get; init; }
    public required Image PhotoImage { get; init; }
    public required Node EditButtons { get; init; }
    public required Node BrowseButtons { get; init; }
    public required Button CopyButton { get; init; }
    public required Button VisitButton { get; init; }
    public required Node EditingMark { get; init; }
    public required Node BrowsingMark { get; init; }
    public required Patch[] MainColorImages { get; init; }
    public required Patch[] SubColorImages { get; init; }
    public required Label[] MainColorTexts { get; init; }
    public required Label[] SubColorTexts { get; init; }
    public required PortfolioList portfolioList { get; init; }
    public required PortfolioList_SaveConfirm portfolioList_saveConfirm { get; init; }

    public ANIMATION_MODE CurrentMode => _currentMode;

    public ANIMATION_MODE FirstMode => _firstMode;

    private static bool IsUnlocked(PlayerData player) => player.playerLv >= IslandLvMaster.PortfolioLv;

    /// <summary>Opens the scene on a room's own card; below the level it only says when it opens.</summary>
    public static void OpenScene(RoomManager roomMng)
    {
        if (!IsUnlocked(roomMng.Game.Player))
        {
            UnlockedAlert();
            return;
        }
        Instance?.CloseScene();
        (_currentRoomMng, _currentData) = (roomMng, null);
        PortfolioList.ForgetPlace();
        Transition.AddScene(SceneName);
    }

    /// <summary>Opens the scene on the saved list, where it was last left.</summary>
    public static void OpenLastList(PlayerData player)
    {
        if (!IsUnlocked(player))
        {
            UnlockedAlert();
            return;
        }
        Instance?.CloseScene();
        (_currentRoomMng, _currentData) = (null, null);
        Transition.AddScene(SceneName);
    }

    /// <summary>Opens the scene on a given card, as a visit's way back to it does.</summary>
    public static void OpenScene(PortfolioData portfolioData)
    {
        Instance?.CloseScene();
        (_currentRoomMng, _currentData) = (null, portfolioData);
        Transition.AddScene(SceneName);
    }

    public static void UnlockedAlert()
    {
        var text = LocalizeText
            .StringOfCode("PortfolioScene_notEnoughLv")
            .Replace("{lv}", $"{IslandLvMaster.PortfolioLv}");
        Alert.Open(text, color: Dialog.NgColor, sound: true);
        SoundManager.PlayVibrate(1);
    }

    /// <summary>Starts the way out; the closing animation ends in <see cref="Destroy"/>.</summary>
    public void CloseScene()
    {
        if (Instance == this)
            Instance = null;
        _currentRoomMng = null;
        AbortThumbnail();
        SetMainBlock(false);
        animator.SetBool(SceneAppear, false);
        SetMode(ANIMATION_MODE.ALL_HIDE);
        if (!_playerStatusWindowState)
            PlayerStatusWindow.Instance?.TemporaryHidden(false);
        if (_steppedAsideRoom is not null)
            StepRoomAside(false);
        _steppedAsideRoom = null;
    }

    /// <summary>The end of the closing animation: the manager stops and the scene goes.</summary>
    public new void Destroy()
    {
        Enabled = false;
        Transition.UnloadScene(Node.Scene);
    }

    public void TapCloseButton()
    {
        SoundManager.PlayOkSound(1);
        CloseScene();
    }

    public void TapHelpButton()
    {
        SoundManager.PlayHelpSound(0);
        HelpManager.OpenHelp(Player, "Portfolio");
    }

    protected override void OnFirstFrame()
    {
        Instance = this;
        _playerStatusWindowState = PlayerStatusWindow.Instance?.Hidden() ?? true;
        PlayerStatusWindow.Instance?.TemporaryHidden(true);
        animator.SetBool(SceneAppear, true);
        _steppedAsideRoom = RoomSceneManager.instance;
        if (_steppedAsideRoom is not null)
            StepRoomAside(true);
        if (_currentData is not null)
            OpenPortfolio(_currentData);
        else if (_currentRoomMng is not null)
            OpenCurrentRoomsPortfolio();
        else
            OpenSavedMyPortfolioList();
        if (!Player.HaveSeenTutorial(Tutorial.Portfolio))
            StoryManager.StartTutorial(Player, Tutorial.Portfolio, finishAction: SeenTutorial);
    }

    private void SeenTutorial()
    {
        Player.AddSeenTutorial(Tutorial.Portfolio);
        Player.Save("", true);
    }

    /// <summary>A scene unloaded with what lay under it never closed: it must not go on counting as open.</summary>
    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    private void StepRoomAside(bool aside)
    {
        if (aside)
            _steppedAsideRoom?.HideMainButtons();
        else
            _steppedAsideRoom?.AppearMainButtons();
    }

    private void SetMode(ANIMATION_MODE mode)
    {
        animator.SetInteger(ModeParameter, (int)mode);
        foreach (var each in Enum.GetValues<ANIMATION_MODE>())
            animator.SetBool(ModeFlag(each), each == mode);
    }

    private void SetEditing(ANIMATION_MAINBLOCK_EDIT editing)
    {
        animator.SetInteger(MainBlockEditParameter, (int)editing);
        foreach (var each in Enum.GetValues<ANIMATION_MAINBLOCK_EDIT>())
            animator.SetBool(EditFlag(each), each == editing);
        DrawButtons();
    }

    private void SetMainBlock(bool shown)
    {
        animator.SetBool(MainBlockAppear, shown);
        DrawButtons();
    }

    private void DrawButtons() =>
        animator.SetBool(
            ButtonsAppear,
            animator.GetBool(MainBlockAppear)
                && animator.GetInteger(MainBlockEditParameter) == (int)ANIMATION_MAINBLOCK_EDIT.NOT_EDITTING
        );

    /// <summary>The flag that is set while the scene is in a mode, for the parts that show only then.</summary>
    public static string ModeFlag(ANIMATION_MODE mode) => $"{ModeParameter}{mode}";

    public static string EditFlag(ANIMATION_MAINBLOCK_EDIT editing) => $"{MainBlockEditParameter}{editing}";

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public PortfolioData? _currentData;
        public RoomManager? _currentRoomMng;
    }
}
