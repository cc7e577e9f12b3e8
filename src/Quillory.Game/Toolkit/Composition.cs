namespace Quillory.Game.Toolkit;

/// <summary>Joins nodes and components into a view without breaking the chain of calls.</summary>
public static class Composition
{
    /// <summary>Adds children, each in front of the one before. Nulls are skipped.</summary>
    public static Node With(this Node node, params IEnumerable<Node?> children)
    {
        foreach (var child in children)
            child?.SetParent(node);
        return node;
    }

    public static Node With(this Node node, Component component)
    {
        node.Add(component);
        return node;
    }

    public static Node Under(this Node node, Node? parent) => node.SetParent(parent);

    public static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }

    public static Node Out(this Node node, out Node self) => self = node;

    /// <summary>Hands out a component of the node, or the first of its kind below it.</summary>
    public static Node Out<T>(this Node node, out T component)
        where T : Component
    {
        component = node.GetInChildren<T>(includeInactive: true) ?? node.Require<T>();
        return node;
    }

    public static Node Hidden(this Node node, bool isHidden = true)
    {
        node.Active = !isHidden;
        return node;
    }

    /// <summary>Makes any node with a graphic in it clickable; on a button it just adds the action.</summary>
    public static Node OnClick(this Node node, Action action)
    {
        (node.Get<PointerTarget>() ?? node.Add<Button>()).Clicked += action;
        return node;
    }

    /// <summary>Keeps presses anywhere on the node from the scene's touch handlers.</summary>
    public static Node BlocksTouches(this Node node) => node.With(new TapArea()).With(new Control());

    /// <summary>Lets taps through the node and all in it.</summary>
    public static Node IgnoresTaps(this Node node) => node.With(new UiGroup { BlocksTaps = false });

    /// <summary>Lays the children of a panel out from the top down, and makes it as high as they are.</summary>
    public static Node Stacks(this Node node, float gap = 16, float padding = 24) =>
        node.With(
            new LineLayout
            {
                IsVertical = true,
                Hugs = true,
                Gap = gap,
                Padding = new(0, padding),
            }
        );

    /// <summary>Cuts the children to the node's rectangle.</summary>
    public static Node Masked(this Node node) => node.With(new Mask());

    /// <summary>Gives the node a place of its own among the canvases.</summary>
    public static Node OnCanvas(this Node node, int order) => node.With(new Canvas { Order = order });
}
