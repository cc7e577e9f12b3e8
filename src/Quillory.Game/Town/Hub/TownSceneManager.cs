namespace Quillory.Game.Town;

/// <summary>The town's hub: it dresses the island for the day, and turns a tap into the next scene.</summary>
public sealed partial class TownSceneManager : Component
{
    /// <summary>The run that this screen belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    private const int BearShopkeeper = 8;
    public const string FogOffKey = "fogoff";

    /// <summary>Null while the town is not loaded.</summary>
    public static TownSceneManager? Instance
    {
        get => GameContext.Current.Screens.Of<TownSceneManager>();
        private set => GameContext.Current.Screens.Keep(value);
    }

    /// <summary>What the camera orbits, and what brings up the balloon of a building that it nears.</summary>
    public required Node Focus { get; init; }
    public required Camera mainCamera { get; init; }
    public required TownSceneSingleTapper singleTapMng { get; init; }
    public required TownSceneDoubleTapper doubleTapMng { get; init; }

    /// <summary>The plots and the facilities.</summary>
    public required IReadOnlyList<TownSceneBuilding> Buildings { get; init; }

    /// <summary>The plots, the first one first.</summary>
    public TownSceneBuilding[] myBuildings =>
        field ??= [.. PlayerData.RoomNumbers.Select(no => BuildingNamed($"room{no}"))];

    public TownSceneBuilding RealEstateBuilding => BuildingNamed("RealEstate");
    public TownSceneBuilding FashionShop => BuildingNamed("FashionShop");
    public TownSceneBuilding InteriorShop => BuildingNamed("InteriorShop");
    public TownSceneBuilding GameCenter => BuildingNamed("GameCenter");
    public TownSceneBuilding Station => BuildingNamed("Station");
    public TownSceneBuilding TvStation => BuildingNamed("TvStation");

    /// <summary>The station's panel, which is built with the town.</summary>
    public StationManager? stationMng { get; set; }

    public void DrawMyBuildings()
    {
        foreach (var (index, plot) in myBuildings.Index())
        {
            var roomNo = index + 1;
            plot.SetName(Player.OwnBuilding(roomNo) ? Player.RoomName(roomNo) : Text("Town_NotOwnName"));
            plot.SetBuilding(TownSceneBuilding.BuildingOfNo(Player.BuildingType(roomNo)), animation: false);
        }
        DrawPlotStates();
    }

    /// <summary>Says on each balloon whether the restaurant is open, which time alone can change.</summary>
    public void DrawPlotStates()
    {
        foreach (var (index, plot) in myBuildings.Index())
            plot.SetDescription(Text(StateLineOf(index + 1)));
    }

    public void EnableTownBuildingsCollider(bool enable)
    {
        foreach (var building in Buildings)
            building.SetActive(enable);
    }

    protected override void OnCreated()
    {
        Instance = this;
        TimeChecker.Corrected += SkyColoring;
        LocalizeText.LanguageChanged += DrawMyBuildings;
        // At once, since the title takes the camera over as soon as the town has loaded.
        if (TitleSceneManager.isTitle)
            StartTitle();
    }

    protected override void OnFirstFrame()
    {
        DrawMyBuildings();
        if (TimeChecker.Adjusted)
            QuestCheck(null);
        SkyColoring();
        DrawTownNuigurumis();
        DrawResidents();
        CheckRenewal();
        StartBGM();
        CameraBlurSetting(StoredBlur);
        mainCamera.Lighting.HasFog = !SaveSystem.GetBool(FogOffKey);
        After(0, () => ClockObject.ClockCount(Game, ClockObject.RedrawNow));
        if (!TitleSceneManager.isTitle)
            ComeBack();
    }

    protected override void OnUpdate()
    {
        AdvanceCameraMove();
        AdvanceFocusMove();
        ClockObject.ClockCount(Game, Time.Delta);
        FireworksUpdate();
    }

    protected override void OnDestroyed()
    {
        TimeChecker.Corrected -= SkyColoring;
        LocalizeText.LanguageChanged -= DrawMyBuildings;
        if (ReferenceEquals(Instance, this))
            Instance = null;
        SoundManager.StopSound(SoundEffects.Rain);
        SoundManager.ReleaseSounds();
    }

    private static string Text(string code) => LocalizeText.StringOfCode(code);

    private string StateLineOf(int roomNo) =>
        !Player.OwnBuilding(roomNo) ? "Town_NotOwnDescription"
        : Player.roomStatuses[roomNo - 1].dG == 0 ? "Town_ShopNotShop"
        : Player.closingRooms.Contains(roomNo) ? "Town_ShopClosing"
        : Player.CurrentFood() <= 0 ? "Town_ShopFoodLack"
        : "Town_ShopOpenning";

    private TownSceneBuilding BuildingNamed(string name) => Buildings.First(building => building.buildingName == name);
}
