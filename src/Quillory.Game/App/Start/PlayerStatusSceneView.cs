/*
 * Assembles one node tree under a single root and puts GeneralSceneManager on that root last, when
 * the windows it requires can be built and handed over. The manager keeps the root across scene
 * loads, so whatever hangs from it lasts as well. If a manager already exists, the new one
 * destroys its own node, and with it this tree.
 */
namespace Quillory.Game.App;

/// <summary>What lasts for the whole run: sound, the clock check, the HUD and the shared windows.</summary>
public static class PlayerStatusSceneView
{
    public static void Build(GameContext game)
    {
        var root = new Node("GeneralSceneManager");
        new Node("Sound", root).Add<SoundManager>();
        new Node("Music", root).Add<BGMManager>();
        new Node("Clock", root).Add(new TimeChecker { Game = game });
        new Node("Notices", root).Add(new SaveNoticeDialogs { Game = game });
        new Node("Reminders", root).Add<NotificationDesk>();
        new Node("FullScreen", root).Add<FullScreenKey>();
        GeneralScreenView.Build().Node.Under(root);
        var (hud, settings) = (PlayerStatusWindowView.Build(game), PlayerSettingView.Build(game));
        // DebugWindow must sit under the root, even though hidden: TapDebugButton searches the
        // manager's children, inactive ones included, and opens it on every tenth tap.
        root.With(hud.Node, settings.Node, new Node("DebugWindow").Hidden().With(new DebugWindow()));
        var overlay = Kit.Canvas("OverlayCanvas", CanvasOrder.PopUp)
            .With(Kit.RoundButton(out var debug, "DebugButton", Icons.Key, Theme.Stone, size: 56).Left().Hidden());
        var manager = root.Add(
            new GeneralSceneManager
            {
                Game = game,
                overlayCanvas = overlay.Under(root),
                DebugButton = debug.Node,
                settingWindow = settings,
                nuigurumiWindow = Shared(NuigurumiWindowView.Build(game)),
                furnitureWindow = Shared(FurnitureWindowView.Build(game)),
                clothesWindow = Shared(ClothesWindowView.Build(game)),
                recipeWindow = Shared(RecipeWindowView.Build(game)),
                repertoryWindow = Shared(RepertoryWindowView.Build(game)),
            }
        );
        debug.Clicked += manager.TapDebugButton;

        // Moves a window under the root so that it outlives the scene, and returns it as its own
        // type, which the manager's properties need.
        T Shared<T>(T window)
            where T : RoomBottomWindow
        {
            window.Node.SetParent(root);
            return window;
        }
    }
}
