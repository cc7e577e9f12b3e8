namespace Quillory.Game.MiniGames;

/// <summary>
/// The crane game: one glass machine of three levels. It holds the level, the claw's phases, the minute that a coin
/// buys, the camera's moves between the machine and the result stage, and every button of the scene.
/// </summary>
public sealed partial class CaptureSceneManager : Component
{
    /// <summary>The run that this screen belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    public const string SceneName = "CaptureScene";
    public const string PhaseParameter = "Phase";
    public const string LvUpTrigger = "LvUp";
    public const string NuigurumiResultParameter = "NuigurumiResult";
    public const string NuigurumiExitTrigger = "NuigurumiExit";

    public const string CoinSound = "CoinSound";
    public const string UfoMoveSound = "UfoMoveSound";
    public const string CaptureDownSound = "CaptureDownSound";
    public const string CaptureUpSound = "CaptureUpSound";
    public const string UfoBackSound = "UfoBackSound";
    public const string SucceedSound = "SucceedSound";
    public const string FailSound = "FailSound";
    public const string GetSound = "GetSound";
    public const string OkSound = "OkSound";
    public const string RunSound = "RunSound";

    private const float MusicRetrySeconds = 0.2f;
    private const float MusicFadeSeconds = 1;

    public static CaptureSceneManager? instance
    {
        get => GameContext.Current.Screens.Of<CaptureSceneManager>();
        private set => GameContext.Current.Screens.Keep(value);
    }

    public required CaptureRoomManager roomMng { get; init; }
    public required Animator animator { get; init; }

    /// <summary>The camera rig that the code moves; the camera under it looks at its middle.</summary>
    public required Node Focus { get; init; }
    public required Camera mainCamera { get; init; }

    public required Collider LeftButtonCol { get; init; }
    public required Collider UpButtonCol { get; init; }
    public required Collider CaptureButtonCol { get; init; }

    /// <summary>The claw's carriage, which moves in the horizontal plane.</summary>
    public required Node UfoBase { get; init; }

    /// <summary>The claw itself, which goes up and down under the carriage.</summary>
    public required Node UfoObj { get; init; }

    /// <summary>The cone of light under the claw; its middle is the middle of the grab.</summary>
    public required Node CaptureLight { get; init; }

    /// <summary>The lamps round the machine that glow while a game is under way.</summary>
    public required IReadOnlyList<Node> gameLights { get; init; }

    public required IReadOnlyList<Button> LvButtons { get; init; }
    public required Node LvSelectMark { get; init; }
    public required Node LvBar { get; init; }
    public required Label CoinText { get; init; }
    public required Label TimeText { get; init; }
    public required Label TimeHeaderText { get; init; }
    public required Button CoinButton { get; init; }
    public required Button ExitButton { get; init; }
    public required Button ufoCustomButton { get; init; }
    public required Button MovieRenewButton { get; init; }

    public CaptureSceneTapManager? tapMng { get; set; }

    public CapturePhase currentPhase { get; private set; }
    public int currentLv { get; private set; } = 1;
    public float ufoSpeed { get; private set; } = 1;
    public float ufoSlow { get; private set; } = 1;
    public float ufoTimer { get; private set; }

    /// <summary>The renewal period found when the room was last loaded or renewed.</summary>
    public int currentRenewPhase { get; private set; }

    /// <summary>The language that the timer's header was written in.</summary>
    private Language shownLanguage;

    protected override void OnCreated() => instance = this;

    protected override void OnEnabled() => LocalizeText.LanguageChanged += RedrawIslanderCheck;

    protected override void OnDisabled()
    {
        LocalizeText.LanguageChanged -= RedrawIslanderCheck;
        if (instance == this)
            instance = null;
    }

    protected override void OnDestroyed() => SoundManager.ReleaseSounds();

    protected override void OnFirstFrame()
    {
        instance = this;
        mainCamera.SortsAlongViewAxis = true;
        (Focus.LocalPosition, Focus.LocalAngles) = (gameCameraPosition, gameCameraRotation);
        mainCamera.FieldOfView = gameCameraScale;
        currentLv = Math.Max(SaveSystem.GetInt(LastCaptureLvKey), 1);
        roomMng.roomStatus.roomNo = -1;
        SetUfoData();
        CheckRenewNuigurumi();
        ufoCustomButton.Node.Active = Player.playerLv > LastLevelWithoutCustom;
        StartBGM();
        LoadEdgeDetection();
        DrawMovieRenewButton();
        DrawButtons();
        if (!Player.HaveSeenTutorial(Tutorial.GameCenter))
            StoryManager.StartTutorial(Player, Tutorial.GameCenter);
        GameAdManager.ReportCustomEvent(GameAdManager.EVENT_ID_RewardedVideoEntryAdScenario, null);
    }

    protected override void OnUpdate()
    {
        MoveClaw(Time.Delta);
        CountDown(Time.Delta);
        MoveCamera(Time.Delta);
        DrawButtons();
        if (shownLanguage == LocalizeText.settingLanguage)
            return;
        shownLanguage = LocalizeText.settingLanguage;
        DrawTimerText();
    }

    public void StartBGM()
    {
        if (BGMManager.Instance is { } music)
            music.PlayBGMAfterFadeOut(Tracks.DanceFloor, MusicFadeSeconds);
        else
            After(MusicRetrySeconds, StartBGM);
    }

    public void PlaySwitchSound() => SoundManager.PlaySwitchSound();

    public void PlayClickSound() => SoundManager.PlayClickSound();

    public void PlayOkSound() => SoundManager.PlaySound(OkSound);

    /// <summary>Turns every crane plush, in the machine and on the result stage, to the camera.</summary>
    public void CameraMove()
    {
        foreach (var plush in roomMng.Nuigurumis.Concat(ResultNuigurumis))
            plush.LookAtCamera();
    }
}
