/*
 * Builds a single root that holds the sound, music, clock check, notices, general screen and HUD.
 * The GeneralSceneManager joins the same root last and receives the overlay canvas and the four
 * shared windows, each moved under the root as it is handed over.
 */
namespace Quillory.Game.Frame;

/// <summary>What lasts for the whole run: sound, the clock check, the HUD and the shared windows.</summary>
public static class PlayerStatusSceneView
{
    public static void Build()
    {
        var root = new Node("GeneralSceneManager");
        new Node("Sound", root).Add<SoundManager>();
        new Node("Music", root).Add<BGMManager>();
        new Node("Clock", root).Add<TimeChecker>();
        new Node("Notices", root).Add<SaveNotices>();
        GeneralScreenView.Build().Node.Under(root);
        PlayerStatusWindowView.Build().Node.Under(root);
        root.Add(
            new GeneralSceneManager
            {
                overlayCanvas = Kit.Canvas("OverlayCanvas", CanvasOrder.PopUp).Under(root),
                nuigurumiWindow = Shared(NuigurumiWindowView.Build()),
                furnitureWindow = Shared(FurnitureWindowView.Build()),
                recipeWindow = Shared(RecipeWindowView.Build()),
                repertoryWindow = Shared(RepertoryWindowView.Build()),
            }
        );

        // Returns the window it was given in its own type, so that the initializer can reparent it
        // and fill the property in one step.
        T Shared<T>(T window)
            where T : RoomBottomWindow
        {
            window.Node.SetParent(root);
            return window;
        }
    }
}
