/*
 * Walks the node tree from the outermost canvases and flattens it into static lists that drawing,
 * hit testing and layout share. Refresh compares the stored version with the tree's and, when they
 * differ, has Visit fill the canvases' items and the arrangers, then ListGraphics join the items
 * in canvas order. Settle repeats refresh and arrangement until sizes hold still, while Arrange
 * lays out one branch without using the lists.
 */
namespace Quillory.Engine.Ui;

/// <summary>Everything on the canvases as flat lists, which are made again only when the tree has changed.</summary>
public static class Canvases
{
    /// <summary>
    /// Forces a rebuild only as long as Node.TreeVersion is never -1, since Refresh tests the two
    /// for equality.
    /// </summary>
    private const int Stale = -1;

    /// <summary>Sizes travel up the tree and widths down it, so a fresh view needs a few rounds to come to rest.</summary>
    private const int MostRounds = 4;

    private static readonly List<Canvas> Sorted = [];
    private static readonly List<Graphic> BackToFront = [];
    private static readonly List<IArranger> Arrangers = [];
    private static int version = Stale;

    /// <summary>
    /// Hands out the shared list itself, which the next rebuild clears and refills. Graphics that
    /// are not running stay in it, so callers check IsRunning.
    /// </summary>
    internal static List<Graphic> Graphics
    {
        get
        {
            Refresh();
            return BackToFront;
        }
    }

    /// <summary>Lays out a node and all below it now, for code that cannot wait for the end of the frame.</summary>
    public static void Arrange(Node node)
    {
        // Children go first, so that a parent measures sizes that are already up to date.
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
                Arrange(node.Children[i]);
        }
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is IArranger arranger and Component { Enabled: true })
                arranger.Arrange();
        }
    }

    internal static void Invalidate() => version = Stale;

    internal static void Settle()
    {
        for (var round = 0; round < MostRounds; round++)
        {
            Refresh();
            var resizes = UiRect.ResizeCount;
            for (var i = 0; i < Arrangers.Count; i++)
            {
                if (Arrangers[i] is Component { IsRunning: true })
                    Arrangers[i].Arrange();
            }
            // A resize, a tree change or a call to Invalidate during the round calls for another.
            // After the fourth, whatever still moves waits for the next call.
            if (resizes == UiRect.ResizeCount && version == Node.TreeVersion)
                return;
        }
    }

    internal static void Refresh()
    {
        if (version == Node.TreeVersion)
            return;
        // Taken before the walk, so a tree change during it leaves this number behind and the next
        // call rebuilds.
        version = Node.TreeVersion;
        Sorted.Clear();
        Arrangers.Clear();
        SceneCensus.Refresh();
        foreach (var overlay in SceneCensus.Overlays)
        {
            // Nested canvases are reached through their outer one; starting from them too would
            // list them twice.
            if (overlay is Canvas outermost && outermost.Node.Parent?.GetInParents<Canvas>() is null)
                Visit(outermost.Node, new(outermost, null, null), isInFigure: false);
        }
        ListGraphics();
    }

    private static void Visit(Node node, Surroundings around, bool isInFigure)
    {
        around = Enter(node, around);
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not Graphic graphic)
                continue;
            graphic.Surroundings = around;
            around.Canvas.Items.Add(new(node, graphic, around));
        }
        // One item draws all sprites from here down, so nodes below must not start another or
        // their sprites would be drawn twice.
        if (!isInFigure && StartsAFigure(node))
        {
            isInFigure = true;
            around.Canvas.Items.Add(new(node, null, around));
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
                Visit(node.Children[i], around, isInFigure);
        }
        // Added after the recursion, which puts arrangers below a node ahead of its own.
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is IArranger arranger)
                Arrangers.Add(arranger);
        }
    }

    private static Surroundings Enter(Node node, Surroundings around)
    {
        if (node.Get<Canvas>() is { } canvas)
        {
            Enlist(canvas);
            around = around with { Canvas = canvas, Mask = null };
        }
        for (var i = 0; i < node.Components.Count; i++)
        {
            // The right side is read first, so Outer gets the previous group. Two groups of alpha
            // 0.5 on one node thus give 0.25.
            if (node.Components[i] is UiGroup group)
                (group.Outer, around) = (around.Group, around with { Group = group });
            else if (node.Components[i] is Mask mask)
                (mask.Outer, around) = (around.Mask, around with { Mask = mask });
        }
        return around;
    }

    private static void Enlist(Canvas canvas)
    {
        canvas.Items.Clear();
        // Steps back only past higher orders, so equal ones keep tree order: 0 arriving at 0, 5
        // gives 0, 0, 5.
        var place = Sorted.Count;
        while (place > 0 && Sorted[place - 1].Order > canvas.Order)
            place--;
        Sorted.Insert(place, canvas);
    }

    /// <summary>Sprites sort among themselves from the first node without a rectangle, or from their own parent.</summary>
    private static bool StartsAFigure(Node node)
    {
        if (node.Get<UiRect>() is null || node.Get<Drawable>() is not null)
            return node.GetInChildren<Drawable>() is not null;
        // Sprite children without rectangles share one item from this parent, so two such siblings
        // make one figure, not two.
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Get<Drawable>() is not null && node.Children[i].Get<UiRect>() is null)
                return true;
        }
        return false;
    }

    private static void ListGraphics()
    {
        BackToFront.Clear();
        foreach (var canvas in Sorted)
        {
            foreach (var item in canvas.Items)
            {
                if (canvas.IsRunning && item.Graphic is not null)
                    BackToFront.Add(item.Graphic);
            }
        }
    }
}
