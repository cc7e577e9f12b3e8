namespace Quillory.Engine.Drawing;

/// <summary>Something that a camera or a canvas draws: by order, then far to near, then in the tree's order.</summary>
public abstract class Drawable : Component
{
    private static readonly DrawSorter TreeSorter = new();

    /// <summary>Higher orders draw later.</summary>
    public int Order { get; set; }

    /// <summary>False when there is nothing to draw just now.</summary>
    public virtual bool IsVisible => true;

    /// <summary>
    /// Draws everything at and below a node as one sorted figure, seen along z. This is how a canvas shows a plush or
    /// a piece of furniture; scale the node by <see cref="Sprite.UnitsPerWorldUnit"/> to get the art's own size.
    /// </summary>
    public static void DrawTree(Node root, DrawList list)
    {
        Gather(root);
        TreeSorter.DrawAll(list);
    }

    /// <summary>Adds its picture in world coordinates.</summary>
    public abstract void Draw(DrawList list);

    private static void Gather(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Drawable { IsRunning: true, IsVisible: true } drawable)
                TreeSorter.Add(drawable, node.Position.Z);
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
                Gather(node.Children[i]);
        }
    }
}
