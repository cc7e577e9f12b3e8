/*
 * Builds the whole ride once and keeps no state of its own. Build makes the camera, sea and
 * islands first, then the animator, the drifting loop and the info card, because TrainSceneManager
 * needs all of them when it is created. The cloud window and the button handlers come last, since
 * they call into that manager. Afterwards the closures made here go on working: Round moves the
 * islands as the loop plays, and IsPointedAt and CardOnScreen answer questions about the pointer
 * and the card.
 */
namespace Quillory.Game.Online;

/// <summary>
/// The sea that the train crosses: six islands drift round a long loop, coming towards the window on the right and
/// sailing off on the left, under the town's own sky, rain or snow.
/// </summary>
public static class TrainSceneView
{
    private const float EyeHeight = 24;
    private const float EyePitch = 18;
    private const float FieldOfView = 50;

    /// <summary>The loop lies ahead of the window, longer than it is wide, so all six islands fit a tall screen.</summary>
    private const float LoopAhead = 77;
    /// <summary>
    /// Half sizes round the middle at z = -77: the islands run from z = -37 to z = -117 and from x
    /// = -10 to x = 10.
    /// </summary>
    private const float LoopHalfLength = 40;
    private const float LoopHalfWidth = 10;
    /// <summary>
    /// With six islands at speed 1, one follows another every 25 seconds.
    /// </summary>
    public const float RoundSeconds = 150;

    /// <summary>Islands turn a little as they go, showing their sides without ever turning their doors away.</summary>
    private const float Sway = 12;

    private const int WeatherOrder = 2000;

    /// <summary>
    /// Rain and snow share one place and size, ahead of a window that looks along -z. Both are
    /// created here, and DrawSkyColor switches their nodes on and off.
    /// </summary>
    private static readonly Vector3 ShowerPlace = new(0, 10, -30);
    private static readonly Vector3 ShowerSize = new(40, 30, 40);

    public static void Build(GameContext game)
    {
        var world = new Node(TrainSceneManager.SceneName);
        var camera = Eye(world, out var blur);
        var materials = new TownMaterials();
        // The sea gets the same middle that Place circles round, so the ripples and gulls stay
        // centred on the islands. Change the two together.
        TrainSeaView.Build(world, new(0, 0, -LoopAhead), materials.Sea, materials.Outlined, materials.Ground);
        var ring = new Node("IslandRing", world);
        var canvas = Kit.Canvas("TrainScene");
        var background = Kit.Box("Background").Fill().With(new TapArea()).With(new PointerTarget()).Under(canvas);
        var signs = Kit.Box("Islands").Fill().Under(canvas);
        // One list instance serves throughout. DrawnAt receives it while it is still empty,
        // because each island's own test needs drawnAt, and the loop and pointer test hold it too.
        // Fill this list rather than replacing it.
        var islands = new List<TrainIslandView.Parts>();
        var drawnAt = TrainIslandView.DrawnAt(islands);
        islands.AddRange(
            Enumerable
                .Range(0, TrainData.TrainIslands)
                .Select(i =>
                    TrainIslandView.Build(
                        i,
                        ring,
                        signs,
                        materials.Outlined,
                        materials.Ground,
                        point => drawnAt(point) == i
                    )
                )
        );
        // This one animator carries Speed for the drift and the InfoAppear and InfoRewrite signals
        // for the card, so the manager, the drift and the card must all be given the same one.
        var animator = world.Add(new Animator());
        var drift = world.Add(new IslandDrift { Speed = animator, IsPointedAt = () => IsPointedAt(islands) });
        // Only defines the state; the manager enters it on its first frame, at the time saved from
        // the last ride.
        var loop = drift.Animator.Machine().State(TrainSceneManager.IslandsState, Round(islands));
        var info = TrainInfoWindowView.Build(animator);
        signs.With(TrainIslandView.NearestInFront(islands, () => CardOnScreen(info.Window, animator)));
        canvas.With(info.Window, ButtonBar(out var exit, out var cloudHouse));
        // The lists below share one order: entry i of each belongs to island i, which is also its
        // index in the manager's shown and in TrainData.statuses. Sorting or filtering one of them
        // would put a record on the wrong island.
        var scene = world.Add(
            new TrainSceneManager
            {
                Game = game,
                animator = animator,
                Islands = loop,
                BuildPoints = [.. islands.Select(island => island.BuildPoint)],
                RoomNameTexts = [.. islands.Select(island => island.Name)],
                StarImages = [.. islands.Select(island => island.Stars)],
                GiftBoxes = [.. islands.Select(island => island.GiftBox)],
                IslandButtonImages = [.. islands.Select(island => island.Button)],
                SelectedBalloonAnimators = [.. islands.Select(island => island.Balloon)],
                Rain = Particles.Play(Particles.Rain with { Area = ShowerSize }, world, ShowerPlace, WeatherOrder).Node,
                Snow = Particles.Play(Particles.Snow with { Area = ShowerSize }, world, ShowerPlace, WeatherOrder).Node,
                Info_NameText = info.Name,
                Info_OwnerText = info.Owner,
                Info_SalesText = info.Sales,
                Info_GuestText = info.Guests,
                Info_SizeText = info.Size,
                Info_GoodText = info.Good,
                Info_ReviewText = info.Review,
                Info_StarMask = info.Stars,
                Info_Alert = info.Alert,
                Heavens = TrainSkyView.Build(world),
                mainCamera = camera,
                DepthOfField = blur,
                Buildings = materials.Outlined,
                Water = [materials.Sea],
                Emission = world.Add(new EmitiveMaterialManager { EmissionOnOffMaterial = [materials.Outlined] }),
            }
        );
        world.Add(new TrainSceneTapper());
        // Comes after the manager because it visits through VisitIslandNo. trainData is passed as
        // a lambda, so it is read when asked for and not at this point.
        var cloud = CloudVisitWindowView.Build(game, () => scene.trainData!, scene.VisitIslandNo, cloudHouse.Node);
        cloudHouse.Clicked += cloud.TapCloudHouse;
        Bind(scene, islands, info, background.Get<PointerTarget>()!, exit);
    }

    /// <summary>
    /// True when the target under the mouse lies within an island's tap area or its name plate;
    /// with no target there it is false.
    /// </summary>
    private static bool IsPointedAt(List<TrainIslandView.Parts> islands) =>
        PointerInput.TargetAt(Mouse.Position) is { } target
        && islands.Exists(island => target.Node.IsWithin(island.Tap) || target.Node.IsWithin(island.Plate));

    /// <summary>
    /// Gives null while InfoAppear is off, so a closed card has no rectangle for the signs to
    /// reckon with.
    /// </summary>
    private static Rect? CardOnScreen(Node card, Animator animator) =>
        animator.GetBool(TrainSceneManager.InfoAppear) ? card.Rect().OnScreen : null;

    private static Camera Eye(Node world, out Blur blur)
    {
        var eye = new Node("Camera", world)
        {
            LocalPosition = new(0, EyeHeight, 0),
            LocalAngles = new(EyePitch, Maths.HalfTurn, 0),
        };
        var camera = eye.Add(
            new Camera
            {
                IsOrthographic = false,
                FieldOfView = FieldOfView,
                Near = 3,
                Far = 800,
                Backdrop = TrainSkyView.Backdrop,
            }
        );
        // PaintLight later sets the light's colours and the fog's distances but not this
        // direction, so it holds for every sky.
        camera.Lighting.SunDirection = new(0.3f, -0.8f, -0.5f);
        // On by default; the manager's first frame turns it off when the player's setting says so.
        camera.Lighting.HasFog = true;
        blur = eye.Add(new Blur { SharpHeight = 0.5f });
        return camera;
    }

    /// <summary>One round of the loop, with the six islands spaced evenly along it.</summary>
    private static Clip Round(List<TrainIslandView.Parts> islands) =>
        new Clip(RoundSeconds, loops: true).Tween(
            time =>
            {
                // The cast keeps the division from giving 0 for each island. With six islands,
                // island 3 starts at 0.5, the nearest point. Sums above 1 need no wrapping, since
                // sine and cosine repeat: 0.75 + 0.5 gives the same place as 0.25.
                for (var i = 0; i < islands.Count; i++)
                    Place(islands[i].Island, (time + (float)i / islands.Count) * Maths.FullTurn);
            },
            Ease.Linear
        );

    /// <summary>Far off at 0, coming in on the right, nearest at a half turn, and going off on the left.</summary>
    private static void Place(Node island, float angle)
    {
        // At a quarter turn the sine is 1 and the cosine 0, which gives x = -10, the right of the
        // screen, and z = -77. At a half turn the cosine is -1, which gives z = -37.
        var (sin, cos) = (Maths.Sin(angle), Maths.Cos(angle));
        // The window looks along -z, so +x lies on the left of the screen.
        island.Position = new(-LoopHalfWidth * sin, 0, -LoopAhead - LoopHalfLength * cos);
        // The half turn faces the island back towards the window, and the sway adds at most 12
        // either way, passing through 0 at the nearest and farthest points.
        island.LocalAngles = new(0, Maths.HalfTurn + Sway * sin, 0);
    }

    /// <summary>
    /// Only makes the buttons: Bind attaches the exit's handler, and Build attaches the cloud
    /// house's once its window exists.
    /// </summary>
    private static Node ButtonBar(out Button exit, out Button cloudHouse) =>
        Kit.ButtonBar(
            "Bar",
            Kit.RoundButton(out exit, "ExitButton", Icons.Town, Theme.Blue, "Common_Town").LeavesScene(),
            Kit.RoundButton(out cloudHouse, "CloudHouse", Icons.Search, Theme.Lilac, "Train_CloudHouse")
        );

    private static void Bind(
        TrainSceneManager scene,
        IReadOnlyList<TrainIslandView.Parts> islands,
        TrainInfoWindowView.Parts info,
        PointerTarget background,
        Button exit
    )
    {
        // The index is a fresh variable in each pass, so each handler keeps its own island's
        // number.
        foreach (var (index, island) in islands.Index())
            island.Button.Clicked += () => scene.TapBuilding(index);
        // Press and release work as a pair: the first marks the background as held and speeds the
        // islands up, the second clears the mark and restores the usual speed.
        background.Pressed += _ => scene.TapDownBackground();
        background.Released += _ => scene.TapUpBackground();
        info.Visit.Clicked += scene.TapVisitButton;
        // With an island chosen, TapBackground clears the choice as well as closing the card, so
        // the islands pick up their usual speed again.
        info.Close.Clicked += scene.TapBackground;
        exit.Clicked += scene.TapExitButton;
    }
}
