/*
 * Builds the town's nodes from TownPlan and wires them to a TownSceneManager. Build runs from
 * shared parts to dependent ones: the camera rig, materials and balloon canvas come first, then
 * buildings, figures, train and island, then the hub that receives them. What needs a finished hub
 * is connected at the end.
 */
namespace Quillory.Game.Town;

/// <summary>Puts the town together from its plan.</summary>
public static class TownSceneView
{
    /// <summary>Balloons lie under every button.</summary>
    private const int BalloonOrder = CanvasOrder.Scene - 10;

    /// <summary>Without its content the town is an empty scene, which the title takes for a missing expansion file.</summary>
    public static void Build(GameContext game)
    {
        // Returns before the plan is read or any node made, so no hub exists either.
        if (!TownPlan.IsShipped)
            return;
        var (plan, town) = (TownPlan.Shared, new Node("Town"));
        // First, because the tappers, scenery, buttons and hub all need the focus, camera or blur
        // from it.
        var focus = TownCameraRig.Build(town, out var camera, out var blur);
        var materials = new TownMaterials();
        // Balloons let taps through, so they do not block the building behind them.
        var balloons = Kit.Canvas("Balloons", BalloonOrder).IgnoresTaps();
        // Plots and facilities come from one list. The hub finds them by buildingName and throws
        // if a name it asks for is absent.
        var buildings = plan.Buildings.ConvertAll(site => TownSceneBuildingView.Build(site, town, balloons, materials));
        var figures = plan.Figures.ConvertAll(spot => TownFigureView.Build(game.Player, spot, town));
        var train = TownSceneTrainView.Build(plan.Railway, town, materials);
        var island = IslandView.Build(town, materials);
        // The initialisers run from top to bottom: Buttons has to stay above photoMng and
        // BlurSlider, which use its out variables.
        var hub = town.Add(
            new TownSceneManager
            {
                Game = game,
                Focus = focus,
                mainCamera = camera,
                singleTapMng = town.Add(new TownSceneSingleTapper { Focus = focus, Camera = camera }),
                doubleTapMng = town.Add(new TownSceneDoubleTapper { Focus = focus, Camera = camera }),
                Buildings = buildings,
                QuestPoints = [.. plan.JobPoints.Select(at => new Node(at.Name, town) { Position = at.Position })],
                nuigurumis = [.. figures.Where(figure => figure.workingCode == "").Select(figure => figure.nuigurumi)],
                anniversaryKuma = TownFigureView.Resident(plan.Bear, town),
                belongingsMng = BelongingsView.Build(game),
                butlerInTown = TownFigureView.Resident(plan.Butler, town),
                Traveller = TownFigureView.Resident(plan.Traveller, town),
                Scenery = TownSceneryView.Build(town, focus, camera, materials, island),
                DepthOfField = blur,
                Buttons = TownButtonsView.Build(game, camera, balloons, out var blurSlider, out var photos),
                photoMng = photos,
                BlurSlider = blurSlider,
            }
        );
        // StationView takes the hub itself, so the panel cannot be part of the initialiser.
        hub.stationMng = StationView.Build(game, hub, train);
        photos.hideObjects.AddRange([hub.belongingsMng.Node, .. hub.QuestPoints]);
        // Subscribed last, because the handler calls the hub.
        blurSlider.Changed += _ => hub.BlurSliderValueChange();
    }
}
