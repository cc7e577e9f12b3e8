namespace Quillory.Engine.Scenes;

/// <summary>A named place in the scene tree that carries components.</summary>
public sealed partial class Node : SceneObject
{
    private readonly List<Node> children = [];
    private Scene? sceneOfRoot;

    /// <summary>Makes a node under the parent, or at the root of the current scene.</summary>
    public Node(string name, Node? parent = null)
    {
        Name = name;
        Layer = parent?.Layer ?? Layers.Default;
        Join(parent, Stage.Current);
        IsActiveInScene = parent?.IsActiveInScene ?? true;
    }

    /// <summary>Raised on a node and all below it when it is given another parent.</summary>
    public event Action? Reparented;

    /// <summary>Counts every change to any node's children, order, components or activity; caches compare it.</summary>
    public static int TreeVersion { get; private set; }

    public string Name { get; set; }

    public Layers Layer { get; set; }

    public Node? Parent { get; private set; }

    public Scene Scene => Parent?.Scene ?? sceneOfRoot!;

    /// <summary>Index it on hot paths: enumerating allocates.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's own switch; see also <see cref="IsActiveInScene"/>.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>Active together with all its parents.</summary>
    public bool IsActiveInScene { get; private set; }

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
                Siblings.Insert(Maths.Clamp(value, 0, Siblings.Count), this);
            TreeVersion++;
        }
    }

    /// <summary>The names from the root down, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    private List<Node> Siblings => Parent?.children ?? sceneOfRoot!.RootList;

    /// <summary>Moves the node to the end of another parent's children, keeping its local pose unless told otherwise.</summary>
    public Node SetParent(Node? parent, bool keepWorldPose = false)
    {
        if (IsDestroyed || ReferenceEquals(parent, Parent))
            return this;
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"\"{Path}\" cannot go under itself.");
        if (keepWorldPose)
            ConvertPoseTo(parent);
        var converted = LocalPosition;
        MoveTo(parent, Scene);
        // An anchored rectangle has followed its anchors into the new parent.
        if (keepWorldPose)
            LocalPosition = converted;
        return this;
    }

    /// <summary>Makes this a root that outlives every replacing scene load.</summary>
    public void KeepAcrossLoads()
    {
        if (!IsDestroyed)
            MoveTo(null, Stage.Kept);
    }

    /// <summary>Whether this is the given node or lies below it.</summary>
    public bool IsWithin(Node ancestor) => ReferenceEquals(this, ancestor) || Parent?.IsWithin(ancestor) == true;

    /// <summary>The first node of that name below this one, depth first. For names that are data.</summary>
    public Node? Find(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.Find(name)) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Puts this node and all below it on a layer.</summary>
    public void SetLayerDeep(Layers layer)
    {
        Layer = layer;
        foreach (var child in children)
            child.SetLayerDeep(layer);
    }

    /// <summary>Destroys every child at the end of the frame.</summary>
    public void DestroyChildren()
    {
        foreach (var child in children)
            child.Destroy();
    }

    public override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        IsDoomed = true;
        Active = false;
        while (components.Count > 0)
            components[0].DestroyNow();
        while (children.Count > 0)
            children[0].DestroyNow();
        IsDestroyed = true;
        Siblings.Remove(this);
        TreeVersion++;
    }

    public override string ToString() => Path;

    private void MoveTo(Node? parent, Scene scene)
    {
        Siblings.Remove(this);
        Join(parent, scene);
        MarkMoved();
        RefreshActivity();
        AnnounceReparented();
    }

    private void Join(Node? parent, Scene scene)
    {
        Parent = parent;
        sceneOfRoot = parent is null ? scene : null;
        Siblings.Add(this);
        TreeVersion++;
    }

    private void AnnounceReparented()
    {
        Reparented?.Invoke();
        for (var i = 0; i < children.Count; i++)
            children[i].AnnounceReparented();
    }

    private void RefreshActivity()
    {
        var active = Active && !IsDestroyed && Parent is null or { IsActiveInScene: true };
        if (active == IsActiveInScene)
            return;
        IsActiveInScene = active;
        TreeVersion++;
        for (var i = 0; i < components.Count; i++)
            components[i].RefreshRunning();
        for (var i = 0; i < children.Count; i++)
            children[i].RefreshActivity();
    }
}
