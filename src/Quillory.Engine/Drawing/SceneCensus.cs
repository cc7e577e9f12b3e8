/*
 * Gathers cameras, overlays and drawables by walking the active nodes depth first, through the
 * stage's scenes and then its kept nodes. Call Refresh before reading the lists; it refills the
 * same list objects, so a reference held from earlier shows the new contents.
 */
namespace Quillory.Engine.Drawing;

/// <summary>What there is to draw, in the tree's order. It is counted again only when the tree has changed.</summary>
internal static class SceneCensus
{
    private static int version = -1;

    public static List<Camera> Cameras { get; } = [];
    public static List<IOverlay> Overlays { get; } = [];

    /// <summary>Those that lie under no overlay.</summary>
    public static List<Drawable> Drawables { get; } = [];

    public static void Refresh()
    {
        if (version == Node.TreeVersion)
            return;
        version = Node.TreeVersion;
        Cameras.Clear();
        Overlays.Clear();
        Drawables.Clear();
        for (var i = 0; i < Stage.Scenes.Count; i++)
            Count(Stage.Scenes[i].Roots, isUnderOverlay: false);
        Count(Stage.Kept.Roots, isUnderOverlay: false);
    }

    private static void Count(IReadOnlyList<Node> nodes, bool isUnderOverlay)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            // An inactive node hides its whole branch. The overlay test comes before the node's
            // own components are counted, so a drawable beside an overlay on one node is left out
            // too.
            if (nodes[i].Active)
                Count(nodes[i], isUnderOverlay || nodes[i].Get<IOverlay>() is not null);
        }
    }

    private static void Count(Node node, bool isUnderOverlay)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            // Cameras and overlays are still listed when they lie under another overlay.
            if (node.Components[i] is Drawable drawable && !isUnderOverlay)
                Drawables.Add(drawable);
            else if (node.Components[i] is Camera camera)
                Cameras.Add(camera);
            else if (node.Components[i] is IOverlay overlay)
                Overlays.Add(overlay);
        }
        Count(node.Children, isUnderOverlay);
    }
}
