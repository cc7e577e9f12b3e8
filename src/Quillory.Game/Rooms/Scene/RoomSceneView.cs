/*
 * Assembles the room scene in order of dependence: the room, its camera, the tap handler and the
 * dragger, then the canvas of buttons, and last the manager that receives them bundled in
 * RoomScenePieces. The buttons are therefore built before their manager exists, and reach it
 * through the static Scene when tapped. What needs the finished manager or canvas, such as the
 * photo button's list of things to hide and the slider's event, is wired at the end. The camera
 * also slides by itself while the room is edited, by polling IsEditing.
 */
namespace Quillory.Game.Rooms;

/// <summary>Builds the room scene: the scenery, the room and its camera, the touch handlers and the buttons.</summary>
public static partial class RoomSceneView
{
    /// <summary>How far up the screen the room moves to clear an item window.</summary>
    private const float EditingLift = 210;

    private const float LiftSeconds = 0.35f;
    private const int PhotoSide = 740;
    private const int ShadowOrder = -30000;

    /// <summary>
    /// The usual room scene: the general Build below with this class's own bar and a plain
    /// RoomSceneManager.
    /// </summary>
    public static RoomSceneManager Build(GameContext game) =>
        Build(
            game,
            RoomSceneManager.SceneName,
            OwnBar(),
            pieces => new RoomSceneManager { Game = game, Pieces = pieces }
        );

    /// <summary>The room scene with a bar of buttons of its own, driven by the manager that <paramref name="make"/> makes.</summary>
    public static T Build<T>(GameContext game, string sceneName, Node bar, Func<RoomScenePieces, T> make)
        where T : RoomSceneManager
    {
        // The room comes first because the tap handler, the dragger, the explore pad and the
        // status window are all given a reference to it.
        var room = new Node("Room").Add(new RoomManager { Game = game });
        var camera = BuildCamera();
        var taps = new Node("RoomTaps").Add(
            new RoomObjectTapManager
            {
                Game = game,
                roomMng = room,
                roomCamera = camera,
            }
        );
        // The priorities form a ladder: if the tap handler has p, the dragger gets p + 1 and the
        // drag settings, built further down, p + 2. Keep that order when adding another handler.
        var dragger = new Node("RoomDragger")
            .Hidden()
            .Add(
                new RoomObjectDragger
                {
                    Game = game,
                    roomMng = room,
                    roomCamera = camera,
                    Taps = taps,
                    DraggingMarker = DragMarkerView.Build(),
                    priority = taps.priority + 1,
                }
            );
        Kit.Canvas("RoomBackdrop", CanvasOrder.Backdrop).With(Backdrop(out var sky), Backdrop(out var background));

        // The list of things to hide starts empty because the canvas that belongs in it needs this
        // button first; it is filled near the end.
        var photos = PhotoButtonView.Build(game, camera.thisCamera, [], SmallButton);
        var canvas = Kit.Canvas("RoomCanvas")
            .With(
                MainButtons(photos, bar, out var main, out var roomId, out var idTag),
                ExploreButtons(out var explore),
                EditingTools(out var tools, out var info, out var slider, out var count),
                TapModeSelector(out var selector)
            );
        // The canvas must be complete by now, since the buttons below are found in it by node
        // name.
        var pieces = new RoomScenePieces
        {
            _roomMng = room,
            roomCamera = camera,
            roomObjectTapManager = taps,
            RoomObjectDragger = dragger,
            DragSetting = DragSettingView.Build(dragger, dragger.priority + 1),
            UICanvas = canvas,
            SkySprite = sky,
            BackgroundSprite = background,
            RoomShadow = Shadow(),
            RoomIdText = roomId,
            RoomIdTag = idTag,
            MainButtons = main,
            ExploreModeButtons = explore,
            nuigurumiController = ExplorePadView.Build(room, explore.Node),
            MakeoverButton = OnBar("MakeoverButton"),
            NuigurumiButton = OnBar("NuigurumiButton"),
            CookingButton = OnBar("CookingButton"),
            UndoButton = ButtonNamed("UndoButton"),
            RedoButton = ButtonNamed("RedoButton"),
            RoomTapModeSelector = selector,
            TransparentSlider = slider,
            transparentSliderAnimator = tools,
            MakeoverInfoWindow = info,
            InteriorCountText = count,
        };
        // The manager is made once its pieces are complete, so its constructor and initializers
        // may rely on them.
        var scene = new Node(sceneName).Add(make(pieces));
        // Whether the portfolio is offered depends on the kind of manager, so the button is built
        // regardless and switched here. The canvas must contain a node of this name.
        canvas.Find("PortfolioButton")!.Active = scene.OffersPortfolio;
        photos.photoSize = PhotoSide;
        photos.hideObjects.AddRange([canvas, RestaurantStatusWindowView.Build(game, room).Node]);
        // The new value is dropped here; the manager holds the slider itself among its pieces.
        slider.Changed += _ => scene.TransparentSliderValueChange();
        return scene;

        // For buttons that the scene cannot do without: a missing one stops the build at once with
        // its name, where OnBar would return null.
        Button ButtonNamed(string name) => OnBar(name) ?? throw new InvalidOperationException($"No {name} was built.");

        // A bar may leave a button out, which gives null. Inactive buttons are searched too, and
        // two buttons of the same name make SingleOrDefault throw.
        Button? OnBar(string name) =>
            canvas.GetAllInChildren<Button>(includeInactive: true).SingleOrDefault(button => button.Node.Name == name);
    }

    /// <summary>The manager that the buttons belong to, which is made after them.</summary>
    private static RoomSceneManager Scene => RoomSceneManager.instance!;

    /// <summary>
    /// False as well when there is no manager, so it can be polled before the scene is ready.
    /// </summary>
    private static bool IsEditing() => RoomSceneManager.instance is { IsEditing: true };

    private static RoomCamera BuildCamera()
    {
        var camera = RoomCameraRig.Build(RoomStatus.SmallestSize);
        camera.Node.Add(new TextureBlur { maxBlurSize = RoomSceneManager.MainBlur });
        // The lift moves the camera's parent, which leaves the camera's own local position free
        // for other uses.
        var rig = camera.Node.Parent!;
        rig.Follows(IsEditing, Lift, LiftSeconds);
        return camera.Node.Add(new RoomCamera { thisCamera = camera });

        void Lift(float rate)
        {
            // Turns a lift in screen units into world units. The orthographic size is half the
            // visible height, so twice the size over the screen height is the world length of one
            // screen unit. With a size of 5 and a screen 1000 high, the full lift is 210 * 10 /
            // 1000 = 2.1. The size is read on each call, so the result suits the zoom of that
            // moment.
            var height = Ease.InOut(rate) * EditingLift * 2 * camera.OrthographicSize / Device.ScreenHeight;
            // Lowering the camera makes the room appear higher. The offset is turned by the rig's
            // rotation so that it runs down the screen and not down the world's vertical axis.
            rig.LocalPosition = Vector3.Transform(new(0, -height, 0), RoomCameraRig.Rotation);
        }
    }

    /// <summary>
    /// The picture fills the screen, so it must not take the taps meant for the room.
    /// </summary>
    private static Node Backdrop(out Image image) =>
        Kit.Box("Picture").Fill().With(image = new Image { TakesTaps = false });

    /// <summary>
    /// Turned like the camera, so that the flat sprite faces it squarely.
    /// </summary>
    private static Node Shadow() =>
        new Node("RoomShadow") { LocalRotation = RoomCameraRig.Rotation }.With(
            new SpriteRenderer { Sprite = Sprites.Find("RoomShadow"), Order = ShadowOrder }
        );
}
