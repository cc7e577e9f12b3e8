namespace Quillory.Game.Online;

/// <summary>
/// The ride: six islands of other players' rooms float past on a calm sea, under the town's own sky. An island shows
/// its room's public record when tapped, and its visit button takes the player into that room.
/// </summary>
public sealed partial class TrainSceneManager : Component
{
    /// <summary>The run that this screen belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    public const string SceneName = "TrainScene";
    public const string IslandsState = SceneName + "_Islands";
    public const string Speed = "Speed";
    public const string InfoAppear = "InfoAppear";
    public const string InfoRewrite = "InfoRewrite";
    public const string BalloonAppear = "Appear";

    /// <summary>For <see cref="selectedIslandNo"/>: nothing chosen, and the sea held still under a finger.</summary>
    public const int NoIsland = -1;
    public const int BackgroundHeld = -2;

    /// <summary>The highest building type; anything above it is a record from a newer or a broken game.</summary>
    private const int LastBuildingType = TownSceneBuilding.BuildingTypesCount - 1;

    /// <summary>Room IDs are nine letters; anything shorter is no room.</summary>
    private const int ShortestRoomID = 9;

    /// <summary>The sea's colours under the sky of the hour, kept in the run's context between visits.</summary>
    public static Color skyColor
    {
        get => Kept.skyColor;
        set => Kept.skyColor = value;
    }
    public static Color waterColor
    {
        get => Kept.waterColor;
        set => Kept.waterColor = value;
    }
    public static Color fogColor
    {
        get => Kept.fogColor;
        set => Kept.fogColor = value;
    }

    /// <summary>Where the islands were in their round when the player last left, so that they go on from there.</summary>
    public static float currentTrainTime
    {
        get => Kept.currentTrainTime;
        set => Kept.currentTrainTime = value;
    }
    public static TrainSceneManager? Instance
    {
        get => GameContext.Current.Screens.Of<TrainSceneManager>();
        private set => GameContext.Current.Screens.Keep(value);
    }

    /// <summary>Holds the speed of the islands and the info window's flag and trigger.</summary>
    public required Animator animator { get; init; }

    /// <summary>The islands' own loop, which goes at the speed that <see cref="animator"/> holds.</summary>
    public required StateMachine Islands { get; init; }

    public required IReadOnlyList<Node> BuildPoints { get; init; }
    public required IReadOnlyList<Label> RoomNameTexts { get; init; }
    public required IReadOnlyList<Stars> StarImages { get; init; }
    public required IReadOnlyList<Node> GiftBoxes { get; init; }
    public required IReadOnlyList<Button> IslandButtonImages { get; init; }
    public required IReadOnlyList<Animator> SelectedBalloonAnimators { get; init; }

    public required Node Rain { get; init; }
    public required Node Snow { get; init; }

    public required Label Info_NameText { get; init; }
    public required Label Info_OwnerText { get; init; }
    public required Label Info_SalesText { get; init; }
    public required Label Info_GuestText { get; init; }
    public required Label Info_SizeText { get; init; }
    public required Label Info_GoodText { get; init; }
    public required Label Info_ReviewText { get; init; }
    public required StarRating Info_StarMask { get; init; }
    public required Node Info_Alert { get; init; }

    public required TrainSkyView.Heavens Heavens { get; init; }
    public required Camera mainCamera { get; init; }
    public required Blur DepthOfField { get; init; }
    public required MeshMaterial Buildings { get; init; }

    /// <summary>"Water/Ocean" and "Water/Sphere": what takes the colour of the town's sea.</summary>
    public required IReadOnlyList<MeshMaterial> Water { get; init; }
    public required EmitiveMaterialManager Emission { get; init; }

    public TrainData? trainData { get; private set; }

    public int selectedIslandNo { get; private set; } = NoIsland;

    /// <summary>What each island was drawn from: a room record, or null for an empty island.</summary>
    private readonly RoomStatusForDB?[] shown = new RoomStatusForDB?[TrainData.TrainIslands];

    /// <summary>Whether island i has a room on it that can be chosen.</summary>
    public bool IsShown(int islandNo) => shown.ElementAtOrDefault(islandNo) is not null;

    public void DrawBuildings()
    {
        for (var i = 0; i < TrainData.TrainIslands; i++)
        {
            BuildPoints[i].DestroyChildren();
            if (DrawableRecord(i) is { } record)
                DrawBuilding(i, record);
            else
                DrawEmpty(i);
        }
    }

    /// <summary>An island with nothing on it but an empty plot, which takes no taps.</summary>
    public void DrawEmpty(int islandNo) => DrawEmpty(islandNo, "");

    protected override void OnCreated()
    {
        Instance = this;
        trainData = TrainData.Load(Player);
        animator.SetFloat(Speed, 1);
    }

    protected override void OnFirstFrame()
    {
        DrawSkyColor();
        CameraBlurSetting();
        if (SaveSystem.GetBool(TownSceneManager.FogOffKey))
            mainCamera.Lighting.HasFog = false;
        DrawBuildings();
        StartBGM();
        Islands.Enter(IslandsState, currentTrainTime - 0.05f);
    }

    // The signs' and the card's words are written as they are drawn, so a change of language writes them again.
    protected override void OnEnabled() => LocalizeText.LanguageChanged += Relocalize;

    protected override void OnDisabled() => LocalizeText.LanguageChanged -= Relocalize;

    private void Relocalize()
    {
        for (var i = 0; i < TrainData.TrainIslands; i++)
        {
            if (shown[i] is { } record)
                RoomNameTexts[i].Text = Markup.Literal(record.publicRoomName(true));
            else if (DrawableRecord(i) is not null && HasUnreadableRoom(i))
                RoomNameTexts[i].Text = LocalizeText.StringOfCode("OtherRoom_RoomDataNotExist");
        }
        RewriteInfoWindow();
    }

    protected override void OnDestroyed()
    {
        SoundManager.StopSound(SoundEffects.Rain);
        SoundManager.ReleaseSounds();
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    /// <summary>
    /// The island's record when it can be drawn. A room that came with a file that no longer reads is drawn empty,
    /// with a word saying so, since it cannot be visited; one whose owner was reported is not drawn at all.
    /// </summary>
    private RoomStatusForDB? DrawableRecord(int islandNo)
    {
        if (trainData?.statuses[islandNo] is not { } record || record.rID.Length < ShortestRoomID)
            return null;
        if (trainData.IsReported(islandNo))
            return null;
        if (record.bt is > LastBuildingType or < 0)
            record.bt = 1;
        return record;
    }

    private void DrawBuilding(int islandNo, RoomStatusForDB record)
    {
        if (HasUnreadableRoom(islandNo))
        {
            DrawEmpty(islandNo, LocalizeText.StringOfCode("OtherRoom_RoomDataNotExist"));
            return;
        }
        shown[islandNo] = record;
        ShowSign(islandNo, withStars: true);
        PutBuilding(islandNo, record.bt);
        RoomNameTexts[islandNo].Text = Markup.Literal(record.publicRoomName(true));
        StarImages[islandNo].Value = RoomFigures.DrawnStars(record.st);
        GiftBoxes[islandNo].Active = !trainData!.rewarded[islandNo];
        IslandButtonImages[islandNo].Interactable = true;
    }

    private void DrawEmpty(int islandNo, string note)
    {
        shown[islandNo] = null;
        ShowSign(islandNo, withStars: false, note.Length > 0);
        PutBuilding(islandNo, 0);
        RoomNameTexts[islandNo].Text = note;
        StarImages[islandNo].Value = 0;
        GiftBoxes[islandNo].Active = false;
        IslandButtonImages[islandNo].Interactable = false;
    }

    /// <summary>An empty plot has no sign, unless there is a word to say why it is empty.</summary>
    private void ShowSign(int islandNo, bool withStars, bool isShown = true)
    {
        StarImages[islandNo].Node.Parent!.Active = isShown;
        StarImages[islandNo].Node.Active = withStars;
    }

    /// <summary>An island whose owner's file came, but not as a room that this game can build.</summary>
    private bool HasUnreadableRoom(int islandNo) =>
        trainData!.roomDataJsons[islandNo].Length > 0 && trainData.RoomDataOfIslandNo(islandNo) is null;

    private void PutBuilding(int islandNo, int buildingType) =>
        new Node("Building", BuildPoints[islandNo]) { LocalAngles = new(0, Maths.HalfTurn, 0) }.Add(
            new MeshRenderer { Mesh = TownSceneBuilding.BuildingOfNo(buildingType), Material = Buildings }
        );

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public float currentTrainTime;
        public Color fogColor;
        public Color skyColor;
        public Color waterColor;
    }
}
